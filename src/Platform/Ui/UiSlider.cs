/*
 * Turns a pointer position into a value in a range: a press or drag becomes a fraction of the box
 * laid out last, then a value that the setter rounds, clamps and announces.
 */
using System.Numerics;

namespace Pawland.Platform.Ui;

/// <summary>A horizontal slider between <see cref="Min"/> and <see cref="Max"/>, dragged by the pointer.</summary>
public sealed class UiSlider : UiControl
{
    private float value;

    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public event Action<float>? Changed;

    public float Value
    {
        get => value;
        set
        {
            // Rounds before clamping, so a fractional limit still holds: with Max 2.5, 2.6 rounds
            // to 3 and is stored as 2.5.
            float clamped = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            if (clamped == this.value)
                return;
            this.value = clamped;
            var handlers = Changed;
            if (handlers is null)
                return;
            foreach (Action<float> handler in handlers.GetInvocationList())
                Engine.RunGuarded(this, () => handler(clamped));
        }
    }

    /// <summary>Where the handle stands, 0-1.</summary>
    public float Normalized => Max > Min ? (value - Min) / (Max - Min) : 0f;

    protected internal override void OnPointerDown(Vector2 point) => SetFromPoint(point);

    protected internal override void OnPointerDrag(Vector2 point) => SetFromPoint(point);

    private void SetFromPoint(Vector2 point)
    {
        if (!Interactable)
            return;
        var box = Rect.Box;
        // A box without width gives 0 instead of dividing by zero; 50 into a width of 200 gives
        // 0.25.
        float t = box.Size.X > 0 ? Math.Clamp((point.X - box.Position.X) / box.Size.X, 0f, 1f) : 0f;
        Value = Min + t * (Max - Min);
    }
}
