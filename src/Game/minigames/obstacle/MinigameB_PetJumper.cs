/*
 * Turns a tap, passed on by MinigameB_Manager.GameUpdate, into a jump that leaves the pet where it
 * stands: DoJump sets the animation flag and starts three timers that open and close the collider
 * gap, then clear the flag.
 */
using System.Collections;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Routines;

namespace Pawland.Game.Minigames.Obstacle;

/// <summary>The standing pet's jump: only the animation and a gap in the jump collider from 0.8 s to 1.3 s after the tap.</summary>
public sealed class MinigameB_PetJumper : Component
{
    public const float ColliderOff = 0.8f;
    public const float ColliderOn = 1.3f;
    public const float JumpEnd = 1.6f;

    public Animator? animator;
    public Collider? jumpCollider;

    private bool jumping;

    protected override void Awake() => animator = GetComponent<Animator>();

    /// <summary>
    /// The animator's flag decides when there is an animator; the field counts only without one.
    /// </summary>
    private bool JumpFlag => animator?.GetBool(PetAnimatorFlags.Jump) ?? jumping;

    public void DoJump()
    {
        // A tap during a jump is dropped, so two sets of timers can't overlap.
        if (JumpFlag)
            return;
        jumping = true;
        animator?.SetBool(PetAnimatorFlags.Jump, true);
        // All three waits count from the tap: the collider is off for 1.3 - 0.8 = 0.5 s.
        StartRoutine(After(ColliderOff, () => SetCollider(false)));
        StartRoutine(After(ColliderOn, () => SetCollider(true)));
        StartRoutine(After(JumpEnd, () =>
        {
            jumping = false;
            animator?.SetBool(PetAnimatorFlags.Jump, false);
        }));
    }

    private void SetCollider(bool enabled)
    {
        if (jumpCollider is not null)
            jumpCollider.Enabled = enabled;
    }

    private static IEnumerator After(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }
}
