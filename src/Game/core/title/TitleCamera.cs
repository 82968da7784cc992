using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Core;

/// <summary>
/// The title's camera: the wide meadow behind the menus, and a closer view while a pet stands on the stand or
/// is being made, so that the pet fills its stage (less close in a squarer window, which shows less of the
/// width); it glides from one to the other in about a third of a second.
/// </summary>
public sealed class TitleCamera : Component
{
    /// <summary>How much of the glide one second covers.</summary>
    public const float Rate = 3f;

    public Vector3 widePosition;
    public Vector3 wideLook;
    public Vector3 closePosition;
    public Vector3 closeLook;

    /// <summary>Whether the close view is wanted now.</summary>
    public Func<bool>? close;

    private float blend;

    /// <summary>
    /// How far toward the close view a window of this shape goes: all the way at 16:9 and wider, none at 4:3,
    /// where the view is narrower and the stage would run off the window's left edge.
    /// </summary>
    public static float Closeness(Vector2 window)
    {
        float aspect = window.Y > 0f ? window.X / window.Y : 16f / 9f;
        return Math.Clamp((aspect - 4f / 3f) / (16f / 9f - 4f / 3f), 0f, 1f);
    }

    protected override void LateUpdate()
    {
        float wanted = close?.Invoke() == true ? Closeness(Engine.Input.WindowSize) : 0f;
        float step = Rate * Engine.Time.UnscaledDeltaTime;
        blend = wanted > blend ? MathF.Min(wanted, blend + step) : MathF.Max(wanted, blend - step);
        float t = blend * blend * (3f - 2f * blend);
        Transform.Position = Vector3.Lerp(widePosition, closePosition, t);
        Transform.LookAt(Vector3.Lerp(wideLook, closeLook, t));
    }
}
