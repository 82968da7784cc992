/*
 * Moves the runner's pet through its CharacterController, with flags choosing the motion each
 * frame. Minigame_Runner_Manager starts and stops it; in between, Update either runs it along +z
 * and listens for a tap, or applies the jump's lift and push. DoJump starts two separate timer
 * chains, and these flip the flags that Update reads.
 */
using System.Collections;
using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Routines;

namespace Pawland.Game.Minigames.Runner;

/// <summary>
/// The runner's pet: runs along +z by itself; a tap jumps. Seen from the tap: 0.9 s with no drive of its own,
/// then 0.3 s of lift and push, 0.2 s of push only; it runs again at 1.4 s and lands the animation at 1.6 s.
/// </summary>
public sealed class Runner_Pet : Component
{
    public const float RunSpeed = 3.7f;
    public const float LiftSpeed = 5f;
    public const float LiftForward = 1f;
    public const float PushSpeed = 4f;
    public const float LiftDelay = 0.9f;
    public const float RiseTime = 0.3f;
    public const float AnimationTail = 0.4f;
    public const float LandDelay = 1.4f;

    public Animator? animator;
    public CharacterController? controller;
    public bool running;
    public bool groundRun;
    public bool rising;
    public bool boosting;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
    }

    public void StartRunnerPet()
    {
        // Without an animator the run never starts; a Run flag already set makes a second call do
        // nothing.
        if (animator is null || animator.GetBool(PetAnimatorFlags.Run))
            return;
        animator.SetBool(PetAnimatorFlags.Run, true);
        running = true;
        groundRun = true;
    }

    public void StopRunnerPet()
    {
        animator?.SetBool(PetAnimatorFlags.Run, false);
        running = false;
    }

    public void DoJump()
    {
        // Until the lift begins only groundRun is false, so that test alone blocks a second jump
        // during the first 0.9 s.
        if (!groundRun || rising || boosting)
            return;
        groundRun = false;
        rising = false;
        boosting = false;
        animator?.SetBool(PetAnimatorFlags.Run, false);
        animator?.SetBool(PetAnimatorFlags.Jump, true);
        // The lift chain adds up to 0.9 + 0.3 + 0.4 = 1.6 s, while the landing counts its 1.4 s
        // from the tap.
        StartRoutine(JumpLiftRoutine(LiftDelay));
        StartRoutine(JumpLandRoutine(LandDelay));
    }

    protected override void Update()
    {
        if (controller is null)
            return;
        float dt = Engine.Time.DeltaTime;
        if (running)
        {
            if (groundRun)
            {
                controller.Move(new Vector3(0f, 0f, RunSpeed * dt));
                if (MinigameInput.PlayTap(Engine))
                    DoJump();
            }
            else
            {
                // Both moves apply while both flags are set: facing +z, the pet goes forward at 1
                // + 4 = 5 units per second, then at 4 once rising ends.
                if (rising)
                    controller.Move(new Vector3(0f, LiftSpeed * dt, LiftForward * dt));
                if (boosting)
                {
                    var forward = Transform.Forward;
                    var flat = new Vector3(forward.X, 0f, forward.Z);
                    controller.Move(flat * PushSpeed * dt);
                }
            }
        }
        // Outside the running test, so a pet stopped in mid-jump still falls.
        controller.GravityMove(Vector3.Zero);
    }

    private IEnumerator JumpLiftRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        rising = true;
        boosting = true;
        StartRoutine(JumpRiseEndRoutine(RiseTime));
    }

    private IEnumerator JumpRiseEndRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        rising = false;
        StartRoutine(JumpAnimEndRoutine(AnimationTail));
    }

    private IEnumerator JumpAnimEndRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        animator?.SetBool(PetAnimatorFlags.Jump, false);
        // A run stopped during the jump must not get its run animation back.
        if (running)
            animator?.SetBool(PetAnimatorFlags.Run, true);
    }

    private IEnumerator JumpLandRoutine(float wait)
    {
        yield return Wait.Seconds(wait);
        // Gives control back to the ground run and ends the push in the same step, so the two
        // never add up.
        groundRun = true;
        boosting = false;
    }
}
