using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;
using Pawland.Platform.Routines;
using Pawland.Platform.Ui;

namespace Pawland.Game.Pet;

/// <summary>
/// Moves the player's pet by the on-screen stick (and the keys that feed it) through its character controller,
/// in one of two control modes: 0 turns the pet toward the stick, 1 steers (the horizontal axis turns, the
/// vertical axis drives). Runs, walks, dashes, jumps, rides its vehicle (flying ones with up and down), holds
/// the sleep, eat and poo poses, and pushes loose bodies it runs into. Operations its state blocks are ignored.
/// </summary>
public sealed partial class Pet_Controller : Component
{
    public const float RunSpeed = 3.7f;
    public const float WalkSpeed = 1f;
    public const float DashSpeed = 6f;
    public const float GroundRideSpeed = 8f;
    public const float FlyingRideSpeed = 10f;
    public const float JumpSeconds = 0.3f;
    public const float FlyJumpSeconds = 1.2f;
    public const float DashSeconds = 3f;
    public const float DashCooldownSeconds = 2f;
    public const float TurnDegreesPerSecond = 120f;
    public const float FlyUpSpeed = 10f;
    public const float HeightCap = 30f;
    public const float FootRadius = 0.15f;
    public const float FootHeight = 0.5f;
    public const float RideRadius = 0.4f;
    public const float GroundRideHeight = 0.5f;
    public const float FlyingRideHeight = 1.3f;

    /// <summary>Hits whose move points further down than this (a pet standing on a crate) push nothing.</summary>
    public const float PushMinimumDirectionY = -0.3f;

    public int controlMode;
    public Transform? petTransform;
    public Animator? animator;
    public CharacterController? controller;
    public Vector3 moveInput;
    public PetAppearance? appearance;
    public bool isDashing;
    public bool isDriving;
    public bool isWalking;
    public bool isJumping;
    public bool isSleeping;
    public bool isEating;
    public bool isPooing;
    public float moveSpeed = RunSpeed;
    public float steerSpeed;
    public float jumpSpeed = 1.5f;
    public float wingJumpSpeed = 2.67f;
    public float inputX;
    public float inputY;
    public bool isFlyingVehicle;
    public Vector3 steerMove;

    private UiJoystick? joystick;
    private UiHoldButton? flyUpButton;
    private UiHoldButton? flyDownButton;
    private long nextControlSearch;

    private bool HoldsPose => isSleeping || isEating || isPooing;

    private bool HasWings => appearance?.wingsItem is { IsDestroyed: false } wings && wings.Name != ItemPaths.NoWingsName;

    private bool HasTrail => appearance?.trailItem is { IsDestroyed: false } trail && trail.Name != ItemPaths.NoTrailName;

    protected override void Awake()
    {
        petTransform = Transform;
        controller = GetComponent<CharacterController>();
        animator = GetComponent<Animator>();
        appearance = GetComponent<PetAppearance>();
        moveSpeed = RunSpeed;
        jumpSpeed = 1.5f;
        wingJumpSpeed = 2.67f;
        isFlyingVehicle = false;
    }

    public void Jump() => StartJump(JumpSeconds);

    /// <summary>The high jump of the fly button.</summary>
    public void FlyJump() => StartJump(FlyJumpSeconds);

    public void Dash()
    {
        if (isWalking || isDashing || isJumping || isDriving)
            return;
        isDashing = true;
        SetFlag(PetAnimatorFlags.Dash, true);
        moveSpeed = DashSpeed;
        StartRoutine(DashRoutine(DashSeconds));
    }

