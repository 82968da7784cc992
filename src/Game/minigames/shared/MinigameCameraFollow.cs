using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Minigames;

/// <summary>
/// A minigame's camera: eases toward a goal point worked out from its target, out of the scenery, and keeps the
/// rotation the scene gave it unless the game names a point to look at.
/// </summary>
public abstract class MinigameCameraFollow : Component
{
    public Transform? target;
    public Transform? cameraTransform;

    /// <summary>How fast the camera closes in: the share of the gap covered is this × frame time, at most all of it.</summary>
    protected abstract float Rate { get; }

    protected abstract Vector3 Goal(Vector3 target);

    /// <summary>A point the camera turns to after each move, or null to keep the rotation the scene gave it.</summary>
    protected virtual Vector3? LookPoint(Vector3 target) => null;

    public void SetTarget(Transform newTarget)
    {
        cameraTransform = Transform;
        target = newTarget;
    }

    protected override void LateUpdate()
    {
        if (target is null || cameraTransform is null || target.GameObject.IsDestroyed)
            return;
        float t = Math.Clamp(Rate * Engine.Time.DeltaTime, 0f, 1f);
        // the course's obstacles pass between the camera and the pet all the time: only scenery the camera
        // would stand in brings it closer
        World.CameraKeepOut.Follow(Engine, cameraTransform, target.Position, Goal(target.Position), t, onlyFromInside: true);
        if (LookPoint(target.Position) is { } look)
            cameraTransform.LookAt(look);
    }
}
