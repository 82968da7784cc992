using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.World;

/// <summary>
/// Keeps a follow camera out of solid scenery: where a wall, a roof or a tree crown stands between the pet and
/// the point the camera wants, the camera comes in along that same line to just in front of it. A camera that
/// keeps its rotation then keeps the pet where it was on the screen. Only still scenery counts (not pets,
/// crates or rides), and the unseen walls at the edges do not. Every follow camera of the game calls this.
/// </summary>
public static class CameraKeepOut
{
    /// <summary>How far in front of the scenery the camera stops, more than its near plane reaches at the corners.</summary>
    public const float Margin = 0.35f;

    /// <summary>The rays start this far up the line from the pet, clear of the ground it stands on.</summary>
    public const float StartAlong = 0.4f;

    /// <summary>The camera never comes nearer the pet than this.</summary>
    public const float Closest = 1f;

    /// <summary><paramref name="wanted"/>, or the point in front of the first scenery on the line from <paramref name="focus"/> to it.</summary>
    public static Vector3 Clear(Engine engine, Vector3 focus, Vector3 wanted)
    {
        var line = wanted - focus;
        float length = line.Length();
        if (!(length > Closest))
            return wanted;
        var direction = line / length;
        if (!engine.Physics.Raycast(focus + direction * StartAlong, direction, length - StartAlong, out var hit, GameLayers.CameraBlockers, sceneryOnly: true))
            return wanted;
        float reach = MathF.Max(Closest, StartAlong + hit.Distance - Margin);
        return reach >= length ? wanted : focus + direction * reach;
    }

    /// <summary>
    /// One frame of a follow camera: eases <paramref name="camera"/> a share <paramref name="t"/> of the way toward
    /// <paramref name="wanted"/> kept clear of scenery, and snaps it in front of anything that the easing left
    /// between it and <paramref name="focus"/>. With <paramref name="onlyFromInside"/> the camera comes in only
    /// when it would stand inside scenery, not for what passes between (a course's obstacles going by).
    /// </summary>
    public static void Follow(Engine engine, Transform camera, Vector3 focus, Vector3 wanted, float t, bool onlyFromInside = false)
    {
        var position = camera.Position;
        var eased = position + (KeptOut(engine, focus, wanted, onlyFromInside) - position) * t;
        camera.Position = KeptOut(engine, focus, eased, onlyFromInside);
    }

    private static Vector3 KeptOut(Engine engine, Vector3 focus, Vector3 wanted, bool onlyFromInside) =>
        !onlyFromInside || IsInside(engine, wanted) ? Clear(engine, focus, wanted) : wanted;

    // one list a thread: engines on other threads (the test runs) ask at the same time
    [ThreadStatic]
    private static List<Collider>? touching;

    /// <summary>Whether a point lies within <see cref="Margin"/> of still, solid scenery that keeps the cameras out.</summary>
    public static bool IsInside(Engine engine, Vector3 point)
    {
        var found = touching ??= new List<Collider>();
        engine.Physics.OverlapSphere(point, Margin, found, GameLayers.CameraBlockers);
        bool inside = false;
        foreach (var collider in found)
            inside |= !collider.IsTrigger && collider is not CharacterController && collider.AttachedRigidbody is null;
        found.Clear();
        return inside;
    }
}
