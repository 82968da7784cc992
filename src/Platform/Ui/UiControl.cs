using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Ui;

/// <summary>
/// Base of the elements the pointer works: it tracks hover and press and tints the image on the same object
/// by state, so pressed, hovered and disabled look different.
/// </summary>
public abstract class UiControl : UiElement
{
    protected UiControl()
    {
        RaycastTarget = true;
    }

    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    public Rgba HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f);

    public Rgba PressedTint { get; set; } = new(0.82f, 0.82f, 0.86f);

    public Rgba DisabledTint { get; set; } = new(0.62f, 0.62f, 0.66f, 0.7f);

    /// <summary>The tint the renderer applies now.</summary>
    public Rgba CurrentTint =>
        !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : Rgba.White;

    /// <summary>Pointer went down on the control.</summary>
    protected internal virtual void OnPointerDown(Vector2 point) { }

    /// <summary>Pointer moved while held after going down on the control.</summary>
    protected internal virtual void OnPointerDrag(Vector2 point) { }

    /// <summary>Pointer came up; <paramref name="inside"/> when it is still over the control.</summary>
    protected internal virtual void OnPointerUp(Vector2 point, bool inside) { }
}
