/*
 * Checks when trigger zones report that a collider enters or leaves. Each test builds its own
 * PhysicsScene, puts a HitLog on the object whose events matter, runs some frames and compares the
 * log with the exact list expected. The entries name the other object, so a zone logs "enter pet"
 * while the pet logs "enter zone". Comparing whole lists catches repeated and missing events
 * alike.
 */
using System.Numerics;
using Pawland.Platform.Physics;

namespace Pawland.Platform.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_controller_walking_through_a_zone_enters_once_and_exits_once_on_both_sides()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var zone = scene.Trigger(new Vector3(0, 1, 3), new Vector3(4, 2, 2), "zone");
        var zoneLog = zone.GameObject.AddComponent<HitLog>();
        var pet = scene.Controller(Vector3.Zero);
        var petLog = pet.GameObject.AddComponent<HitLog>();

        // These 45 frames have to end with the pet inside the zone, or the standing-still step
        // below would test nothing.
        scene.Frames(45, () => pet.GravityMove(new Vector3(0, 0, 4f)));
        Assert.Equal(new[] { "enter pet" }, zoneLog.Triggers);
        Assert.Equal(new[] { "enter zone" }, petLog.Triggers);

        // standing still inside fires nothing more
        scene.Frames(120, () => pet.GravityMove(Vector3.Zero));
        // The log is not cleared between steps, so the single entry is the enter event from the
        // walk.
        Assert.Single(zoneLog.Triggers);

        // Walks on in the same direction until the pet is out at the far side, which adds the exit
        // to both logs.
        scene.Frames(60, () => pet.GravityMove(new Vector3(0, 0, 4f)));
        Assert.Equal(new[] { "enter pet", "exit pet" }, zoneLog.Triggers);
        Assert.Equal(new[] { "enter zone", "exit zone" }, petLog.Triggers);
    }

    [Fact]
    public void A_crate_that_falls_into_a_zone_and_falls_asleep_there_stays_inside()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var zone = scene.Trigger(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), "zone");
        var log = zone.GameObject.AddComponent<HitLog>();
        var crate = scene.Crate(new Vector3(0, 3, 0));

        scene.Frames(300);
        // Guards the point of the test: the crate must really be asleep, otherwise the missing
        // exit event would say nothing about sleeping bodies.
        Assert.True(crate.IsSleeping);
        Assert.Equal(new[] { "enter crate" }, log.Triggers);
    }

    /// <summary>
    /// The ways a collider can drop out of the world without moving out of the zone: its component
    /// is switched off, its object is deactivated, or its object is destroyed.
    /// </summary>
    public enum Leave { Disable, Deactivate, Destroy }

    [Theory]
    [InlineData(Leave.Disable)]
    [InlineData(Leave.Deactivate)]
    [InlineData(Leave.Destroy)]
    public void A_collider_enabled_inside_a_zone_enters_and_exits_when_it_leaves_the_world(Leave leave)
    {
        using var scene = new PhysicsScene();
        var zone = scene.Trigger(Vector3.Zero, new Vector3(4, 4, 4), "zone");
        var log = zone.GameObject.AddComponent<HitLog>();
        var pet = scene.Controller(Vector3.Zero);
        // Switched off before the first frame, so the zone must not notice the pet although it
        // stands at the zone's centre.
        pet.Enabled = false;
        scene.Frames(5);
        Assert.Empty(log.Triggers);

        pet.Enabled = true;
        // The pet has not moved, so enabling it is the only thing that can cause the enter event.
        scene.Frames(2);
        Assert.Equal(new[] { "enter pet" }, log.Triggers);

        switch (leave)
        {
            case Leave.Disable: pet.Enabled = false; break;
            case Leave.Deactivate: pet.GameObject.SetActive(false); break;
            case Leave.Destroy: scene.Engine.Destroy(pet.GameObject); break;
        }
        // The log sits on the zone, which stays active, so it can still receive the exit after the
        // pet is gone.
        scene.Frames(5);
        Assert.Equal(new[] { "enter pet", "exit pet" }, log.Triggers);
    }

    [Fact]
    public void A_zone_that_is_disabled_with_a_collider_inside_tells_the_collider_it_left()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Trigger(Vector3.Zero, new Vector3(4, 4, 4), "zone");
        var pet = scene.Controller(Vector3.Zero);
        var log = pet.GameObject.AddComponent<HitLog>();
        scene.Frames(2);
        // Here the zone goes away and the pet stays, so the log is on the pet, the side that has
        // to be told.
        zone.GameObject.SetActive(false);
        scene.Frames(2);
        Assert.Equal(new[] { "enter zone", "exit zone" }, log.Triggers);
    }

    [Fact]
    public void Parts_of_one_object_tree_never_trigger_each_other()
    {
        using var scene = new PhysicsScene();
        var pet = scene.Controller(Vector3.Zero);
        var log = pet.GameObject.AddComponent<HitLog>();
        // Parenting the sensor to the pet's transform puts both in one object tree, which is what
        // must silence the events.
        var sensor = scene.Engine.CreateObject("sensor", pet.Transform);
        var box = sensor.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // A box of 2 units per side around the pet's own position overlaps it throughout, so only
        // the shared tree can explain the empty logs.
        box.Size = new Vector3(2);
        var sensorLog = sensor.AddComponent<HitLog>();

        scene.Frames(30, () => pet.GravityMove(new Vector3(1, 0, 0)));
        Assert.Empty(log.Triggers);
        Assert.Empty(sensorLog.Triggers);
    }

    [Fact]
    public void A_sensor_carried_by_a_controller_detects_the_scenery_it_passes()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var obstacle = scene.Box(new Vector3(0, 0.5f, 3), new Vector3(4, 1, 0.2f), "obstacle");
        // Makes the obstacle a trigger as well, so the test covers two triggers meeting, with the
        // movement coming from the sensor's parent.
        obstacle.IsTrigger = true;
        var pet = scene.Controller(Vector3.Zero);
        var sensor = scene.Engine.CreateObject("sensor", pet.Transform);
        var box = sensor.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 0.3f, 0.3f);
        box.Size = new Vector3(0.3f);
        var log = sensor.AddComponent<HitLog>();

        // Standing still first shows that the sensor at the start does not already reach the
        // obstacle at z = 3.
        scene.Frames(30, () => pet.GravityMove(Vector3.Zero));
        Assert.Empty(log.Triggers);
        // Far enough to carry the sensor through the thin box and out again, so both events are
        // due.
        scene.Frames(90, () => pet.GravityMove(new Vector3(0, 0, 3f)));
        Assert.Equal(new[] { "enter obstacle", "exit obstacle" }, log.Triggers);
    }

    [Fact]
    public void Scenery_inside_a_zone_fires_nothing_because_neither_moved()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var zone = scene.Trigger(new Vector3(0, 0, 0), new Vector3(4, 4, 4), "zone");
        var log = zone.GameObject.AddComponent<HitLog>();
        // Lies within the zone from the start, but neither of the two moves, so the overlap must
        // go unreported.
        scene.Box(new Vector3(0, 1, 0), Vector3.One, "rock");
        scene.Frames(30);
        Assert.Empty(log.Triggers);
    }

    [Fact]
    public void Layers_that_do_not_collide_neither_trigger_nor_touch()
    {
        using var scene = new PhysicsScene();
        // Switches off contact between layers 0 and 5 before any object exists; the crate is moved
        // to layer 5 below, before the first frame runs.
        scene.Physics.SetCollision(0, 5, false);
        var ground = scene.Ground();
        var zone = scene.Trigger(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), "zone");
        var log = zone.GameObject.AddComponent<HitLog>();
        var ghost = scene.Crate(new Vector3(0, 3, 0));
        ghost.GameObject.Layer = 5;

        scene.Frames(60);
        Assert.Empty(log.Triggers);
        // From y = 3 the crate can only get below -1 by passing both the zone and the ground, so
        // the empty log is not due to a crate that never arrived.
        Assert.True(ghost.Transform.Position.Y < -1f, "the ghost crate falls through the ground");
        // Asks with layer 5 first while the rule was set with 5 second, so the setting has to hold
        // in either order.
        Assert.False(scene.Physics.Collides(5, ground.GameObject.Layer));
    }
}
