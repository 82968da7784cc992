using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;
using Pawland.Platform.Ui;

namespace Pawland.Game.Minigames.Ball;

/// <summary>
/// The ball game's pet, steered by the screen's stick (dragged, or WASD and the arrows): it runs at full speed
/// for any deflection, turns smoothly toward where it goes and falls under gravity; the run flag and its trail
/// follow whether it moves. Running into a loose ball pushes it along at 2 units/s.
/// </summary>
public sealed class Goal_Player_Pet : Component
{
    public const float TurnRate = 16f;

    public Transform? bodyTransform;
    public Animator? animator;
    public CharacterController? controller;
    public Vector3 input;
    public PetAppearance? appearance;
    public float speed = PetMover.RunSpeed;

    /// <summary>The stick that steers the pet; set by the scene.</summary>
    public UiJoystick? joystick;

    protected override void Awake()
    {
        bodyTransform = Transform;
        animator = GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
        appearance = GetComponent<PetAppearance>();
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        // a paused game changes nothing, not even the run pose
        if (controller is null || bodyTransform is null || dt <= 0f)
            return;
        var stick = joystick?.Value ?? Vector2.Zero;
        input = new Vector3(stick.X, 0f, stick.Y);
        bool running = animator?.GetBool(PetAnimatorFlags.Run) ?? false;
        if (input.LengthSquared() < 1e-10f)
        {
            if (running)
            {
                animator?.SetBool(PetAnimatorFlags.Run, false);
                appearance?.SetTrailOff();
            }
        }
        else
        {
            bodyTransform.Rotation = Quaternion.Slerp(bodyTransform.Rotation, Rotation.LookRotation(input), Math.Clamp(TurnRate * dt, 0f, 1f));
            var direction = input.Length() > 1e-5f ? Vector3.Normalize(input) : Vector3.Zero;
            controller.Move(direction * speed * dt);
            if (!running)
            {
                animator?.SetBool(PetAnimatorFlags.Run, true);
                appearance?.SetTrailOn();
            }
        }
        controller.GravityMove(Vector3.Zero);
    }

    protected override void OnControllerHit(ControllerHit hit) => PetMover.Push(hit.Collider.AttachedRigidbody, hit.MoveDirection);
}
