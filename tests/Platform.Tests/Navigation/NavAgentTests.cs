/*
 * Checks how agents find, follow and finish paths on a baked grid. The tests mostly share one
 * order: place boxes in a NavWorld, bake, add agents, step a frame loop, then set destinations and
 * walk. SetDestination answers at once whether there is a path, while movement and arrival need
 * frames. Further tests cover setting agents down on the walkable area and keeping them apart from
 * each other.
 */
using System.Numerics;
using Pawland.Platform.Navigation;

namespace Pawland.Platform.Tests.Navigation;

public class NavAgentTests
{
    [Fact]
    public void An_agent_walks_around_a_wall_in_straight_legs_and_arrives()
    {
        using var world = new NavWorld();
        // Centred at z 1 and 12 long, the wall runs from z -5 to 7, so from z 0 the way round the
        // -5 end is clearly the shorter one.
        world.Box("Wall", new Vector3(0f, 1f, 1f), new Vector3(0.6f, 2f, 12f));
        world.Bake();
        var agent = world.Agent(new Vector3(-5f, 0f, 0f));
        world.Test.Frames();

        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        Assert.True(agent.HasPath);
        // the wall ends at z -5: the way goes round that end, in a few legs, not cell by cell
        Assert.InRange(agent.Corners.Count, 2, 4);
        // Straight lines by way of (0, -5) are 2 × √50, about 14.1 m; keeping clear of the corner
        // adds a little, hence up to 16.
        Assert.InRange(agent.RemainingDistance, 14f, 16f);
        float closest = float.MaxValue;
        // Keeps the lowest z seen while x is within 0.6 of the wall's middle, its half thickness
        // plus 0.3. If the agent never came through that band, closest stays at MaxValue and the
        // check below fails.
        int frames = world.WalkUntilArrived(600, () => closest = MathF.Min(closest, MathF.Abs(agent.Transform.Position.X) < 0.3f + 0.3f ? agent.Transform.Position.Z : closest), agent);

        Assert.InRange(frames, 1, 600);
        Assert.True(closest < -5f, $"the walker crossed the wall's line at z {closest}");
        Assert.Equal(new Vector3(5f, 0f, 0f), agent.Transform.Position, new Vector3Comparer(0.01f));
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Remaining_distance_falls_as_the_agent_walks_and_reads_0_at_the_goal()
    {
        using var world = new NavWorld();
        world.Bake();
        var agent = world.Agent(new Vector3(-3f, 0f, 0f), speed: 2f);
        world.Test.Frames();

        Assert.True(agent.SetDestination(new Vector3(3f, 0f, 0f)));
        // At 2 m/s the 6 m take 3 s: 4 m are left after 1 s, and the 3.5 s in total leave half a
        // second to spare.
        Assert.Equal(6f, agent.RemainingDistance, 0.01f);
        world.Test.Host.RunSeconds(1f);
        Assert.Equal(4f, agent.RemainingDistance, 0.05f);
        world.Test.Host.RunSeconds(2.5f);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.False(agent.HasPath);

        // sent to where it stands, it is at the goal at once
        agent.SetDestination(agent.Transform.Position);
        world.Test.Frames();
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void A_stopping_distance_ends_the_walk_that_far_short()
    {
        using var world = new NavWorld();
        world.Bake();
        var agent = world.Agent(new Vector3(-3f, 0f, 0f));
        agent.StoppingDistance = 1f;
        world.Test.Frames();
        agent.SetDestination(new Vector3(3f, 0f, 0f));
        Assert.InRange(world.WalkUntilArrived(300, null, agent), 1, 300);
        // The goal is at x 3 and the walk ends 1 m before it, so about x 2, with 0.1 allowed for
        // the length of a frame's step.
        Assert.InRange(agent.Transform.Position.X, 1.9f, 2.1f);
    }

    [Theory]
    [InlineData(-6f, -5.5f)] // inside a walled pen
    [InlineData(0f, 30f)] // off the grid, further than the destination may move
    public void An_unreachable_goal_gives_no_path_and_the_agent_stays(float x, float z)
    {
        using var world = new NavWorld();
        // Four walls close the pen around (-6, -5.5). The east and west ones are 3.4 long, from z
        // -7.2 to -3.8, and so cover the corners where they meet the others.
        world.Box("North", new Vector3(-6f, 0.5f, -4f), new Vector3(3f, 1f, 0.4f));
        world.Box("South", new Vector3(-6f, 0.5f, -7f), new Vector3(3f, 1f, 0.4f));
        world.Box("East", new Vector3(-4.5f, 0.5f, -5.5f), new Vector3(0.4f, 1f, 3.4f));
        world.Box("West", new Vector3(-7.5f, 0.5f, -5.5f), new Vector3(0.4f, 1f, 3.4f));
        world.Bake();
        var agent = world.Agent(new Vector3(4f, 0f, 4f));
        world.Test.Frames();

        Assert.False(agent.SetDestination(new Vector3(x, 0f, z)));
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        // Time has to pass here, as a refused destination must not set the agent moving later
        // either.
        world.Test.Frames(30);
        Assert.Equal(new Vector3(4f, 0f, 4f), agent.Transform.Position, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void A_goal_just_inside_an_obstacle_is_moved_to_its_edge()
    {
        using var world = new NavWorld();
        world.Box("Crate", new Vector3(4f, 0.5f, 0f), Vector3.One);
        world.Bake();
        var agent = world.Agent(new Vector3(-4f, 0f, 0f));
        world.Test.Frames();
        Assert.True(agent.SetDestination(new Vector3(4f, 0f, 0f)));
        // The crate spans x 3.5 to 4.5 and the agent comes from the low side, so the goal moves to
        // the near face, give or take the size of the cells.
        Assert.InRange(agent.Destination.X, 3f, 3.6f);
    }

    /// <summary>
    /// Positions from which the agent must be brought back. For the third, at x 14, the 5 m limit
    /// in the test means that it has to land beyond x 9, near the edge and not at some default
    /// spot.
    /// </summary>
    public static TheoryData<string, float, float, float> Displacements => new()
    {
        { "inside a crate", 4f, 0.5f, 0f },
        { "up in the air", -2f, 3f, 1f },
        { "beyond the edge", 14f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Displacements))]
    public void Enabling_again_sets_the_agent_down_on_the_walkable_area(string where, float x, float y, float z)
    {
        using var world = new NavWorld();
        world.Box("Crate", new Vector3(4f, 0.5f, 0f), Vector3.One);
        world.Bake();
        var agent = world.Agent(new Vector3(-4f, 0f, 0f));
        world.Test.Frames();
        agent.Enabled = false;
        agent.Transform.Position = new Vector3(x, y, z);
        world.Test.Frames();
        // While disabled, the agent is left exactly where it was put, even off the walkable area.
        Assert.Equal(new Vector3(x, y, z), agent.Transform.Position);

        agent.Enabled = true;
        // Read without stepping a frame, so the setting down happens while Enabled is being set.
        var at = agent.Transform.Position;
        Assert.True(world.WalkableAt(at.X, at.Z), where);
        Assert.Equal(0f, at.Y, 0.01f);
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(x, z)) < 5f, where);
    }

    [Fact]
    public void An_agent_made_before_the_bake_is_set_down_when_the_grid_arrives()
    {
        using var world = new NavWorld();
        var agent = world.Agent(new Vector3(1f, 2f, 1f));
        // Without a grid there is nothing to plan on, so the request is refused instead of being
        // kept for later.
        Assert.False(agent.SetDestination(Vector3.Zero));
        world.Bake();
        // No frame has run since the bake, so the bake itself sets down agents that were waiting
        // for a grid.
        Assert.Equal(0f, agent.Transform.Position.Y, 0.01f);
        Assert.True(agent.SetDestination(new Vector3(3f, 0f, 3f)));
    }

    [Fact]
    public void Two_agents_meeting_head_on_keep_apart_and_both_arrive()
    {
        using var world = new NavWorld();
        world.Bake();
        // Both walk along z 0 in opposite directions, so each stands exactly in the other's way.
        var left = world.Agent(new Vector3(-4f, 0f, 0f), speed: 2f);
        var right = world.Agent(new Vector3(4f, 0f, 0f), speed: 2f);
        world.Test.Frames();
        Assert.Equal(2, NavigationWorld.For(world.Engine).Agents.Count);
        left.SetDestination(new Vector3(4f, 0f, 0f));
        right.SetDestination(new Vector3(-4f, 0f, 0f));
        float nearest = float.MaxValue;
        int frames = world.WalkUntilArrived(900, () => nearest = MathF.Min(nearest, Vector3.Distance(left.Transform.Position, right.Transform.Position)), left, right);

        Assert.InRange(frames, 1, 900);
        // The distance is sampled while they walk; 0.7 of the summed radii lets them overlap a
        // little in passing but not go through each other.
        Assert.True(nearest > (left.Radius + right.Radius) * 0.7f, $"they came within {nearest} m");
        // Each goal is at 4 or -4, so both have changed sides and ended within half a metre of it.
        Assert.True(left.Transform.Position.X > 3.5f && right.Transform.Position.X < -3.5f);
    }

    [Fact]
    public void Agents_sent_to_one_spot_end_side_by_side_and_a_disabled_one_leaves_the_list()
    {
        using var world = new NavWorld();
        world.Bake();
        var first = world.Agent(new Vector3(-3f, 0f, 1f));
        var second = world.Agent(new Vector3(-3f, 0f, -1f));
        world.Test.Frames();
        first.SetDestination(new Vector3(3f, 0f, 0f));
        second.SetDestination(new Vector3(3f, 0f, 0f));
        world.Test.Host.RunSeconds(4f);
        // Two agents cannot both stand on the goal, so after the walk they must be at least nine
        // tenths of their summed radii apart.
        Assert.True(Vector3.Distance(first.Transform.Position, second.Transform.Position) >= (first.Radius + second.Radius) * 0.9f);

        second.Enabled = false;
        // Checked without another frame: disabling takes the agent off the list at once.
        Assert.Single(NavigationWorld.For(world.Engine).Agents);
    }
}
