/*
 * Checks the coarser meshes that replace a pet's parts when they appear small on screen. For each
 * part of a race it follows the LowDetail chain and compares triangle counts, switching sizes,
 * sub-meshes and bounds.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Tests.Content;

public sealed class PetMeshDetailTests
{
    /// <summary>A stand-in that is bigger or smaller than its part would make the part jump as the pet walks away.</summary>
    [Theory]
    [InlineData(PetRaces.First)]
    [InlineData(PetRaces.Second)]
    public void Every_stand_in_of_a_part_has_fewer_triangles_the_same_size_and_takes_over_when_smaller(string race)
    {
        var set = PetMeshes.Of(PetShape.Of(race)!);
        Mesh[] parts = [set.Body, set.Head, set.Snout, set.Nose, set.Ear, set.FrontLeg, set.BackLeg, set.TailSegment, set.TailTip];
        // The inner ear is optional, so it joins the list only for races that have one.
        foreach (var part in parts.Concat(set.InnerEar is null ? [] : [set.InnerEar]))
        {
            int levels = 0;
            // Moves down one level per turn, with above as the next finer mesh.
            for (var (above, low) = (part, part.LowDetail); low is not null; (above, low) = (low, low.LowDetail))
            {
                levels++;
                Assert.True(low.TriangleCount < above.TriangleCount, $"{low.Name}: {low.TriangleCount} of {above.TriangleCount} triangles");
                Assert.True(low.LowDetail is null || low.LowDetailBelowPixels < above.LowDetailBelowPixels, $"{low.Name} takes over before its finer level does");
                Assert.Equal(part.SubMeshes.Count, low.SubMeshes.Count);
                // Allows 5% of the part's diagonal, so 0.1 for a diagonal of 2. Bounds are
                // compared with the full part, not the level above, so small deviations cannot add
                // up.
                float tolerance = part.Bounds.Size.Length() * 0.05f;
                Assert.True(Vector3.Distance(part.Bounds.Min, low.Bounds.Min) < tolerance, $"{low.Name} shrinks or grows");
                Assert.True(Vector3.Distance(part.Bounds.Max, low.Bounds.Max) < tolerance, $"{low.Name} shrinks or grows");
            }
            Assert.Equal(2, levels);
        }
    }
}