    public void ToggleWalk()
    {
        if (isDashing || isJumping || isDriving)
            return;
        isWalking = !isWalking;
        moveSpeed = isWalking ? WalkSpeed : RunSpeed;
    }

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
        if (!HoldsPose)
        {
            FindControls();
            inputX = joystick?.Horizontal ?? 0f;
            inputY = joystick?.Vertical ?? 0f;
            if (controlMode == 1)
                Steer(dt);
            else if (controlMode == 0)
                MoveToward(dt);
        }
        MoveVertically(dt);
        var position = Transform.Position;
        if (position.Y >= HeightCap)
            Transform.Position = new Vector3(position.X, HeightCap, position.Z);
    }

    protected override void OnControllerHit(ControllerHit hit) => Push(hit.Collider.AttachedRigidbody, hit.MoveDirection);

    /// <summary>Pushes a loose body the pet ran into along the move; not a kinematic one, nor one the pet lands on from above.</summary>
    public static bool Push(Rigidbody? body, Vector3 moveDirection)
    {
        if (body is null || body.IsKinematic || moveDirection.Y < PushMinimumDirectionY)
            return false;
        body.Velocity = new Vector3(2f * moveDirection.X, 0f, 2f * moveDirection.Z);
        return true;
    }

    private void Steer(float dt)
    {
        if (inputX != 0f || inputY != 0f)
        {
            Transform.Rotation = Rotation.AngleAxis(inputX * TurnDegreesPerSecond * dt, Vector3.UnitY) * Transform.Rotation;
            if (inputY <= -0.01f)
            {
                SetFlag(PetAnimatorFlags.Run, false);
                SetFlag(PetAnimatorFlags.Walk, false);
                SetFlag(PetAnimatorFlags.Backwards, true);
                if (!isDriving)
                    steerSpeed = WalkSpeed;
                inputY = -1f;
            }
            else if (inputY >= 0.01f)
            {
                SetFlag(PetAnimatorFlags.Backwards, false);
                if (!isDriving)
                {
                    float speed;
                    if (isWalking)
                    {
                        SetFlag(PetAnimatorFlags.Run, false);
                        SetFlag(PetAnimatorFlags.Walk, true);
                        speed = WalkSpeed;
                    }
                    else
                    {
                        SetFlag(PetAnimatorFlags.Walk, false);
                        if (isDashing)
                        {
                            SetFlag(PetAnimatorFlags.Dash, true);
                            speed = DashSpeed;
                        }
                        else
                        {
                            SetFlag(PetAnimatorFlags.Dash, false);
                            SetFlag(PetAnimatorFlags.Run, true);
                            speed = RunSpeed;
                        }
                    }
                    steerSpeed = speed;
                }
                if (HasTrail)
                    appearance!.SetTrailOn();
                inputY = 1f;
            }
        }
        else
        {
            SetFlag(PetAnimatorFlags.Walk, false);
            SetFlag(PetAnimatorFlags.Run, false);
            SetFlag(PetAnimatorFlags.Dash, false);
            SetFlag(PetAnimatorFlags.Backwards, false);
            if (HasTrail)
                appearance!.SetTrailOff();
        }

        steerMove = Transform.TransformDirection(new Vector3(0, 0, inputY)) * steerSpeed;
        if (isJumping)
        {
            SetFlag(PetAnimatorFlags.Dash, false);
            SetFlag(PetAnimatorFlags.Walk, false);
            SetFlag(PetAnimatorFlags.Run, false);
            SetFlag(PetAnimatorFlags.Jump, true);
            steerMove.Y = (HasWings ? wingJumpSpeed : jumpSpeed) * 3f;
        }
        else
        {
            SetFlag(PetAnimatorFlags.Jump, false);
            steerMove.Y = 0f;
        }
        if (steerMove.LengthSquared() >= 1e-10f)
            controller!.Move(steerMove * dt);
    }

    private void MoveToward(float dt)
    {
        moveInput = new Vector3(inputX, 0f, inputY);
        if (isJumping)
        {
            SetFlag(PetAnimatorFlags.Dash, false);
            SetFlag(PetAnimatorFlags.Walk, false);
            SetFlag(PetAnimatorFlags.Run, false);
            SetFlag(PetAnimatorFlags.Jump, true);
            moveInput.Y = HasWings ? wingJumpSpeed : jumpSpeed;
            controller!.Move(moveInput * 3f * dt);
            return;
        }
        if (moveInput.LengthSquared() < 1e-10f)
        {
            if (!isDriving)
            {
                if (isWalking && GetFlag(PetAnimatorFlags.Walk))
                {
                    SetFlag(PetAnimatorFlags.Walk, false);
                    appearance?.SetTrailOff();
                }
                if (!isWalking && GetFlag(PetAnimatorFlags.Run))
                {
                    SetFlag(PetAnimatorFlags.Run, false);
                    appearance?.SetTrailOff();
                }
            }
            if (isDashing && !isDriving && GetFlag(PetAnimatorFlags.Dash))
            {
                SetFlag(PetAnimatorFlags.Dash, false);
                appearance?.SetTrailOff();
            }
            return;
        }

        var look = Rotation.LookRotation(moveInput);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(dt * 16f, 0f, 1f));
        var direction = moveInput.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(moveInput);
        controller!.Move(direction * moveSpeed * dt);
        if (!isDriving)
        {
            if (isWalking)
            {
                SetFlag(PetAnimatorFlags.Run, false);
                if (!GetFlag(PetAnimatorFlags.Walk))
                {
                    SetFlag(PetAnimatorFlags.Walk, true);
                    appearance?.SetTrailOn();
                }
            }
            else
            {
                SetFlag(PetAnimatorFlags.Walk, false);
                if (!GetFlag(PetAnimatorFlags.Run))
                {
                    SetFlag(PetAnimatorFlags.Run, true);
                    appearance?.SetTrailOn();
                }
            }
        }
        if (isDashing && !isDriving && GetFlag(PetAnimatorFlags.Dash))
        {
            SetFlag(PetAnimatorFlags.Dash, false);
            appearance?.SetTrailOn();
        }
    }

    private void MoveVertically(float dt)
    {
        if (!isFlyingVehicle)
        {
            controller!.GravityMove(Vector3.Zero);
            return;
        }
        FindControls();
        if (flyUpButton?.IsHeld == true)
        {
            controller!.StopFall();
            controller.Move(new Vector3(0f, FlyUpSpeed * dt, 0f));
        }
        else if (flyDownButton?.IsHeld == true)
        {
            controller!.GravityMove(Vector3.Zero);
        }
        else
        {
            // hovering: a later descent starts from rest
            controller!.StopFall();
        }
    }

    private void StartJump(float seconds)
    {
        if (controller is null || !controller.IsGrounded || isDriving)
            return;
        isJumping = true;
        StartRoutine(JumpRoutine(seconds));
    }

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

    private IEnumerator JumpRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        isJumping = false;
        SetFlag(PetAnimatorFlags.Jump, false);
    }

    private IEnumerator DashRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (!isDriving)
            moveSpeed = RunSpeed;
        SetFlag(PetAnimatorFlags.Dash, false);
        StartRoutine(DashCooldownRoutine(DashCooldownSeconds));
    }

    private IEnumerator DashCooldownRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        isDashing = false;
    }

    // the controls live in the HUD; a missing one (a hidden panel, a scene without it) is looked for again now and then
    private void FindControls()
    {
        bool complete = joystick is { IsDestroyed: false } && flyUpButton is { IsDestroyed: false } && flyDownButton is { IsDestroyed: false };
        if (complete || Engine.Time.FrameCount < nextControlSearch)
            return;
        nextControlSearch = Engine.Time.FrameCount + 30;
        if (joystick is null || joystick.IsDestroyed)
            joystick = Engine.Objects.Find(PetControlNames.Joystick)?.GetComponent<UiJoystick>();
        if (flyUpButton is null || flyUpButton.IsDestroyed)
            flyUpButton = Engine.Objects.Find(PetControlNames.FlyUp)?.GetComponent<UiHoldButton>();
        if (flyDownButton is null || flyDownButton.IsDestroyed)
            flyDownButton = Engine.Objects.Find(PetControlNames.FlyDown)?.GetComponent<UiHoldButton>();
    }

    private bool GetFlag(string name) => animator?.GetBool(name) ?? false;

    // a flag is read before it is written, so an unchanged value is never set again
    private void SetFlag(string name, bool value)
    {
        if (animator is not null && animator.GetBool(name) != value)
            animator.SetBool(name, value);
    }
}
