/*
 * Checks what a navigation bake makes of the colliders in a scene: which cells are blocked, how
 * high the floor is, and which areas are connected. Islands are separate walkable areas, and their
 * count shows whether an obstacle splits the floor. Most tests place colliders in a NavWorld, bake
 * at once and query cells. The last two tie the grid to its scene and compare a bake spread over
 * loading steps with one done at once.
 */
using System.Numerics;
using Pawland.Platform.Navigation;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Platform.Tests.Navigation;

public class NavBakeTests
{
    /// <summary>
    /// Each name picks a case of the switch in the test below, and the last one falls to default; a
    /// new name without its own case would silently test the box under a scaled parent.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box turned 45", "sphere", "capsule", "mesh block", "box scaled by its parent" };

    /// <summary>Each collider kind, at its world pose, blocks the cells it stands on and leaves the floor beside it walkable.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_blocks_where_it_stands(string shape)
    {
        using var world = new NavWorld();
        var at = new Vector3(3f, 0f, 2f);
        var obj = world.Test.Create(shape);
        obj.Transform.Position = at;
        switch (shape)
        {
            case "box turned 45":
                obj.Transform.Rotation = Mathematics.Rotation.Euler(0f, 45f, 0f);
                obj.AddComponent(new BoxCollider { Size = new Vector3(4f, 2f, 0.6f), Center = new Vector3(0f, 1f, 0f) });
                break;
            case "sphere":
                // The centre is at 0.5 and the radius is 1, so the sphere reaches through the
                // floor and meets it in a circle, not in a point.
                obj.AddComponent(new SphereCollider { Radius = 1f, Center = new Vector3(0f, 0.5f, 0f) });
                break;
            case "capsule":
                obj.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 3f, Center = new Vector3(0f, 1.5f, 0f) });
                break;
            case "mesh block":
                obj.AddComponent(new MeshCollider { Mesh = Primitives.Box() });
                // Set after the collider was added, so the bake has to use the scale as it stands
                // at bake time.
                obj.Transform.LocalScale = new Vector3(1.5f, 2f, 1.5f);
                break;
            default:
                var parent = world.Test.Create("Parent");
                parent.Transform.LocalScale = new Vector3(3f, 2f, 3f);
                obj.Transform.SetParent(parent.Transform, keepWorld: false);
                // The parent scales x and z by 3, so a third of the position puts the box at the
                // same world spot as the other shapes; its 0.5 sides become 1.5 m.
                obj.Transform.LocalPosition = at / 3f;
                obj.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1f, 0.5f) });
                break;
        }
        var grid = world.Bake();

        Assert.False(world.WalkableAt(at.X, at.Z));
        Assert.True(world.WalkableAt(at.X + 3f, at.Z + 3f));
        Assert.True(world.WalkableAt(-5f, -5f));
        if (shape == "box turned 45")
        {
            // the long side runs along the diagonal, not along x
            Assert.False(world.WalkableAt(at.X + 1.2f, at.Z - 1.2f));
            Assert.True(world.WalkableAt(at.X + 1.6f, at.Z));
        }
        // One island means that the shape neither cuts the floor in two nor leaves its own top as
        // a separate walkable area.
        Assert.Equal(1, grid.IslandCount);
    }

    [Fact]
    public void Moving_bodies_triggers_and_overhangs_do_not_block()
    {
        using var world = new NavWorld();
        // Same size of box as would block when static; the Rigidbody alone makes the bake pass
        // over it.
        world.Box("Ball", new Vector3(-4f, 0.5f, 0f), Vector3.One).AddComponent<Rigidbody>();
        world.Box("Zone", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 2f, 2f)).GetComponent<BoxCollider>()!.IsTrigger = true;
        // a canopy well above a walker's head
        var canopy = world.Test.Create("Canopy");
        canopy.Transform.Position = new Vector3(4f, 3.5f, 0f);
        // Radius 1.5 at height 3.5 leaves 2 m free below the lowest point.
        canopy.AddComponent(new SphereCollider { Radius = 1.5f });
        world.Bake();

        Assert.True(world.WalkableAt(-4f, 0f));
        Assert.True(world.WalkableAt(0f, 0f));
        Assert.True(world.WalkableAt(4f, 0f));
    }

    [Fact]
    public void A_ramp_mesh_gives_its_height_and_a_wall_higher_than_a_step_splits_islands()
    {
        using var world = new NavWorld();
        // a 4 m ramp rising 0.4 m to a platform's top
        var mesh = new MeshBuilder();
        var up = Vector3.UnitY;
        int a = mesh.AddVertex(new Vector3(0f, 0f, -1f), up, Vector2.Zero);
        int b = mesh.AddVertex(new Vector3(4f, 0.4f, -1f), up, Vector2.Zero);
        int c = mesh.AddVertex(new Vector3(4f, 0.4f, 1f), up, Vector2.Zero);
        int d = mesh.AddVertex(new Vector3(0f, 0f, 1f), up, Vector2.Zero);
        // This order makes the face point up by the right-hand rule; a, b, c, d would turn it
        // down.
        mesh.AddQuad(a, d, c, b);
        var ramp = world.Test.Create("Ramp");
        ramp.AddComponent(new MeshCollider { Mesh = mesh.Build("ramp") });
        // a closed pen: its floor is reachable only over a 1 m wall
        world.Box("North", new Vector3(-6f, 0.5f, -4f), new Vector3(3f, 1f, 0.4f));
        world.Box("South", new Vector3(-6f, 0.5f, -7f), new Vector3(3f, 1f, 0.4f));
        world.Box("East", new Vector3(-4.5f, 0.5f, -5.5f), new Vector3(0.4f, 1f, 3.4f));
        world.Box("West", new Vector3(-7.5f, 0.5f, -5.5f), new Vector3(0.4f, 1f, 3.4f));
        var grid = world.Bake();

        // Halfway along the 4 m ramp the height is half of 0.4, so 0.2.
        Assert.Equal(0.2f, grid.HeightAt(new Vector3(2f, 0f, 0f), float.NaN), 0.03f);
        // The floor inside the pen is one island and everything outside is the other; the ramp
        // joins the outer floor, as its low edge lies level with it.
        Assert.Equal(2, grid.IslandCount);
        Assert.True(grid.Layout.TryCell(new Vector3(-6f, 0f, -5.5f), out int px, out int pz));
        Assert.True(grid.Layout.TryCell(new Vector3(5f, 0f, 5f), out int ox, out int oz));
        // The count alone does not say where the split lies, so a cell in the middle of the pen is
        // compared with one far outside.
        Assert.NotEqual(grid.Island(grid.Layout.Index(px, pz)), grid.Island(grid.Layout.Index(ox, oz)));
    }

    /// <summary>
    /// NaN has its own case because comparisons with it are false: a plain test for "zero or less"
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_cell_size_that_is_not_positive_is_refused(float cellSize)
    {
        using var world = new NavWorld();
        Assert.Throws<ArgumentOutOfRangeException>(() => NavigationWorld.Bake(world.Engine, NavWorld.Area, cellSize));
    }

    [Fact]
    public void The_grid_serves_only_the_scene_it_was_baked_for()
    {
        using var world = new NavWorld();
        world.Bake();
        var navigation = NavigationWorld.For(world.Engine);
        Assert.NotNull(navigation.Grid);
        world.Engine.Scenes.LoadNow("Other");
        // Asks the same navigation object as before the load, so the old grid is gone as soon as
        // LoadNow returns.
        Assert.Null(navigation.Grid);
    }

    /// <summary>A bake over loading steps reads the colliders in one step and puts the grid in place in the next, as the bake at once would have it.</summary>
    [Fact]
    public void A_bake_in_steps_gives_the_grid_of_a_bake_at_once_to_the_scene_being_loaded()
    {
        using var test = new TestEngine();
        test.Engine.Scenes.Register(new SceneDefinition("Walled", 40, context =>
        {
            // Half a metre thick and centred at -0.25, so the floor's top lies at y 0. The wall
            // below is as long as the floor and cuts it into the two islands expected later.
            context.Create("Floor").AddComponent(new BoxCollider { Size = new Vector3(20f, 0.5f, 20f), Center = new Vector3(0f, -0.25f, 0f) });
            context.Create("Wall").AddComponent(new BoxCollider { Size = new Vector3(20f, 2f, 0.5f), Center = new Vector3(0f, 1f, 0f) });
            context.AddBakeStep(c => NavigationWorld.BakeInSteps(c, NavWorld.Area, 0.25f, BakeOrder.Navigation), BakeOrder.Navigation);
        }));
        // Fetched before the load, so the stepped bake has to deliver its grid to this same
        // object.
        var navigation = NavigationWorld.For(test.Engine);

        var load = test.Engine.Scenes.LoadAsync("Walled");
        // The limit of 10 frames makes a stuck load fail at the scene name below instead of
        // hanging the test.
        for (int frame = 0; frame < 10 && !load.IsDone; frame++)
            test.Frames();

        Assert.Equal("Walled", test.Engine.Scenes.Active.Name);
        // Fails on null as well. The grid is held in a local before the second bake, so the
        // comparison does not depend on which grid the navigation holds afterwards.
        var stepped = Assert.IsType<NavGrid>(navigation.Grid);
        var atOnce = NavigationWorld.Bake(test.Engine, NavWorld.Area, 0.25f);
        Assert.Equal(2, stepped.IslandCount);
        Assert.Equal(atOnce.IslandCount, stepped.IslandCount);
        Assert.Equal(atOnce.WalkableCount, stepped.WalkableCount);
        // Equal totals could hide cells that differ, so each cell is compared, and heights
        // exactly, with no tolerance.
        Assert.All(Enumerable.Range(0, atOnce.Layout.Count), cell =>
        {
            Assert.Equal(atOnce.IsWalkable(cell), stepped.IsWalkable(cell));
            Assert.Equal(atOnce.FloorHeight(cell), stepped.FloorHeight(cell));
        });
    }
}
