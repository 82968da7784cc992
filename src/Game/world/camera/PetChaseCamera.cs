using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.World;

/// <summary>
/// The home world's second camera, used with the steering controls: it rides behind the pet and turns with
/// it, so forward on the stick is always forward on the screen, and comes in front of what would stand between.
/// </summary>
public sealed class PetChaseCamera : Component
{
    /// <summary>Behind and above the pet, in the pet's own frame.</summary>
    public static readonly Vector3 Offset = new(0, 2.6f, -4.2f);

    public Transform? target;

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed)
        {
            target = Engine.Objects.FindObjectOfType<Pet.Pet_Controller>()?.Transform;
            if (target is null)
                return;
        }
        var flatForward = VectorMath.NormalizedOrZero(VectorMath.Flat(target.Forward));
        if (flatForward == Vector3.Zero)
            flatForward = Vector3.UnitZ;
        var yaw = Rotation.LookRotation(flatForward);
        var goal = target.Position + Vector3.Transform(Offset, yaw);
        float t = Math.Clamp(Engine.Time.DeltaTime * 6f, 0f, 1f);
        var focus = target.Position + new Vector3(0, 0.6f, 0);
        CameraKeepOut.Follow(Engine, Transform, focus, goal, t);
        Transform.LookAt(focus);
    }
}
