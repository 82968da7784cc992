/*
 * Checks the raycast and sphere overlap queries of the physics world, and which colliders each
 * option leaves out. Most scenes line objects up along +z, so the expected hit is the nearest one
 * that the layer mask, ignored object or scenery filter lets through. Several tests query straight
 * after creating their objects, so new colliders must be visible to queries before any frame has
 * run.
 */
using System.Numerics;
using Pawland.Platform.Physics;

namespace Pawland.Platform.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void A_ray_hits_the_nearest_solid_collider_and_passes_through_triggers()
    {
        using var scene = new PhysicsScene();
        scene.Trigger(new Vector3(0, 0, 2), Vector3.One, "zone");
        var near = scene.Box(new Vector3(0, 0, 5), Vector3.One, "near");
        scene.Box(new Vector3(0, 0, 9), Vector3.One, "far");

        // The direction has length 2 on purpose: distances must still come back in metres, here 5
        // - 0.5 = 4.5 to the near box's face.
        Assert.True(scene.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), 100f, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.Z, 3);
        Assert.True(hit.Normal.Z < -0.99f);
        // The limit of 4 m ends short of that face but beyond the trigger at 1.5 to 2.5, so a hit
        // here would mean that triggers block rays.
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, out _));
        Assert.False(scene.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, out _));
    }

    [Fact]
    public void A_ray_skips_the_casters_own_tree_and_layers_outside_its_mask()
    {
        using var scene = new PhysicsScene();
        var pet = scene.Controller(Vector3.Zero);
        // A child object with its own collider, so ignoring the pet has to cover its whole tree
        // and not just the controller.
        var collar = scene.Engine.CreateObject("collar", pet.Transform).AddComponent<SphereCollider>();
        collar.Center = new Vector3(0, 0.34f, 0.5f);
        var wall = scene.Box(new Vector3(0, 0.34f, 5), Vector3.One, "wall");
        var glass = scene.Box(new Vector3(0, 0.34f, 3), Vector3.One, "glass");
        glass.GameObject.Layer = 4;
        var origin = new Vector3(0, 0.34f, 0);

        Assert.True(scene.Physics.Raycast(origin, Vector3.UnitZ, 100f, out var own));
        Assert.True(own.Collider.Transform.IsChildOf(pet.Transform), $"{own.Collider}");
        // With the pet's tree skipped, the glass at z 3 comes next. Masking out its layer as well
        // leaves the wall at z 5.
        Assert.True(scene.Physics.Raycast(origin, Vector3.UnitZ, 100f, out var past, ignore: pet.GameObject));
        Assert.Same(glass, past.Collider);
        Assert.True(scene.Physics.Raycast(origin, Vector3.UnitZ, 100f, out var masked, ~PhysicsWorld.MaskOf(4), pet.GameObject));
        Assert.Same(wall, masked.Collider);
    }

    [Fact]
    public void A_scenery_ray_passes_crates_pets_and_moved_colliders_and_stops_at_still_scenery()
    {
        using var scene = new PhysicsScene();
        scene.Controller(new Vector3(0, 0, 2), "passer-by");
        scene.Crate(new Vector3(0, 0.34f, 3));
        var moved = scene.Box(new Vector3(0, 0.34f, 4), Vector3.One, "ride");
        var wall = scene.Box(new Vector3(0, 0.34f, 7), Vector3.One, "wall");
        // This frame lets the world see the box at its first place, so that the small shift
        // afterwards counts as movement and not as setup.
        scene.Frames(1);
        moved.Transform.Position += new Vector3(0, 0, 0.01f);
        scene.Frames(1);
        var origin = new Vector3(0, 0.34f, 0);

        Assert.True(scene.Physics.Raycast(origin, Vector3.UnitZ, 100f, out var any));
        Assert.NotSame(wall, any.Collider);
        Assert.True(scene.Physics.Raycast(origin, Vector3.UnitZ, 100f, out var still, sceneryOnly: true));
        Assert.Same(wall, still.Collider);
        // The wall is centred at z 7 and 1 m thick, so its face is 6.5 m away. The passer-by,
        // crate and ride all stand nearer.
        Assert.Equal(6.5f, still.Distance, 3);
    }

    [Fact]
    public void A_ray_and_a_controller_meet_a_terrain_mesh_at_its_surface()
    {
        using var scene = new PhysicsScene();
        var terrain = scene.Engine.CreateObject("terrain").AddComponent<MeshCollider>();
        terrain.Mesh = Terrain.Grid(32, 64f);
        var at = new Vector3(3.3f, 0, -7.1f);

        // Starting 10 m up with a 20 m reach, the ray covers heights from 10 down to -10.
        Assert.True(scene.Physics.Raycast(at + new Vector3(0, 10, 0), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(terrain, hit.Collider);
        Assert.Equal(Terrain.Height(at.X, at.Z), hit.Point.Y, 1);
        Assert.True(hit.Normal.Y > 0.8f);

        // The same spot is checked twice, by ray and by a controller dropped onto it, so queries
        // and movement must agree on the surface.
        var pet = scene.Controller(at + new Vector3(0, 2, 0));
        scene.Frames(90, () => pet.GravityMove(Vector3.Zero));
        Assert.True(pet.IsGrounded);
        Assert.Equal(Terrain.Height(at.X, at.Z), PhysicsScene.Feet(pet), 1);
    }

    [Fact]
    public void An_overlap_sphere_lists_each_touching_collider_once_triggers_included_within_the_mask()
    {
        using var scene = new PhysicsScene();
        var terrain = scene.Engine.CreateObject("terrain").AddComponent<MeshCollider>();
        terrain.Mesh = Terrain.Grid(16, 32f);
        var zone = scene.Trigger(new Vector3(1, 0, 0), Vector3.One, "zone");
        var crate = scene.Crate(new Vector3(-1, 0.5f, 0));
        crate.UseGravity = false;
        // Its nearest face is at x 3.5, outside the 1 m sphere. It shares layer 3 with the rock,
        // so the masked query below must still filter by distance.
        var far = scene.Box(new Vector3(4, 0, 0), Vector3.One, "far");
        far.GameObject.Layer = 3;
        var rock = scene.Box(new Vector3(0, 0, 1.2f), Vector3.One, "rock");
        rock.GameObject.Layer = 3;
        var results = new List<Collider>();

        // The four are the terrain, zone, crate and rock. The rock's nearest face is at z 0.7 and
        // the crate's nearest corner edge about 0.79 m away. A mesh counts once, however many of
        // its triangles are touched.
        Assert.Equal(4, scene.Physics.OverlapSphere(Vector3.Zero, 1f, results));
        Assert.Contains(terrain, results);
        Assert.Contains(zone, results);
        Assert.Contains(crate.GetComponent<BoxCollider>()!, results);
        Assert.Contains(rock, results);

        // The list is reused, so the rock is expected at index 0 and not behind the four earlier
        // entries.
        Assert.Equal(1, scene.Physics.OverlapSphere(Vector3.Zero, 1f, results, PhysicsWorld.MaskOf(3)));
        Assert.Same(rock, results[0]);
        Assert.Equal(0, scene.Physics.OverlapSphere(new Vector3(0, 20, 0), 1f, results));
    }
}
