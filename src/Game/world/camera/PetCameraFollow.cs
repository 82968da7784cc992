using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>
/// On the home world's follow camera: after all movement of a frame it glides toward a point above and behind
/// the pet, at one of five zoom levels, and comes in front of a building or a tree that would stand between
/// (<see cref="CameraKeepOut"/>). It never turns the camera; the scene sets its rotation.
/// </summary>
public sealed class PetCameraFollow : Component
{
    public const int MinZoom = -2;
    public const int MaxZoom = 2;

    /// <summary>The follow camera's field of view, in degrees: at zoom 0 the pet then stands a tenth of the window high.</summary>
    public const float FieldOfView = 46f;

    /// <summary>Offsets from the target for zoom levels -2 to 2.</summary>
    public static readonly Vector3[] Offsets =
    [
        new(0, 8f, -4.5f), new(0, 7f, -4f), new(0, 6f, -3.5f), new(0, 5f, -2.9f), new(0, 4f, -2.3f),
    ];

    public Transform? cameraTarget;
    public Transform? cameraTransform;
    public int zoomLevel;

    public static Vector3 OffsetOf(int zoom) => Offsets[Math.Clamp(zoom, MinZoom, MaxZoom) - MinZoom];

    /// <summary>Steps the zoom: at most 2; anything below -1 becomes -2.</summary>
    public void SetZoomLevel(int step)
    {
        int level = Math.Min(zoomLevel + step, MaxZoom);
        zoomLevel = level < -1 ? MinZoom : level;
    }

    public void SetCameraTarget(Transform? target) => cameraTarget = target;

    protected override void Awake() => cameraTransform = Transform;

    protected override void LateUpdate()
    {
        if (cameraTarget is null || cameraTarget.GameObject.IsDestroyed || cameraTransform is null)
            return;
        var goal = cameraTarget.Position + OffsetOf(zoomLevel);
        float t = Math.Clamp(Engine.Time.DeltaTime * 4f, 0f, 1f);
        CameraKeepOut.Follow(Engine, cameraTransform, cameraTarget.Position, goal, t);
    }
}
