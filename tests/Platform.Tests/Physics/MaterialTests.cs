/*
 * Checks that bounciness, friction and rounded collider shapes have their expected physical
 * effect. The first two tests run a pair of bodies side by side in one scene, differing only in
 * the property under test, and compare how far each one travels. The last casts rays at scenery
 * without running a frame.
 */
using System.Numerics;
using Pawland.Platform.Physics;

namespace Pawland.Platform.Tests.Physics;

public sealed class MaterialTests
{
    [Fact]
    public void A_bouncy_ball_bounces_back_up_and_a_dull_one_stays_down()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var bouncy = Ball(scene, new Vector3(-2, 2, 0), bounciness: 0.9f);
        var dull = Ball(scene, new Vector3(2, 2, 0), bounciness: 0f);
        float bouncyPeak = 0f, dullPeak = 0f;
        bool bouncyLanded = false, dullLanded = false;
        scene.Frames(150, () =>
        {
            // A ball at rest has its centre at 0.25, so below 0.35 it is at or near the ground.
            // Peaks count only from then on, otherwise the starting height of 2 would be the
            // maximum for both balls.
            bouncyLanded |= bouncy.Transform.Position.Y < 0.35f;
            dullLanded |= dull.Transform.Position.Y < 0.35f;
            if (bouncyLanded) bouncyPeak = Math.Max(bouncyPeak, bouncy.Transform.Position.Y);
            if (dullLanded) dullPeak = Math.Max(dullPeak, dull.Transform.Position.Y);
        });
        Assert.True(bouncyPeak > 1f, $"bouncy {bouncyPeak}");
        Assert.True(dullPeak < 0.4f, $"dull {dullPeak}");
    }

    [Fact]
    public void A_crate_shoved_across_the_ground_slides_far_without_friction_and_stops_soon_with_it()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var slick = scene.Crate(new Vector3(-2, 0.25f, 0));
        slick.Friction = 0f;
        var rough = scene.Crate(new Vector3(2, 0.25f, 0));
        rough.Friction = 1f;
        // Lets both crates settle on the ground before they are shoved.
        scene.Frames(20);
        slick.Velocity = rough.Velocity = new Vector3(0, 0, 3f);
        scene.Frames(120);
        // 3 m/s for 2 s, less the engine's slight damping
        Assert.InRange(slick.Transform.Position.Z, 4.5f, 6f);
        Assert.InRange(rough.Transform.Position.Z, 0.3f, 1.5f);
        Assert.True(rough.Velocity.Length() < 0.01f);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Rounded_scenery_is_hit_where_its_surface_is_with_its_centre_offset(string kind)
    {
        using var scene = new PhysicsScene();
        var obj = scene.Engine.CreateObject(kind);
        obj.Transform.Position = new Vector3(0, 0, 5);
        Collider collider = kind == "sphere"
            ? obj.AddComponent<SphereCollider>()
            : obj.AddComponent<CapsuleCollider>();
        if (collider is SphereCollider sphere)
            sphere.Radius = 0.5f;
        if (collider is CapsuleCollider capsule)
        {
            capsule.Radius = 0.5f;
            capsule.Height = 3f;
        }
        collider.Center = new Vector3(0, 1, 0);

        // The offset puts the shape's centre at (0, 1, 5), so a radius of 0.5 places its surface
        // 4.5 m along the ray.
        Assert.True(scene.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10f, out var hit));
        Assert.Equal(4.5f, hit.Distance, 2);
        // The sphere's top is at 1 + 0.5 = 1.5, so a ray at 2.2 passes over it. The capsule's is
        // at 1 + 3 / 2 = 2.5, so the same ray hits its upper cap.
        Assert.Equal(kind == "capsule", scene.Physics.Raycast(new Vector3(0, 2.2f, 0), Vector3.UnitZ, 10f, out _));
    }

    private static Rigidbody Ball(PhysicsScene scene, Vector3 at, float bounciness)
    {
        var obj = scene.Engine.CreateObject("ball");
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = obj.AddComponent<Rigidbody>();
        body.Bounciness = bounciness;
        return body;
    }
}
