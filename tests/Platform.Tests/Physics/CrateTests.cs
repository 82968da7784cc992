/*
 * Checks rigid bodies: falling, resting, sleeping, being pushed, being teleported and standing
 * still when time does. PhysicsScene supplies the crates, 0.5 m wide unless a size is given, so
 * one resting on ground at y 0 has its centre at 0.25. Tests that involve a pet add Pusher beside
 * its controller, which turns the controller's hits into crate velocity. Most of them first run
 * enough frames for things to settle and then compare positions with that state.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Platform.Tests.Physics;

public sealed class CrateTests
{
    /// <summary>The pet's pushing rule: a loose body hit from the side or below takes twice the move direction as its speed.</summary>
    private sealed class Pusher : Component
    {
        protected internal override void OnControllerHit(ControllerHit hit)
        {
            var body = hit.Collider.AttachedRigidbody;
            // Plain scenery has no body. A direction steeper down than -0.3 means the controller
            // is standing on the body, and pushing then would make it slide away underfoot.
            if (body is null || body.IsKinematic || hit.MoveDirection.Y < -0.3f)
                return;
            // Sets the velocity instead of adding to it, so repeated hits do not build up speed. A
            // level direction of (0, 0, 1) gives 2 m/s along z.
            body.Velocity = new Vector3(2 * hit.MoveDirection.X, 0, 2 * hit.MoveDirection.Z);
        }
    }

    [Fact]
    public void A_crate_falls_and_comes_to_rest_on_the_ground()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.Crate(new Vector3(0, 2, 0));
        scene.Frames(120);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 1);
        Assert.True(crate.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_body_whose_shape_sits_off_its_origin_rests_with_the_shape_on_the_ground()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.Crate(new Vector3(0, 2, 0));
        // Raising the shape by half its height puts its bottom at the object's origin, so the
        // origin itself should come to rest at y 0.
        crate.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0.25f, 0);
        scene.Frames(120);
        Assert.Equal(0f, crate.Transform.Position.Y, 1);
    }

    [Fact]
    public void Without_its_rigid_body_a_crate_is_scenery_that_others_rest_on()
    {
        using var scene = new PhysicsScene();
        var shelf = scene.Crate(new Vector3(0, 0, 0), size: 1f);
        // The shelf's collider stays active while its body is off. There is no ground in this
        // scene, so the shelf would fall if the body still counted.
        shelf.Enabled = false;
        var crate = scene.Crate(new Vector3(0, 2, 0));
        scene.Frames(120);
        Assert.Equal(0f, shelf.Transform.Position.Y);
        // The shelf's top at 0.5 plus half a crate is 0.75.
        Assert.InRange(crate.Transform.Position.Y, 0.72f, 0.76f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_walking_controller_pushes_a_loose_crate_but_not_a_kinematic_one(bool kinematic, bool moves)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.Crate(new Vector3(0, 0.25f, 1.5f));
        crate.IsKinematic = kinematic;
        var pet = scene.Controller(Vector3.Zero);
        pet.GameObject.AddComponent<Pusher>();
        // The wait lets the loose crate fall asleep, so the push that follows also has to wake it.
        scene.Frames(90, () => pet.GravityMove(Vector3.Zero));
        Assert.True(kinematic || crate.IsSleeping, "a loose crate is asleep before the pet walks into it");
        var before = crate.Transform.Position;
        scene.Frames(60, () => pet.GravityMove(new Vector3(0, 0, 3.7f)));
        var after = crate.Transform.Position;

        if (moves)
        {
            Assert.True(after.Z > before.Z + 1f, $"{before} -> {after}");
            Assert.True(pet.Transform.Position.Z < after.Z, "the pet stays behind the crate");
        }
        else
        {
            Assert.Equal(before, after);
            // The crate spans z 1.25 to 1.75, so the pet must stay in front of its near face.
            Assert.True(pet.Transform.Position.Z < 1.25f);
        }
    }

    [Fact]
    public void A_controller_standing_or_walking_on_a_crate_does_not_push_it()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.Crate(new Vector3(0, 0.5f, 0), size: 1f);
        // The crate's top is at y 1, so the pet drops 0.2 m onto it, off centre at x -0.3.
        var pet = scene.Controller(new Vector3(-0.3f, 1.2f, 0));
        pet.GameObject.AddComponent<Pusher>();
        var log = pet.GameObject.AddComponent<HitLog>();
        scene.Frames(120, () => pet.GravityMove(Vector3.Zero));
        Assert.True(pet.IsGrounded);
        var before = crate.Transform.Position;

        // Six frames at 1 m/s cover 0.1 m, which keeps the pet well within the crate's top, whose
        // edge is at x 0.5.
        scene.Frames(6, () => pet.GravityMove(new Vector3(1f, 0, 0)));
        var crateHits = log.Hits.Where(h => h.Collider.AttachedRigidbody == crate).ToList();
        // Assert.All passes on an empty list, so this makes sure there are hits to check. The log
        // also holds those from the settling frames.
        Assert.NotEmpty(crateHits);
        Assert.All(crateHits, h => Assert.True(h.MoveDirection.Y < -0.3f, $"{h.MoveDirection}"));
        Assert.True(Vector3.Distance(before, crate.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_object_and_shoves_a_crate_out_of_the_way()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.Crate(new Vector3(0, 0.25f, 1f));
        var paddle = scene.Crate(new Vector3(0, 0.5f, -1f), size: 1f);
        paddle.IsKinematic = true;
        // Thirty moves of 2/60 m add up to 1 m, from z -1 to 0. The object's transform leads here,
        // and the simulation must not pull it back.
        scene.Frames(30, () => paddle.Transform.Position += new Vector3(0, 0, 2f / 60f));
        Assert.Equal(0f, paddle.Transform.Position.Z, 3);
        Assert.True(crate.Transform.Position.Z > 0.7f, $"{crate.Transform.Position}");
    }

    [Fact]
    public void Code_that_moves_a_crate_teleports_it()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.Crate(new Vector3(0, 0.25f, 0));
        scene.Frames(120);
        // Falling asleep first matters: the position write must also get a sleeping body to fall
        // again.
        Assert.True(crate.IsSleeping);
        crate.Transform.Position = new Vector3(5, 2, 5);
        scene.Frames(90);
        Assert.Equal(5f, crate.Transform.Position.X, 2);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 1);
    }

    [Fact]
    public void At_time_scale_zero_nothing_steps()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.Crate(new Vector3(0, 2, 0));
        // These frames leave the crate in mid-air and falling, so any step taken after the scale
        // drops to zero would change its position.
        scene.Frames(5);
        scene.Engine.Time.TimeScale = 0f;
        long steps = scene.Physics.StepCount;
        var frozen = crate.Transform.Position;
        scene.Frames(60);
        Assert.Equal(steps, scene.Physics.StepCount);
        Assert.Equal(frozen, crate.Transform.Position);
    }
}
