using System.Numerics;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Pet;

/// <summary>
/// Moves the player's pet in the home world by the on-screen stick (and the keys that feed it), in the control
/// mode the camera picks, through the shared <see cref="PetMover"/>: runs, walks, dashes, jumps, rides its vehicle
/// (flying ones with up and down), holds the sleep, eat and poo poses, and pushes loose bodies it runs into. A
/// pose stops the stick; the sky ends at <see cref="HeightCap"/>. Operations its state blocks are ignored.
/// </summary>
public sealed partial class Pet_Controller : Component
{
    public const float HeightCap = 30f;
    public const float FootRadius = 0.15f;
    public const float FootHeight = 0.5f;
    public const float RideRadius = 0.4f;
    public const float GroundRideHeight = 0.5f;
    public const float FlyingRideHeight = 1.3f;

    private readonly PetMover mover = new();
    private readonly PetControls controls = new();

    public PetControlMode controlMode;
    public Transform? petTransform;
    public Animator? animator;
    public CharacterController? controller;
    public PetAppearance? appearance;
    public bool isSleeping;
    public bool isEating;
    public bool isPooing;

    public Vector3 moveInput { get => mover.moveInput; set => mover.moveInput = value; }

    public bool isDashing { get => mover.dashing; set => mover.dashing = value; }

    public bool isDriving { get => mover.driving; set => mover.driving = value; }

    public bool isWalking { get => mover.walking; set => mover.walking = value; }

    public bool isJumping { get => mover.jumping; set => mover.jumping = value; }

    public float moveSpeed { get => mover.moveSpeed; set => mover.moveSpeed = value; }

    public float steerSpeed { get => mover.steerSpeed; set => mover.steerSpeed = value; }

    public float jumpSpeed { get => mover.jumpSpeed; set => mover.jumpSpeed = value; }

    public float wingJumpSpeed { get => mover.wingJumpSpeed; set => mover.wingJumpSpeed = value; }

    public float inputX { get => mover.inputX; set => mover.inputX = value; }

    public float inputY { get => mover.inputY; set => mover.inputY = value; }

    public bool isFlyingVehicle { get => mover.flying; set => mover.flying = value; }

    public Vector3 steerMove { get => mover.steerMove; set => mover.steerMove = value; }

    private bool HoldsPose => isSleeping || isEating || isPooing;

    protected override void Awake()
    {
        mover.Attach(this);
        petTransform = Transform;
        controller = mover.Controller;
        animator = mover.Animator;
        appearance = GetComponent<PetAppearance>();
        mover.Gear = appearance;
        moveSpeed = PetMover.RunSpeed;
        jumpSpeed = 1.5f;
        wingJumpSpeed = 2.67f;
        isFlyingVehicle = false;
    }

    public void Jump() => mover.Jump(PetMover.JumpSeconds);

    /// <summary>The high jump of the fly button.</summary>
    public void FlyJump() => mover.Jump(PetMover.FlyJumpSeconds);

    public void Dash() => mover.Dash();

    public void ToggleWalk() => mover.ToggleWalk();

    public void StartSleep() => StartPose(ref isSleeping, PetAnimatorFlags.Sleep);

    public void StartEat() => StartPose(ref isEating, PetAnimatorFlags.Eat);

    public void StartPoo() => StartPose(ref isPooing, PetAnimatorFlags.Poo);

    public void StopSleep() => StopPose(ref isSleeping, PetAnimatorFlags.Sleep);

    public void StopEat() => StopPose(ref isEating, PetAnimatorFlags.Eat);

    public void StopPoo() => StopPose(ref isPooing, PetAnimatorFlags.Poo);

    /// <summary>After a teleport: the fall so far is forgotten, so the pet does not arrive already falling fast.</summary>
    public void ResetFall() => controller?.StopFall();

    protected override void Update()
    {
        if (controller is null)
            return;
        float dt = Engine.Time.DeltaTime;
        controls.Find(Engine);
        if (!HoldsPose)
            mover.Stick(controlMode, controls.Stick, dt);
        mover.MoveVertically(dt, controls.FlyUpHeld, controls.FlyDownHeld);
        var position = Transform.Position;
        if (position.Y >= HeightCap)
            Transform.Position = new Vector3(position.X, HeightCap, position.Z);
    }

    protected override void OnControllerHit(ControllerHit hit) => PetMover.Push(hit.Collider.AttachedRigidbody, hit.MoveDirection);

    private void StartPose(ref bool pose, string flag)
    {
        if (isDriving)
            return;
        pose = true;
        SetFlag(flag, true);
    }

    private void StopPose(ref bool pose, string flag)
    {
        pose = false;
        SetFlag(flag, false);
    }

    private void SetFlag(string name, bool value) => mover.SetFlag(name, value);
}
