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
    public void Every_low_detail_part_has_fewer_triangles_and_the_same_size(string race)
    {
        var set = PetMeshes.Of(PetShape.Of(race)!);
        Mesh[] parts = [set.Body, set.Head, set.Snout, set.Nose, set.Ear, set.FrontLeg, set.BackLeg, set.TailSegment, set.TailTip];
        foreach (var part in parts.Concat(set.InnerEar is null ? [] : [set.InnerEar]))
        {
            var low = Assert.IsType<Mesh>(part.LowDetail);
            Assert.True(low.TriangleCount < part.TriangleCount, $"{part.Name}: {low.TriangleCount} of {part.TriangleCount} triangles");
            Assert.Equal(part.SubMeshes.Count, low.SubMeshes.Count);
            float tolerance = part.Bounds.Size.Length() * 0.05f;
            Assert.True(Vector3.Distance(part.Bounds.Min, low.Bounds.Min) < tolerance, $"{part.Name} shrinks or grows");
            Assert.True(Vector3.Distance(part.Bounds.Max, low.Bounds.Max) < tolerance, $"{part.Name} shrinks or grows");
        }
    }
}
