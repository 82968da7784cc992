using Pawland.Platform.Services.Ads;

namespace Pawland.Desktop.Cli;

/// <summary>What the command line asked of the program; null members were not given.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Folder of the settings file; null for the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Two- or three-letter language code; null to read it from the environment.</summary>
    public string? Language { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the last frame drawn before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    public string? ScriptPath { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The room service as "host:port"; null to host one on this machine (or join this machine's).</summary>
    public string? Server { get; init; }

    /// <summary>Which adverts the stand-in offers.</summary>
    public AdSupply Ads { get; init; } = AdSupply.All;

    public bool Timings { get; init; }

    /// <summary>The time of day the device clock starts at (it runs on from there); null for the real clock.</summary>
    public TimeSpan? Clock { get; init; }

    public bool Help { get; init; }

    /// <summary>Hidden: opens a registered scene by name instead of the splash (for looking at content).</summary>
    public string? Scene { get; init; }

    /// <summary>Hidden: the number of pets in the crowd scene (opened with --scene PetCrowd).</summary>
    public int? Pets { get; init; }

    /// <summary>Hidden: opens the renderer's test scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Hidden: draws as fast as possible, whatever frame rate the game asks for.</summary>
    public bool Unlimited { get; init; }
}
