using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames;

/// <summary>
/// A pet steered by the stick (WASD or the arrows): it runs at full speed for any deflection, turns smoothly
/// toward where it goes and falls under gravity; the run flag and its trail follow whether it moves.
/// </summary>
public class MinigameStickPet : Component
{
    public const float TurnRate = 16f;

    public Transform? bodyTransform;
    public Animator? animator;
    public CharacterController? controller;
    public Vector3 input;
    public PetAppearance? appearance;
    public float speed = 3.7f;

    private readonly GravityMove gravity = new();

    protected override void Awake()
    {
        bodyTransform = Transform;
        animator = GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
        appearance = GetComponent<PetAppearance>();
    }

    protected override void Update()
    {
        if (controller is null || bodyTransform is null)
            return;
        float dt = Engine.Time.DeltaTime;
        var stick = Engine.Time.TimeScale > 0f ? MinigameInput.Stick(Engine.Input) : Vector2.Zero;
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
        gravity.SimpleMove(controller, Vector3.Zero, dt);
    }
}
