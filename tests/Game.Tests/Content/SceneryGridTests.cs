using System.Numerics;
using Pawland.Game.Content;
using Pawland.Platform.Hosting;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Tests.Content;

/// <summary>Scenery cut into ground cells: each part in the cell it stands in, long fences in pieces, one renderer a cell.</summary>
public sealed class SceneryGridTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, 15.5f, 15.5f, true)]
    // either side of zero are two cells: a truncating division would merge them
    [InlineData(-0.5f, 0.5f, 0.5f, 0.5f, false)]
    [InlineData(0.5f, -0.5f, 0.5f, 0.5f, false)]
    [InlineData(-15.5f, -15.5f, -0.5f, -0.5f, true)]
    [InlineData(15.9f, 0f, 16.1f, 0f, false)]
    public void Points_share_a_batch_only_inside_one_cell(float ax, float az, float bx, float bz, bool same)
    {
        var grid = new SceneryGrid(16f);
        Assert.Equal(same, ReferenceEquals(grid.At(new Vector3(ax, 0, az)), grid.At(new Vector3(bx, 3f, bz))));
    }

    [Fact]
    public void A_long_fence_becomes_pieces_no_longer_than_a_cell_each_drawn_by_its_own_cell()
    {
        using var host = new HeadlessHost();
        var grid = new SceneryGrid(16f);
        grid.Fence(new Vector3(-20f, 0, 4f), new Vector3(28f, 0, 4f));

        var root = grid.Build(host.Engine, "Fence");

        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(3, renderers.Count);
        foreach (var renderer in renderers)
        {
            var bounds = renderer.Mesh!.Bounds;
            Assert.InRange(bounds.Size.X, 15f, 16.5f);
            int cell = (int)MathF.Floor(bounds.Center.X / 16f);
            Assert.EndsWith($" {cell},0", renderer.GameObject.Name);
        }
    }

    [Fact]
    public void A_cell_needs_a_size() => Assert.Throws<ArgumentOutOfRangeException>(() => new SceneryGrid(0f));
}
