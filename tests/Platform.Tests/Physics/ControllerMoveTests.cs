/*
 * Checks how a character controller walks, falls, climbs, slides and is blocked. Each test builds
 * a PhysicsScene and calls GravityMove once per frame through its Frames callback, so 60 frames
 * are one second and a velocity in m/s is also roughly the distance covered. The expected
 * positions come from PhysicsScene.StopBefore and Feet, which read the controller's current size
 * and skin. The walls are centred at z 2.5 and 1 m thick, which puts the face the controller meets
 * at z 2.
 */
using System.Numerics;
using Pawland.Platform.Physics;

namespace Pawland.Platform.Tests.Physics;

public sealed class ControllerMoveTests
{
    private const float Speed = 3.7f;

    /// <summary>
    /// Each axis gets 3.7 / sqrt(2) = 2.62 m/s. Movement in z ends at the wall, while x should
    /// still cover about 2.6 m in the second, which is why the range below ends at 2.7.
    /// </summary>
    [Fact]
    public void Walking_diagonally_into_a_wall_stops_at_it_and_slides_along()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var wall = scene.Box(new Vector3(0, 1, 2.5f), new Vector3(20, 2, 1), "wall");
        var pet = scene.Controller(Vector3.Zero);
        var hits = pet.GameObject.AddComponent<HitLog>();
        scene.Frames(60, () => pet.GravityMove(Vector3.Normalize(new Vector3(1, 0, 1)) * Speed));

