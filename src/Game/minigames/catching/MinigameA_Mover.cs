using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Minigames.Catching;

/// <summary>A launched treat: flies straight along its forward axis each physics step; its marker shows where it crosses the catch line.</summary>
public sealed class MinigameA_Mover : Component
{
    public Transform? ownTransform;
    public Transform? marker;
    public Transform? lineReference;
    public float speed;

    protected override void Awake() => ownTransform = Transform;

    protected override void FixedUpdate()
    {
        if (ownTransform is null)
            return;
        ownTransform.Position += ownTransform.Forward * speed * Engine.Time.FixedDeltaTime;
        if (marker is not null && lineReference is not null)
        {
            var p = ownTransform.Position;
            marker.Position = new Vector3(p.X, p.Y, lineReference.Position.Z);
        }
    }
}
