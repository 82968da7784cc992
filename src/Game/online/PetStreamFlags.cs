using Pawland.Game.Pet;
using Pawland.Platform.Animation;

namespace Pawland.Game.Online;

/// <summary>
/// The animator flags a pet's owner streams with its pose, one bit each in this order, so that every copy's
/// rig plays the owner's gait and poses. The owner's movement sets them; no copy sets its own. The bits above
/// them say what ride holds the pet (its perch): none, a seat by its number, or the cable car.
/// </summary>
public static class PetStreamFlags
{
    /// <summary>The perch sits in the bits above the flags.</summary>
    public const int PerchShift = 11;

    public const int PerchMask = 0x1f;

    public const int NoPerch = 0;

    /// <summary>Riding the cable car.</summary>
    public const int CableCarPerch = PerchMask;

    /// <summary>The perch of the seat of a number (from 0); seats past the last perch number have none.</summary>
    public static int SeatPerch(int seatNumber) => seatNumber >= 0 && seatNumber < CableCarPerch - 1 ? seatNumber + 1 : NoPerch;

    /// <summary>The seat number a perch names; null for no perch and for the cable car.</summary>
    public static int? SeatOf(int perch) => perch is > NoPerch and < CableCarPerch ? perch - 1 : null;

    public static ushort WithPerch(ushort flags, int perch) =>
        (ushort)((flags & ((1 << PerchShift) - 1)) | ((perch & PerchMask) << PerchShift));

    public static int PerchOf(ushort bits) => (bits >> PerchShift) & PerchMask;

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
