using System.Numerics;

namespace Pawland.Platform.Ui;

/// <summary>
/// Clips its children to its rectangle and scrolls them vertically by the wheel or a drag. Children are
/// placed from the top of a content area of <see cref="ContentHeight"/> reference pixels.
/// </summary>
public sealed class UiScrollView : UiControl
{
    private float scroll;
    private bool toEnd;
    private float dragStartY;
    private float dragStartScroll;

    public float ContentHeight { get; set; }

    public float WheelStep { get; set; } = 80f;

    /// <summary>How far the content is scrolled up, 0 at the top.</summary>
    public float Scroll
    {
        get => scroll;
        set => scroll = Math.Clamp(value, 0f, MaxScroll);
    }

    public float MaxScroll => MathF.Max(0f, ContentHeight - Rect.Box.Size.Y);

    /// <summary>
    /// Scrolls so the bottom of the content shows (a chat's newest line), also when the view has not been laid
    /// out yet or its content just grew: the next layout settles it.
    /// </summary>
    public void ScrollToEnd()
    {
        scroll = MaxScroll;
        toEnd = true;
    }

    /// <summary>Called by the layout once the view's box is known.</summary>
    internal void Settle()
    {
        if (!toEnd)
            return;
        toEnd = false;
        scroll = MaxScroll;
    }

    internal void OnWheel(float delta)
    {
        toEnd = false;
        Scroll -= delta * WheelStep;
    }

    protected internal override void OnPointerDown(Vector2 point)
    {
        toEnd = false;
        dragStartY = point.Y;
        dragStartScroll = scroll;
    }

    protected internal override void OnPointerDrag(Vector2 point) => Scroll = dragStartScroll - (point.Y - dragStartY);
}
