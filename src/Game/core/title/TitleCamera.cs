using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Core;

/// <summary>
/// The title's camera: the wide meadow behind the menus, and a closer view while a pet stands on the stand or
/// is being made, so that the pet fills its stage; it glides from one to the other in about a third of a second.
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

    protected override void LateUpdate()
    {
        float wanted = close?.Invoke() == true ? 1f : 0f;
        float step = Rate * Engine.Time.UnscaledDeltaTime;
        blend = wanted > blend ? MathF.Min(wanted, blend + step) : MathF.Max(wanted, blend - step);
        float t = blend * blend * (3f - 2f * blend);
        Transform.Position = Vector3.Lerp(widePosition, closePosition, t);
        Transform.LookAt(Vector3.Lerp(wideLook, closeLook, t));
    }
}
