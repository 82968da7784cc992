/*
 * Feeds NaN and infinite values to colliders and controllers and checks that frames keep running
 * for everything else.
 */
using System.Numerics;

namespace Pawland.Platform.Tests.Physics;

public sealed class BadShapeTests
{
    [Fact]
    public void A_box_the_engine_refuses_is_reported_and_the_rest_of_the_world_goes_on()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        // The name matters: the test looks for it in the reported error.
        var broken = scene.Box(new Vector3(3, 1, 0), new Vector3(float.NaN, 1, 1), "broken");
        var crate = scene.Crate(new Vector3(0, 2, 0));
        scene.Frames(90);
        Assert.Contains(scene.Engine.Errors, e => e.Contains("broken", StringComparison.Ordinal));
        Assert.Null(broken.Body);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_controller_with_a_broken_size_or_place_does_not_stop_the_frame()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var pet = scene.Controller(Vector3.Zero);
        pet.Radius = float.NaN;
        scene.Frames(10, () => pet.GravityMove(new Vector3(1, 0, 0)));
        Assert.True(pet.IsGrounded);

        // The radius is still NaN here, so both values are bad at once.
        pet.Transform.Position = new Vector3(float.PositiveInfinity, 0, 0);
        scene.Frames(3, () => pet.GravityMove(Vector3.Zero));
        // A finite position and radius are both restored before the controller is expected to find
        // the ground again.
        pet.Teleport(Vector3.Zero);
        pet.Radius = 0.15f;
        scene.Frames(10, () => pet.GravityMove(Vector3.Zero));
        Assert.True(pet.IsGrounded);
    }
}
