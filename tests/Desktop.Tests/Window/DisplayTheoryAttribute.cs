namespace Pawland.Desktop.Tests.Window;

/// <summary>A table of cases that each open the real window; skipped, with the reason, where no display can be had.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (GameProcess.Unavailable is { } reason)
            Skip = reason;
    }
}
