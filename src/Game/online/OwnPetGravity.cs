using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Online;

/// <summary>Lets the own pet settle on the ground under gravity while no controller steers it.</summary>
public sealed class OwnPetGravity : Component
{
    private CharacterController? controller;

    protected override void Awake() => controller = GetComponent<CharacterController>();

    protected override void Update() => controller?.GravityMove(System.Numerics.Vector3.Zero);
}
