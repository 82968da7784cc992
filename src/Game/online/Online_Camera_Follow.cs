using System.Numerics;
using Pawland.Game.World;
using Pawland.Platform.Core;

namespace Pawland.Game.Online;

/// <summary>
/// On each of the online scenes' two cameras. On the follow camera (<see cref="followEnabled"/>) it trails the
/// own pet after all movement of a frame, above it and toward negative z at one of five zoom levels (the home
/// world's offsets), closing 4 × the frame time of the gap each frame, so a long frame lands on the spot, and
/// in front of the scenery that would stand between (<see cref="CameraKeepOut"/>). It
/// never turns the camera: the scene sets its angle. Without a target the camera stays where it is.
/// </summary>
public sealed class Online_Camera_Follow : Component
{
    public const int MinZoom = PetCameraFollow.MinZoom;
    public const int MaxZoom = PetCameraFollow.MaxZoom;
    public const float ClosingRate = 4f;

    public Transform? followTarget;
    public Transform? cameraTransform;
    public int zoomLevel;
    public bool followEnabled;

    public void SetFollowTarget(Transform? target) => followTarget = target;

    /// <summary>Steps the zoom, kept within -2..2; higher levels bring the camera closer and lower.</summary>
    public void ChangeZoom(int step) => zoomLevel = Math.Clamp(zoomLevel + step, MinZoom, MaxZoom);

    protected override void Start()
    {
        cameraTransform = Transform;
        zoomLevel = 0;
    }

    protected override void LateUpdate()
    {
        if (!followEnabled || cameraTransform is null || followTarget is null || followTarget.GameObject.IsDestroyed
            || zoomLevel is < MinZoom or > MaxZoom)
            return;
        var desired = followTarget.Position + PetCameraFollow.OffsetOf(zoomLevel);
        CameraKeepOut.Follow(Engine, cameraTransform, followTarget.Position, desired, Math.Clamp(ClosingRate * Engine.Time.DeltaTime, 0f, 1f));
    }
}
