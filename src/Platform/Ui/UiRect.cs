using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Ui;

/// <summary>
/// Placement of an interface element inside its parent's rectangle, in reference pixels (y down). The anchors
/// are fractions of the parent; the size adds to the anchors' span; the pivot is the point of the element
/// that sits at the anchor point plus <see cref="Position"/>.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Where the element was laid out last, in canvas reference pixels.</summary>
    public UiBox Box { get; internal set; }

    /// <summary>Centred on an anchor point of the parent.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Vector2.Zero;
        Position = new Vector2(left, top);
        Size = new Vector2(-left - right, -top - bottom);
        return this;
    }

    public UiBox Resolve(UiBox parent)
    {
        var min = parent.Position + AnchorMin * parent.Size;
        var max = parent.Position + AnchorMax * parent.Size;
        var size = max - min + Size;
        var pivotPoint = Vector2.Lerp(min, max, Pivot) + Position;
        return new UiBox(pivotPoint - Pivot * size, size);
    }
}
