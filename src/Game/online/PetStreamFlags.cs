using Pawland.Game.Pet;
using Pawland.Platform.Animation;

namespace Pawland.Game.Online;

/// <summary>
/// The animator flags a pet's owner streams with its pose, one bit each in this order, so that every copy's
/// rig plays the owner's gait and poses. The owner's movement sets them; no copy sets its own.
/// </summary>
public static class PetStreamFlags
{
    public static readonly IReadOnlyList<string> Flags =
    [
        PetAnimatorFlags.Run, PetAnimatorFlags.Walk, PetAnimatorFlags.Backwards, PetAnimatorFlags.Dash, PetAnimatorFlags.Jump,
        PetAnimatorFlags.Drive, PetAnimatorFlags.Sit, PetAnimatorFlags.Eat, PetAnimatorFlags.PoseA, PetAnimatorFlags.PoseB,
        PetAnimatorFlags.Attack,
    ];

    public static ushort Read(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        int bits = 0;
        for (int i = 0; i < Flags.Count; i++)
        {
            if (animator.GetBool(Flags[i]))
                bits |= 1 << i;
        }
        return (ushort)bits;
    }

    /// <summary>Sets each flag from its bit; bits past the known flags are ignored.</summary>
    public static void Apply(Animator animator, ushort bits)
    {
        ArgumentNullException.ThrowIfNull(animator);
        for (int i = 0; i < Flags.Count; i++)
        {
            bool on = (bits & (1 << i)) != 0;
            if (animator.GetBool(Flags[i]) != on)
                animator.SetBool(Flags[i], on);
        }
    }
}
