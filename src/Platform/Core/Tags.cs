namespace Pawland.Platform.Core;

/// <summary>Tags the engine itself knows; the game defines its own beside these.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
}
