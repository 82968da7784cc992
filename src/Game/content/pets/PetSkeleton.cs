using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>The bones a pet's rig moves, handed over by the model builder, in <see cref="PetRig"/>'s bone order.</summary>
public sealed class PetSkeleton
{
    public const int Rig = 0;
    public const int Hips = 1;
    public const int Body = 2;
    public const int Spine = 3;
    public const int Neck = 4;
    public const int Head = 5;
    public const int EarRight = 6;
    public const int EarLeft = 7;
    public const int FrontRight = 8;
    public const int FrontLeft = 9;
    public const int BackRight = 10;
    public const int BackLeft = 11;
    public const int FirstTail = 12;

    public PetSkeleton(IReadOnlyList<Transform> bones, MeshRenderer lids)
    {
        if (bones.Count <= FirstTail)
            throw new ArgumentException("A pet skeleton needs every body bone and at least one tail bone.", nameof(bones));
        Bones = bones;
        Lids = lids;
    }

    /// <summary>Rig, hips, body, spine, neck, head, ears (right, left), legs (front right, front left, back right, back left), then the tail from its root.</summary>
    public IReadOnlyList<Transform> Bones { get; }

    /// <summary>The eyelids, shown while the eyes are closed.</summary>
    public MeshRenderer Lids { get; }

    public int TailCount => Bones.Count - FirstTail;
}
