using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Routines;

namespace Pawland.Game.Online;

/// <summary>
/// Moves the player's own pet in the online scenes, on the owner's copy only, through the shared
/// <see cref="PetMover"/>, the home controller's twin: the stick in the camera's control mode, walking, running,
/// dashing and jumps. <see cref="canMove"/> gates the stick instead of the home's poses; a ride may hold the
/// pet without gravity; a pet that reaches <see cref="OutOfBoundsHeight"/> is put back at the spawn point; the
/// trail is switched through the networked pet, for every copy. The owner is the authority on its pose: the
/// view streams it with the animator flags, and every other copy follows.
/// </summary>
public sealed partial class Online_Pet_Controller : Component
{
    /// <summary>Above this height the pet has left the town: it is put back at the spawn point.</summary>
    public const float OutOfBoundsHeight = 30f;

    public const float JumpPadSpeed = 15f;

    private readonly PetMover mover = new() { OperationsSetSteerSpeed = true };
    private readonly PetControls controls = new();

    public GameObject? seat;
    public Manager_Online_Town? townScreen;
    public Online_Pet? onlinePet;
    public CharacterController? controller;
    public Animator? animator;
    public OnlineView? networkView;
    public Transform? petTransform;
    public bool seated;
    public bool eating;
    public bool canMove = true;
    public bool lifting;
    public bool slidingToTarget;
    public bool heldByRide;
    public Vector3 slideTarget;
    public bool commandsAllowed = true;
    public PetControlMode cameraMode;
    public RoutineHandle? eatingRoutine;

    public bool jumping { get => mover.jumping; set => mover.jumping = value; }

    public bool driving { get => mover.driving; set => mover.driving = value; }

    public Vector3 moveInput { get => mover.moveInput; set => mover.moveInput = value; }

    public bool dashing { get => mover.dashing; set => mover.dashing = value; }

    public bool walkMode { get => mover.walking; set => mover.walking = value; }

    public float moveSpeed { get => mover.moveSpeed; set => mover.moveSpeed = value; }

    public float steerSpeed { get => mover.steerSpeed; set => mover.steerSpeed = value; }

    public float jumpSpeed { get => mover.jumpSpeed; set => mover.jumpSpeed = value; }

    public float wingJumpSpeed { get => mover.wingJumpSpeed; set => mover.wingJumpSpeed = value; }

    public bool flyControls { get => mover.flying; private set => mover.flying = value; }

    public Vector3 steerMove { get => mover.steerMove; set => mover.steerMove = value; }

    public float inputX { get => mover.inputX; set => mover.inputX = value; }

    public float inputY { get => mover.inputY; set => mover.inputY = value; }

    /// <summary>Times the pet left the town upwards and was put back.</summary>
    public int OutOfBoundsResets { get; private set; }

    private bool Ready => networkView is { IsMine: true } && controller is not null && animator is not null && onlinePet is not null;

    protected override void Awake()
    {
        canMove = true;
        mover.Attach(this);
        controller = mover.Controller;
        animator = mover.Animator;
        networkView = GetComponent<OnlineView>();
        onlinePet = GetComponent<Online_Pet>();
        mover.Gear = onlinePet;
        petTransform = Transform;
        townScreen ??= Engine.Objects.FindWithTag(GameTags.TownScreen)?.GetComponent<Manager_Online_Town>();
        moveSpeed = PetMover.RunSpeed;
        jumpSpeed = 1.5f;
        wingJumpSpeed = 2.67f;
        commandsAllowed = true;
    }

    public void DoJump() => Jump(PetMover.JumpSeconds);

    /// <summary>The high jump of the fly button.</summary>
    public void FlyJump() => Jump(PetMover.FlyJumpSeconds);

    public void Dash()
    {
        if (canMove && !eating && !seated)
            mover.Dash();
    }

    public void ToggleWalk()
    {
        if (canMove && !eating && !seated)
            mover.ToggleWalk();
    }

    protected override void Update()
    {
        if (!Ready)
            return;
        float dt = Engine.Time.DeltaTime;
        controls.Find(Engine);
        if (canMove)
        {
            mover.Stick(cameraMode, controls.Stick, dt);
        }
        else
        {
            mover.SetFlag(PetAnimatorFlags.Walk, false);
            mover.SetFlag(PetAnimatorFlags.Run, false);
            HoldInPlace(dt);
        }
        if (lifting)
            controller!.Move(new Vector3(0f, JumpPadSpeed * dt, 0f));
        if (!HeldUp)
            mover.MoveVertically(dt, controls.FlyUpHeld, controls.FlyDownHeld);
        if (Transform.Position.Y >= OutOfBoundsHeight)
        {
            OutOfBoundsResets++;
            controller!.Teleport(Online_Pet_Spawner.SpawnPoint);
        }
    }

    protected override void OnControllerHit(ControllerHit hit) => PetMover.Push(hit.Collider.AttachedRigidbody, hit.MoveDirection);

    private void Jump(float seconds)
    {
        if (canMove && !jumping && !slidingToTarget && !eating && !seated)
            mover.Jump(seconds);
    }
}
