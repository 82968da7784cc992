using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Minigames;

/// <summary>A minigame's camera: eases toward a goal point worked out from its target, keeping its own rotation.</summary>
public abstract class MinigameCameraFollow : Component
{
    public Transform? target;
    public Transform? cameraTransform;

    /// <summary>How fast the camera closes in: the share of the gap covered is this × frame time, at most all of it.</summary>
    protected abstract float Rate { get; }

    protected abstract Vector3 Goal(Vector3 target);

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
        var position = cameraTransform.Position;
        cameraTransform.Position = position + (Goal(target.Position) - position) * t;
    }
}
