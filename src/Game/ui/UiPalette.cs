using Pawland.Platform.Rendering;

namespace Pawland.Game.Ui;

/// <summary>The colours of one screen: each screen has one accent.</summary>
public sealed record UiPalette(Rgba Accent, Rgba OnAccent, Rgba Secondary, Rgba Card, Rgba Text, Rgba Field)
{
    /// <summary>The title screen: candy pink on cream.</summary>
    public static UiPalette Title { get; } = new(
        Rgba.Hex("#ff7eaa"), Rgba.White, Rgba.Hex("#a98ee0"), Rgba.Hex("#fffaf3").WithAlpha(0.96f), Rgba.Hex("#4a3b73"), Rgba.Hex("#f3ecff"));
}
