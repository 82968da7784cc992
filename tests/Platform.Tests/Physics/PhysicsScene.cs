using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Platform.Tests.Physics;

/// <summary>A test scene at 60 fixed steps a second with helpers to place scenery, crates, triggers and a pet-sized controller.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly TestEngine test = new();

    public PhysicsScene()
    {
        Engine.Time.FixedDeltaTime = Step;
    }

    public Engine Engine => test.Engine;

    public PhysicsWorld Physics => Engine.Physics;

    /// <summary>A static box with its top face at <paramref name="top"/>.</summary>
    public BoxCollider Ground(float top = 0f, float size = 40f) => Box(new Vector3(0, top - 0.5f, 0), new Vector3(size, 1f, size), "ground");

    public BoxCollider Box(Vector3 position, Vector3 size, string name = "box", Quaternion? rotation = null)
    {
        var obj = Engine.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public Rigidbody Crate(Vector3 position, float size = 0.5f)
    {
        var box = Box(position, new Vector3(size), "crate");
        return box.GameObject.AddComponent<Rigidbody>();
    }

    public BoxCollider Trigger(Vector3 position, Vector3 size, string name = "trigger")
    {
        var box = Box(position, size, name);
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A controller like the pet's on foot: centre 0.34, radius 0.15, height 0.5, feet at its object's origin.</summary>
    public CharacterController Controller(Vector3 feet, string name = "pet")
    {
        var obj = Engine.CreateObject(name);
        obj.Transform.Position = feet;
        var controller = obj.AddComponent<CharacterController>();
        controller.Center = new Vector3(0, 0.34f, 0);
        controller.Radius = 0.15f;
        controller.Height = 0.5f;
        return controller;
    }

    /// <summary>The height of what a controller stands on: its capsule's bottom less the skin it keeps.</summary>
    public static float Feet(CharacterController c) => c.Transform.Position.Y + c.Center.Y - c.Height / 2f - c.SkinWidth;

    /// <summary>Where a controller moving along +z stops at a wall face at <paramref name="face"/>.</summary>
    public static float StopBefore(CharacterController c, float face) => face - c.Radius - c.SkinWidth;

    public void Frames(int count) => test.Frames(count);

    /// <summary>Runs frames, calling <paramref name="each"/> in each frame's update (the way a controller script moves).</summary>
    public void Frames(int count, Action each)
    {
        var driver = Engine.CreateObject("driver").AddComponent(new Driver(each));
        test.Frames(count);
        Engine.DestroyImmediate(driver.GameObject);
    }

    public void Dispose() => test.Dispose();

    private sealed class Driver(Action each) : Component
    {
        protected internal override void Update() => each();
    }
}
