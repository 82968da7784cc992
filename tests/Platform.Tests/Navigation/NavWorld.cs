/*
 * Builds a small physics scene that navigation tests bake into a grid and walk agents across. The
 * constructor lays the floor, and a test then adds obstacles with Box, calls Bake, and places
 * agents. Grid holds the latest bake and is null until the first one, so Bake must come before
 * WalkableAt. Obstacles added later show up in Grid only after another Bake.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Navigation;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Tests.Navigation;

/// <summary>A 20 by 20 m floor (top at y 0) from -10 to 10, with helpers to place obstacles and agents and bake.</summary>
internal sealed class NavWorld : IDisposable
{
    public static readonly BoundingBox Area = new(new Vector3(-10f, -1f, -10f), new Vector3(10f, 0.5f, 10f));

    public NavWorld()
    {
        // The centre at y -0.25 less half of the 0.5 m thickness puts the top at 0.
        Box("Floor", new Vector3(0f, -0.25f, 0f), new Vector3(20f, 0.5f, 20f));
    }

    public TestEngine Test { get; } = new();

    public Engine Engine => Test.Engine;

    public NavGrid Grid { get; private set; } = null!;

    public GameObject Box(string name, Vector3 position, Vector3 size, float yaw = 0f)
    {
        var obj = Test.Create(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Mathematics.Rotation.Euler(0f, yaw, 0f);
        obj.AddComponent(new BoxCollider { Size = size });
        return obj;
    }

    public NavGrid Bake(float cellSize = 0.25f) => Grid = NavigationWorld.Bake(Engine, Area, cellSize);

    public NavAgent Agent(Vector3 position, float speed = 3f)
    {
        var obj = Test.Create("Walker");
        obj.Transform.Position = position;
        return obj.AddComponent(new NavAgent { Speed = speed });
    }

    /// <summary>
    /// A point outside the grid counts as not walkable, because TryCell fails before the index is
    /// computed.
    /// </summary>
    public bool WalkableAt(float x, float z) =>
        Grid.Layout.TryCell(new Vector3(x, 0f, z), out int cx, out int cz) && Grid.IsWalkable(Grid.Layout.Index(cx, cz));

    /// <summary>Runs frames until every agent has arrived (or the frame limit), calling <paramref name="each"/> after every frame.</summary>
    public int WalkUntilArrived(int maxFrames, Action? each = null, params NavAgent[] agents)
    {
        for (int frame = 1; frame <= maxFrames; frame++)
        {
            Test.Frames();
            each?.Invoke();
            // An agent that was never given a path counts as arrived, so set destinations before
            // the call. The result is the 1-based frame number, or -1 at the limit.
            if (agents.All(a => !a.HasPath))
                return frame;
        }
        return -1;
    }

    public void Dispose() => Test.Dispose();
}