        var p = pet.Transform.Position;
        Assert.InRange(p.Z, PhysicsScene.StopBefore(pet, 2f) - 0.01f, PhysicsScene.StopBefore(pet, 2f) + 0.02f);
        // the part of the motion along the wall is kept
        Assert.InRange(p.X, 2.0f, 2.7f);
        Assert.True(pet.IsGrounded);
        // The controller also hits the ground, so the log is filtered down to the wall.
        var wallHit = hits.Hits.Last(h => h.Collider == wall);
        Assert.True(wallHit.Normal.Z < -0.99f, $"normal {wallHit.Normal}");
        // GravityMove adds a fall to the walk, yet the hit on the wall must report a purely level
        // direction. Pushing rules that test the direction's Y depend on this.
        Assert.Equal(0f, wallHit.MoveDirection.Y, 3);
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.35f, false)]
    public void A_step_up_to_the_step_offset_is_climbed_and_a_higher_one_blocks(float stepHeight, bool climbs)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        // Half the height as centre puts the bottom on the ground. The step spans z 2 to 4, so a
        // climber that walks at most 3.7 m is still on top at the end.
        scene.Box(new Vector3(0, stepHeight / 2f, 3f), new Vector3(4, stepHeight, 2), "step");
        var pet = scene.Controller(Vector3.Zero);
        pet.StepOffset = 0.2f;
        scene.Frames(60, () => pet.GravityMove(new Vector3(0, 0, Speed)));

        var p = pet.Transform.Position;
        if (climbs)
        {
            Assert.InRange(p.Z, 2.5f, 4f);
            Assert.Equal(stepHeight, PhysicsScene.Feet(pet), 2);
            Assert.True(pet.IsGrounded);
        }
        else
        {
            // With a radius of 0.15 the upper bound is 1.85, the centre's position when the
            // capsule touches the step's face.
            Assert.InRange(p.Z, 1.5f, 2f - pet.Radius);
            Assert.Equal(0f, PhysicsScene.Feet(pet), 2);
        }
    }

    /// <summary>
    /// The drop from 6 to 1 is 5 m and takes about 1.01 s, so 90 frames leave time to land.
    /// </summary>
    [Fact]
    public void A_controller_in_the_air_falls_faster_and_faster_and_lands_on_the_ground()
    {
        using var scene = new PhysicsScene();
        scene.Ground(top: 1f);
        var pet = scene.Controller(new Vector3(0, 6, 0));
        var heights = new List<float>();
        scene.Frames(90, () =>
        {
            pet.GravityMove(Vector3.Zero);
            heights.Add(pet.Transform.Position.Y);
        });

        // after 0.5 s a free fall has dropped g t^2 / 2 = 1.23
        Assert.InRange(heights[29], 6f - 1.30f, 6f - 1.15f);
        Assert.True(pet.IsGrounded);
        Assert.Equal(1f, PhysicsScene.Feet(pet), 2);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void On_a_walkable_slope_it_stands_still_and_on_a_steep_one_it_slides_down(float degrees, bool stands)
    {
        using var scene = new PhysicsScene();
        // The slope's lower end is about 5.2 m below its centre at 60 degrees, so the ground is
        // kept low to leave room for the slide.
        scene.Ground(top: -5f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        scene.Box(Vector3.Zero, new Vector3(6, 0.5f, 12), "slope", tilt);
        var pet = scene.Controller(new Vector3(0, 1.5f, 0));
        // The first second lets the controller drop onto the slope. Only the second one is
        // compared, so the landing itself does not count as sliding.
        scene.Frames(60, () => pet.GravityMove(Vector3.Zero));
        var settled = pet.Transform.Position;
        scene.Frames(60, () => pet.GravityMove(Vector3.Zero));
        var later = pet.Transform.Position;

        if (stands)
        {
            Assert.True(pet.IsGrounded);
            Assert.True(Vector3.Distance(settled, later) < 0.01f, $"{settled} -> {later}");
        }
        else
        {
            Assert.True(later.Y < settled.Y - 0.5f, $"{settled} -> {later}");
        }
    }

    [Fact]
    public void A_position_write_sticks_and_the_controller_falls_from_there()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var pet = scene.Controller(Vector3.Zero);
        scene.Frames(10, () => pet.GravityMove(Vector3.Zero));
        pet.Transform.Position = new Vector3(5, 3, 5);
        scene.Frames(1, () => pet.GravityMove(Vector3.Zero));
        var p = pet.Transform.Position;
        Assert.Equal(5f, p.X, 3);
        // One frame of falling from rest is only millimetres, so a larger drop would mean that
        // speed was carried over or that the controller was snapped to the ground.
        Assert.InRange(p.Y, 2.9f, 3f);

        pet.Teleport(new Vector3(-4, 0.5f, 1));
        // Teleport clears the grounded state at once, before another move has run.
        Assert.False(pet.IsGrounded);
        scene.Frames(60, () => pet.GravityMove(Vector3.Zero));
        Assert.Equal(-4f, pet.Transform.Position.X, 3);
        Assert.True(pet.IsGrounded);
    }

    [Fact]
    public void A_wider_capsule_stops_further_from_the_wall_once_its_radius_is_changed()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        scene.Box(new Vector3(0, 1, 2.5f), new Vector3(20, 2, 1), "wall");
        var pet = scene.Controller(Vector3.Zero);
        scene.Frames(60, () => pet.GravityMove(new Vector3(0, 0, Speed)));
        Assert.Equal(PhysicsScene.StopBefore(pet, 2f), pet.Transform.Position.Z, 2);

        // The new capsule's bottom is 0.7 - 0.65 = 0.05 above the object's origin, so the teleport
        // to y 0.1 starts it clear of the ground.
        pet.Radius = 0.4f;
        pet.Height = 1.3f;
        pet.Center = new Vector3(0, 0.7f, 0);
        pet.Teleport(new Vector3(0, 0.1f, 0));
        scene.Frames(60, () => pet.GravityMove(new Vector3(0, 0, Speed)));
        // StopBefore reads the new radius, so the expected stop moves from 1.85 to 1.6, less the
        // skin in both cases.
        Assert.Equal(PhysicsScene.StopBefore(pet, 2f), pet.Transform.Position.Z, 2);
        Assert.True(pet.IsGrounded);
    }

    [Fact]
    public void Two_controllers_block_each_other()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var standing = scene.Controller(new Vector3(0, 0, 2), "standing");
        var walker = scene.Controller(Vector3.Zero, "walker");
        // Both controllers move in the same callback, so the standing one is also active while it
        // is being walked into.
        scene.Frames(60, () =>
        {
            standing.GravityMove(Vector3.Zero);
            walker.GravityMove(new Vector3(0, 0, Speed));
        });
        // the two capsules and the walker's skin
        Assert.Equal(2f - 2 * walker.Radius - walker.SkinWidth, walker.Transform.Position.Z, 2);
        Assert.Equal(2f, standing.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_controller_put_partly_inside_a_wall_is_pushed_back_out_of_it()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        scene.Box(new Vector3(0, 1, 2.5f), new Vector3(20, 2, 1), "wall");
        // The capsule's front reaches 1.95 + 0.15 = 2.10, which is 0.10 inside the wall. The moves
        // are zero, so any way out has to come from the controller resolving the overlap.
        var pet = scene.Controller(new Vector3(0, 0, 1.95f));
        scene.Frames(3, () => pet.GravityMove(Vector3.Zero));
        Assert.Equal(PhysicsScene.StopBefore(pet, 2f), pet.Transform.Position.Z, 2);
        Assert.True(pet.IsGrounded);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(60f, false)]
    public void Walking_uphill_climbs_a_walkable_slope_and_is_stopped_by_a_steep_one(float degrees, bool climbs)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        // a ramp rising along +z from z = 1
        float angle = degrees * MathF.PI / 180f;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        // Starts at the top face's lower edge (y 0, z 1), goes 3 m up the slope to the middle of
        // that face, then 0.25 m inward along its normal to the box's centre. At 25 degrees this
        // gives y 1.04 and z 3.82.
        var centre = new Vector3(0, MathF.Sin(angle) * 3f - MathF.Cos(angle) * 0.25f, 1f + MathF.Cos(angle) * 3f + MathF.Sin(angle) * 0.25f);
        scene.Box(centre, new Vector3(6, 0.5f, 6), "ramp", tilt);
        var pet = scene.Controller(Vector3.Zero);
        scene.Frames(60, () => pet.GravityMove(new Vector3(0, 0, 2f)));

        var p = pet.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 1.5f, $"{p}");
            // The surface height at this z, measured from the ramp's foot at z 1. At z 2 and 25
            // degrees it is 0.47.
            Assert.Equal((p.Z - 1f) * MathF.Tan(angle), PhysicsScene.Feet(pet), 1);
            Assert.True(pet.IsGrounded);
        }
        else
        {
            Assert.True(p.Z < 1.2f, $"{p}");
            Assert.True(PhysicsScene.Feet(pet) < 0.2f, $"{p}");
        }
    }
}
