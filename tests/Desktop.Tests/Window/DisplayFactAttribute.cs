namespace Pawland.Desktop.Tests.Window;

/// <summary>A test that opens the real window; skipped, with the reason, where no display can be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (GameProcess.Unavailable is { } reason)
            Skip = reason;
    }
}
