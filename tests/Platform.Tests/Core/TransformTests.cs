/*
 * Checks the geometry of transforms and the rotation helpers, and the rules of the object
 * hierarchy. World poses are compared by distance, because float arithmetic through a parent chain
 * is not exact. The hierarchy tests go through the engine to create, reparent and find objects,
 * while the rotation tests need no engine.
 */
using System.Numerics;
using Pawland.Platform.Mathematics;

namespace Pawland.Platform.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_follows_the_parent_chain_and_survives_reparenting()
    {
        using var test = new TestEngine();
        var parent = test.Create("parent");
        var child = test.Engine.CreateObject("child", parent.Transform);
        // The parent is posed after the child was attached, so the child's world pose has to
        // follow later changes of its parent.
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotation.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // +90 about y turns forward (+z) to the right (+x); the parent's scale doubles the offset
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        var before = child.Transform.Position;
        test.Engine.SetParent(child, null);
        Near(before, child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Assert.Contains(child, test.Engine.Scenes.Active.RootObjects);
    }

    [Fact]
    public void Look_rotation_points_forward_and_keeps_up()
    {
        var q = Rotation.LookRotation(new Vector3(1, 0, 1));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        // A zero vector has no direction to look along; the result must leave forward at +z
        // instead of giving NaN.
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, Rotation.LookRotation(Vector3.Zero)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(25f, 0f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(10f, 45f, 30f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));
        // Compares the rotations, not the angles, since different angles can mean the same turn:
        // 270 about y may come back as -90.
        Assert.True(Rotation.Angle(Rotation.Euler(x, y, z), Rotation.Euler(back)) < 0.01f, $"got {back}");
    }

    [Fact]
    public void Find_walks_a_path_of_names()
    {
        using var test = new TestEngine();
        var root = test.Create("Pet");
        var body = test.Engine.CreateObject("Body", root.Transform);
        var head = test.Engine.CreateObject("Head", body.Transform);
        // A path given to a transform starts with its children, so it leaves out "Pet"; the
        // engine-wide search below starts at the root's name.
        Assert.Same(head.Transform, root.Transform.Find("Body/Head"));
        Assert.Null(root.Transform.Find("Body/Tail"));
        Assert.Same(head, test.Engine.Objects.Find("Pet/Body/Head"));
        // The head is a descendant of the root, so this would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => test.Engine.SetParent(root, head.Transform));
    }
}
