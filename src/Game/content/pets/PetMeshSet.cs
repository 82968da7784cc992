using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>The meshes of one race's parts, each in its bone's space. Shared by every pet of the race.</summary>
public sealed record PetMeshSet(
    Mesh Body,
    Mesh Head,
    Mesh Snout,
    Mesh Nose,
    Mesh Ear,
    Mesh? InnerEar,
    Mesh FrontLeg,
    Mesh BackLeg,
    Mesh TailSegment,
    Mesh TailTip,
    Mesh Lids);
