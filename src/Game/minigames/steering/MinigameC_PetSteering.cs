using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;

namespace Pawland.Game.Minigames.Steering;

/// <summary>
/// The steering game's pet: walks forward by itself; a held left or right half of the window turns it 90° a
/// second (1.5° a frame at 60 Hz, and as fast on a slower machine, where it also walks as far), up to 60°
/// either way. The heading does not return by itself, and does not turn while paused.
/// </summary>
public sealed class MinigameC_PetSteering : Component
{
    public const float TurnDegreesPerSecond = 90f;
    public const float MaxYaw = 60f;
    public const float WalkSpeed = 0.8f;

    public Animator? animator;
    public bool active;
    public Transform? ownTransform;
    public float turnInput;
    public float yaw;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        ownTransform = Transform;
    }

    public void StartRunAnimation()
    {
        if (animator is null || animator.GetBool(PetAnimatorFlags.Run))
            return;
        animator.SetBool(PetAnimatorFlags.Run, true);
        active = true;
    }

    public void StopRunAnimation()
    {
        if (animator is null || !animator.GetBool(PetAnimatorFlags.Run))
            return;
        animator.SetBool(PetAnimatorFlags.Run, false);
        active = false;
    }

    protected override void Update()
    {
        if (!active || ownTransform is null)
            return;
        turnInput = Engine.Time.TimeScale > 0f ? MinigameInput.SteerSide(Engine.Input) * TurnDegreesPerSecond * Engine.Time.DeltaTime : 0f;
        ownTransform.Position += ownTransform.Forward * WalkSpeed * Engine.Time.DeltaTime;
        yaw = Math.Clamp(yaw + turnInput, -MaxYaw, MaxYaw);
        var angles = ownTransform.LocalEulerAngles;
        ownTransform.LocalEulerAngles = new System.Numerics.Vector3(angles.X, yaw, 0f);
    }
}
