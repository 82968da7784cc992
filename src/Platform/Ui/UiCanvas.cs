using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Ui;

/// <summary>
/// The root of a screen's interface. Laid out in a 1920x1080 reference space that is scaled to the window;
/// the shorter side fits, the longer side grows, so anchors reach the real edges. Y grows downwards.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Canvases draw in ascending order, so higher ones are on top and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Reference pixels to window pixels, worked out every frame.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>The canvas size in reference pixels (at least 1920x1080).</summary>
    public Vector2 Size { get; internal set; } = ReferenceSize;

    /// <summary>Blocks the pointer from every canvas below it (modal dialogs, adverts).</summary>
    public bool Modal { get; set; }

    public static (float Scale, Vector2 Size) Fit(Vector2 window)
    {
        float scale = MathF.Max(0.01f, MathF.Min(window.X / ReferenceSize.X, window.Y / ReferenceSize.Y));
        return (scale, window / scale);
    }
}
