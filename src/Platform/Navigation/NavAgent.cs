using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Platform.Navigation;

/// <summary>
/// A walker on the scene's walkable grid: sent to a destination, it follows a smoothed path at
/// <see cref="Speed"/>, stands on the floor, turns to where it goes and keeps clear of the other agents.
/// Disabling it freezes it where it is (a carried pet); enabling it sets it back down on the walkable area.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly List<Vector3> corners = new();
    private NavigationWorld? world;
    private int next;

    /// <summary>Metres per second along the path.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>The agent stops this far (metres along the path) before the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Other agents keep at least the sum of the two radii away.</summary>
    public float Radius { get; set; } = 0.35f;

    /// <summary>Degrees per second the agent turns towards where it walks.</summary>
    public float AngularSpeed { get; set; } = 540f;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Height of the object's origin above the floor it stands on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>A destination off the walkable area (inside an obstacle, past an edge) is moved onto it when it lies within this many metres.</summary>
    public float MaxDestinationOffset { get; set; } = 3f;

    /// <summary>True while the agent follows a path; false once it arrived, was stopped, or had no way there.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Where the path ends: the destination, moved onto the walkable area.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>How the agent moved in the last frame, in metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The path's remaining corners, the last being the destination.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Metres left along the path; 0 when the agent has no path (so also at the goal).</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || next >= corners.Count)
                return 0f;
            var from = Transform.Position;
            float total = 0f;
            for (int i = next; i < corners.Count; i++)
            {
                total += Flat(corners[i] - from).Length();
                from = corners[i];
            }
            return total;
        }
    }

    /// <summary>
    /// Plans a path to <paramref name="target"/> and starts along it; false (and no path) when the agent is
    /// not live, the scene has no walkable grid, or no way leads there.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        ResetPath();
        if (!IsActiveAndEnabled || world?.Finder is not { } finder)
            return false;
        var grid = finder.Grid;
        var position = Transform.Position;
        if (!grid.TryNearestWalkable(position, MaxDestinationOffset, -1, out int startCell))
            return false;
        // a goal on the walkable area must be on the agent's island; one off it moves to the nearest point it can reach
        if (grid.Layout.TryCell(target, out int gx, out int gz) && grid.IsWalkable(grid.Layout.Index(gx, gz)))
        {
            if (grid.Island(grid.Layout.Index(gx, gz)) != grid.Island(startCell))
                return false;
        }
        if (!grid.TryNearestWalkable(target, MaxDestinationOffset, grid.Island(startCell), out int goalCell))
            return false;
        if (!finder.FindPath(startCell, goalCell, corners))
            return false;
        var goal = NavigationWorld.Nearest(grid, goalCell, target);
        if (corners.Count == 0)
            corners.Add(goal);
        else
            corners[^1] = goal;
        // the first corner may lie behind the agent when it stands off its cell's centre
        if (corners.Count > 1 && grid.LineOfSight(position, corners[1]))
            corners.RemoveAt(0);
        Destination = goal;
        next = 0;
        HasPath = true;
        return true;
    }

    /// <summary>Stops following the path; the agent stays where it is.</summary>
    public void ResetPath()
    {
        corners.Clear();
        next = 0;
        HasPath = false;
    }

    /// <summary>Moves the agent straight to the walkable point nearest to <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
        return SetDown();
    }

    protected internal override void OnEnable()
    {
        world = NavigationWorld.For(Engine);
        world.Join(this);
        SetDown();
    }

    protected internal override void OnDisable()
    {
        world?.Leave(this);
        Velocity = Vector3.Zero;
    }

    protected internal override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        if (dt <= 0f || world?.Grid is not { } grid)
            return;
        var start = Transform.Position;
        var position = start;
        if (HasPath)
            position = Follow(position, Speed * dt);
        position = KeepClear(grid, position);
        position.Y = grid.HeightAt(position, position.Y - BaseOffset) + BaseOffset;
        Transform.Position = position;
        Velocity = (position - start) / dt;
        if (UpdateRotation)
            Face(Flat(position - start), dt);
    }

    /// <summary>Puts the agent on the walkable point nearest to where it is; false when the scene has no grid or nothing walkable is near.</summary>
    internal bool SetDown()
    {
        if (world?.Grid is not { } grid)
            return false;
        var position = Transform.Position;
        if (!grid.TryNearestWalkable(position, MathF.Max(grid.Layout.Width, grid.Layout.Depth) * grid.Layout.CellSize, -1, out int cell))
            return false;
        var floor = NavigationWorld.Nearest(grid, cell, position);
        Transform.Position = floor with { Y = floor.Y + BaseOffset };
        return true;
    }

    private Vector3 Follow(Vector3 position, float step)
    {
        while (next < corners.Count)
        {
            if (StoppingDistance > 0f && RemainingDistanceFrom(position) <= StoppingDistance)
            {
                ResetPath();
                return position;
            }
            var target = corners[next];
            var delta = Flat(target - position);
            float distance = delta.Length();
            if (distance <= step)
            {
                position = new Vector3(target.X, position.Y, target.Z);
                step -= distance;
                next++;
                continue;
            }
            return position + delta / distance * step;
        }
        ResetPath();
        return position;
    }

    private float RemainingDistanceFrom(Vector3 from)
    {
        float total = 0f;
        for (int i = next; i < corners.Count; i++)
        {
            total += Flat(corners[i] - from).Length();
            from = corners[i];
        }
        return total;
    }

    /// <summary>Each of two overlapping agents steps back by half the overlap, and a little to its right, so two meeting head on pass.</summary>
    private Vector3 KeepClear(NavGrid grid, Vector3 position)
    {
        var push = Vector3.Zero;
        var agents = world!.Agents;
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this)
                continue;
            var away = Flat(position - other.Transform.Position);
            float reach = Radius + other.Radius;
            float distance = away.Length();
            if (distance >= reach)
                continue;
            var direction = distance > 1e-4f ? away / distance : new Vector3(MathF.Cos(GameObject.Id), 0f, MathF.Sin(GameObject.Id));
            var push1 = direction * ((reach - distance) * 0.5f);
            if (HasPath)
                push1 += new Vector3(-direction.Z, 0f, direction.X) * ((reach - distance) * 0.25f);
            push += push1;
        }
        if (push == Vector3.Zero)
            return position;
        var moved = position + push;
        if (Walkable(grid, moved))
            return moved;
        if (Walkable(grid, position with { X = moved.X }))
            return position with { X = moved.X };
        if (Walkable(grid, position with { Z = moved.Z }))
            return position with { Z = moved.Z };
        return position;
    }

    private void Face(Vector3 direction, float dt)
    {
        if (direction.LengthSquared() < 1e-8f)
            return;
        var wanted = Rotation.LookRotation(direction, Vector3.UnitY);
        var current = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, wanted)), 0f, 1f)) * Rotation.RadToDeg;
        float turn = AngularSpeed * dt;
        Transform.Rotation = angle <= turn || angle < 1e-3f ? wanted : Quaternion.Slerp(current, wanted, turn / angle);
    }

    private static bool Walkable(NavGrid grid, Vector3 point) =>
        grid.Layout.TryCell(point, out int x, out int z) && grid.IsWalkable(grid.Layout.Index(x, z));

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
