using System.Collections;
using System.Numerics;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;
using Pawland.Platform.Routines;

namespace Pawland.Game.Pet;

/// <summary>
/// The movement the player's pet has wherever it is steered: the stick in either control mode, walking, running
/// and dashing with their flags, jumps, gravity and the flying vehicle's climb, descent and hover, and pushing
/// loose bodies. The home world's and the town's controllers hold one each and add their own rules around it
/// (what gates the stick, where the sky ends, how the trail is switched).
/// </summary>
public sealed class PetMover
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

    /// <summary>Steering: a forward or backward push smaller than this turns the pet without changing its gait.</summary>
    public const float SteerDeadZone = 0.01f;

    /// <summary>Hits whose move points further down than this (a pet standing on a crate) push nothing.</summary>
    public const float PushMinimumDirectionY = -0.3f;

    private const float TurnBlendPerSecond = 16f;
    private const float JumpRiseFactor = 3f;

    public float moveSpeed = RunSpeed;
    public float steerSpeed;
    public float jumpSpeed = 1.5f;
    public float wingJumpSpeed = 2.67f;
    public bool walking;
    public bool dashing;
    public bool jumping;
    public bool driving;

    /// <summary>In a flying vehicle: no gravity; the climb and descend buttons move the pet up and down.</summary>
    public bool flying;

    public float inputX;
    public float inputY;
    public Vector3 moveInput;
    public Vector3 steerMove;

    private Component? owner;
    private Transform? transform;

    public CharacterController? Controller { get; private set; }

    public Animator? Animator { get; private set; }

    public IPetGear? Gear { get; set; }

    /// <summary>Whether the dash and the walk toggle set the steering speed along with the move speed.</summary>
    public bool OperationsSetSteerSpeed { get; init; }

    /// <summary>How the pet goes on foot as things stand.</summary>
    public PetGait Gait => walking ? PetGait.Walk : dashing ? PetGait.Dash : PetGait.Run;

    public static float SpeedOf(PetGait gait) => gait switch
    {
        PetGait.Walk => WalkSpeed,
        PetGait.Dash => DashSpeed,
        _ => RunSpeed,
    };

    /// <summary>Takes the pet's transform, controller and animator; the timed ends of jumps and dashes run on <paramref name="component"/>.</summary>
    public void Attach(Component component)
    {
        owner = component;
        transform = component.Transform;
        Controller = component.GetComponent<CharacterController>();
        Animator = component.GetComponent<Animator>();
    }

    /// <summary>One frame of the stick: moves and turns the pet by the stick's axes in the given mode.</summary>
    public void Stick(PetControlMode mode, Vector2 stick, float dt)
    {
        inputX = stick.X;
        inputY = stick.Y;
        if (Controller is null || transform is null)
            return;
        if (mode == PetControlMode.Steer)
            Steer(dt);
        else if (mode == PetControlMode.Direction)
            MoveToward(dt);
    }

    /// <summary>One frame of the vertical: gravity on foot; in a flying vehicle climb, descend or hover.</summary>
    public void MoveVertically(float dt, bool climb, bool descend)
    {
        if (Controller is not { } controller)
            return;
        if (!flying)
        {
            controller.GravityMove(Vector3.Zero);
        }
        else if (climb)
        {
            controller.StopFall();
            controller.Move(new Vector3(0f, FlyUpSpeed * dt, 0f));
        }
        else if (descend)
        {
            controller.GravityMove(Vector3.Zero);
        }
        else
        {
            // hovering: a later descent starts from rest
            controller.StopFall();
        }
    }

    /// <summary>Starts a jump's rise of the given length; only on the ground and on foot.</summary>
    public bool Jump(float seconds)
    {
        if (Controller is not { IsGrounded: true } || driving || owner is null)
            return false;
        jumping = true;
        owner.StartRoutine(JumpRoutine(seconds));
        return true;
    }

    /// <summary>Runs fast for a while, then locks the dash a little longer; not while walking, dashing, jumping or driving.</summary>
    public bool Dash()
    {
        if (walking || dashing || jumping || driving || owner is null)
            return false;
        dashing = true;
        SetFlag(PetAnimatorFlags.Dash, true);
        SetSpeeds(DashSpeed);
        owner.StartRoutine(DashRoutine());
        return true;
    }

    /// <summary>Walking instead of running, or back; not while dashing, jumping or driving.</summary>
    public bool ToggleWalk()
    {
        if (dashing || jumping || driving)
            return false;
        walking = !walking;
        SetSpeeds(SpeedOf(Gait));
        return true;
    }

    /// <summary>Pushes a loose body the pet ran into along the move; not a kinematic one, nor one the pet lands on from above.</summary>
    public static bool Push(Rigidbody? body, Vector3 moveDirection)
    {
        if (body is null || body.IsKinematic || moveDirection.Y < PushMinimumDirectionY)
            return false;
        body.Velocity = new Vector3(2f * moveDirection.X, 0f, 2f * moveDirection.Z);
        return true;
    }

    public bool GetFlag(string name) => Animator?.GetBool(name) ?? false;

    /// <summary>Sets a flag, reading it first, so that an unchanged value is never written again.</summary>
    public void SetFlag(string name, bool value)
    {
        if (Animator is { } animator && animator.GetBool(name) != value)
            animator.SetBool(name, value);
    }

    private float JumpRise => Gear?.HasWings == true ? wingJumpSpeed : jumpSpeed;

    private void Steer(float dt)
    {
        if (inputX != 0f || inputY != 0f)
        {
            transform!.Rotation = Rotation.AngleAxis(inputX * TurnDegreesPerSecond * dt, Vector3.UnitY) * transform.Rotation;
            if (inputY <= -SteerDeadZone)
            {
                SetFlag(PetAnimatorFlags.Run, false);
                SetFlag(PetAnimatorFlags.Walk, false);
                SetFlag(PetAnimatorFlags.Backwards, true);
                if (!driving)
                    steerSpeed = WalkSpeed;
                inputY = -1f;
            }
            else if (inputY >= SteerDeadZone)
            {
                SetFlag(PetAnimatorFlags.Backwards, false);
                // a vehicle keeps the speed its mounting set
                if (!driving)
                    steerSpeed = ShowGait(Gait);
                if (Gear?.HasTrail == true)
                    Gear.TrailOn();
                inputY = 1f;
            }
        }
        else
        {
            SetFlag(PetAnimatorFlags.Walk, false);
            SetFlag(PetAnimatorFlags.Run, false);
            SetFlag(PetAnimatorFlags.Dash, false);
            SetFlag(PetAnimatorFlags.Backwards, false);
            if (Gear?.HasTrail == true)
                Gear.TrailOff();
        }

        steerMove = transform!.TransformDirection(new Vector3(0, 0, inputY)) * steerSpeed;
        if (jumping)
        {
            ShowJump();
            steerMove.Y = JumpRise * JumpRiseFactor;
        }
        else
        {
            SetFlag(PetAnimatorFlags.Jump, false);
            steerMove.Y = 0f;
        }
        if (steerMove.LengthSquared() >= 1e-10f)
            Controller!.Move(steerMove * dt);
    }

    private void MoveToward(float dt)
    {
        moveInput = new Vector3(inputX, 0f, inputY);
        if (jumping)
        {
            ShowJump();
            moveInput.Y = JumpRise;
            Controller!.Move(moveInput * JumpRiseFactor * dt);
            return;
        }
        // in this mode a dash shows as running, with a pulse of the dash flag
        string foot = walking ? PetAnimatorFlags.Walk : PetAnimatorFlags.Run;
        if (moveInput.LengthSquared() < 1e-10f)
        {
            if (!driving && GetFlag(foot))
            {
                SetFlag(foot, false);
                Gear?.TrailOff();
            }
            EndDashPulse(trailOn: false);
            return;
        }

        var look = Rotation.LookRotation(moveInput);
        transform!.Rotation = Quaternion.Slerp(transform.Rotation, look, Math.Clamp(dt * TurnBlendPerSecond, 0f, 1f));
        var direction = moveInput.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(moveInput);
        Controller!.Move(direction * moveSpeed * dt);
        if (!driving)
        {
            SetFlag(walking ? PetAnimatorFlags.Run : PetAnimatorFlags.Walk, false);
            if (!GetFlag(foot))
            {
                SetFlag(foot, true);
                Gear?.TrailOn();
            }
        }
        EndDashPulse(trailOn: true);
    }

    private void EndDashPulse(bool trailOn)
    {
        if (!dashing || driving || !GetFlag(PetAnimatorFlags.Dash))
            return;
        SetFlag(PetAnimatorFlags.Dash, false);
        if (trailOn)
            Gear?.TrailOn();
        else
            Gear?.TrailOff();
    }

    // the one ladder of gait flags while steering; returns the gait's speed
    private float ShowGait(PetGait gait)
    {
        switch (gait)
        {
            case PetGait.Walk:
                SetFlag(PetAnimatorFlags.Run, false);
                SetFlag(PetAnimatorFlags.Walk, true);
                break;
            case PetGait.Dash:
                SetFlag(PetAnimatorFlags.Walk, false);
                SetFlag(PetAnimatorFlags.Dash, true);
                break;
            default:
                SetFlag(PetAnimatorFlags.Walk, false);
                SetFlag(PetAnimatorFlags.Dash, false);
                SetFlag(PetAnimatorFlags.Run, true);
                break;
        }
        return SpeedOf(gait);
    }

    private void ShowJump()
    {
        SetFlag(PetAnimatorFlags.Dash, false);
        SetFlag(PetAnimatorFlags.Walk, false);
        SetFlag(PetAnimatorFlags.Run, false);
        SetFlag(PetAnimatorFlags.Jump, true);
    }

    private void SetSpeeds(float speed)
    {
        moveSpeed = speed;
        if (OperationsSetSteerSpeed)
            steerSpeed = speed;
    }

    private IEnumerator JumpRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        jumping = false;
        SetFlag(PetAnimatorFlags.Jump, false);
    }

    private IEnumerator DashRoutine()
    {
        yield return Wait.Seconds(DashSeconds);
        if (!driving)
            SetSpeeds(RunSpeed);
        SetFlag(PetAnimatorFlags.Dash, false);
        yield return Wait.Seconds(DashCooldownSeconds);
        dashing = false;
    }
}
