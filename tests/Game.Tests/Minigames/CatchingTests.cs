/*
 * Checks the treat-catching game: what a catch is worth, how the pace rises, where treats start,
 * and how a miss ends and pays the game. The manager launches treats and holds the score, the
 * pickup counts catches, and the hazard line ends the game when a treat touches it. Some tests
 * call the pickup or hand over contacts directly to get exact counts. The last one moves the pet
 * under real treats frame by frame and relies on the physics alone.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Catching;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Minigames;

/// <summary>
/// The manager's last launched treat is how these tests notice a launch: when it differs from the
/// one seen before, a new treat is in the air.
/// </summary>
public sealed class CatchingTests
{
    /// <summary>
    /// Ten catches at 2 give 20, the next eleven at 3 bring 53 at the 21st, and the 22nd adds 4 for
    /// 57. By the 40th, nineteen catches at 4 have added 76 to 53, which makes 129. The rows sit on
    /// both sides of the change from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(10, 20)]
    [InlineData(21, 53)]
    [InlineData(22, 57)]
    [InlineData(40, 129)]
    public void Catches_are_worth_2_then_3_from_the_11th_then_4_from_the_22nd(int catches, int score)
    {
        using var bed = new MinigameTestBed(SceneNames.CatchGame);
        var pickup = bed.Engine.Objects.FindObjectOfType<MinigameA_Pickup>()!;
        for (int i = 0; i < catches; i++)
            pickup.Count();
        Assert.Equal(score, bed.Game<MinigameA_Manager>().score);
    }

    [Fact]
    public void Every_3_s_treats_fly_2_faster_up_to_20_and_come_a_tenth_sooner_down_to_0_4()
    {
        using var bed = new MinigameTestBed(SceneNames.CatchGame);
        var manager = bed.Game<MinigameA_Manager>();
        bed.StartPlay();
        var speeds = new List<float>();
        var intervals = new List<float>();
        for (int step = 0; step < 10; step++)
        {
            // Samples both values once a step, so index 0 is the pace after the first three
            // seconds and not the starting pace.
            bed.Host.RunSeconds(MinigameA_Manager.DifficultyStep);
            speeds.Add(manager.objectSpeed);
            intervals.Add(manager.launchInterval);
        }
        Assert.Equal([8f, 10f, 12f, 14f, 16f, 18f, 20f, 20f, 20f, 20f], speeds);
        // The interval falls from 1.1 by 0.1 a step, so the eighth sample is the first at 0.4. The
        // tenth must be equal to it, which shows the floor.
        Assert.Equal(0.4f, intervals[7], 4);
        Assert.Equal(intervals[7], intervals[9]);
        Assert.Equal(1.1f, intervals[0], 4);
    }

    [Fact]
    public void Treats_start_at_the_far_end_at_the_pets_x_or_anywhere_across_and_their_marker_rides_the_catch_line()
    {
        using var bed = new MinigameTestBed(SceneNames.CatchGame);
        var manager = bed.Game<MinigameA_Manager>();
        // no miss may end the game while the launches are counted
        bed.Engine.Objects.FindObjectOfType<MinigameA_Hazard>()!.GetComponent<Collider>()!.Enabled = false;
        bed.StartPlay();
        // An off-centre X makes a launch aimed at the pet easy to tell from one elsewhere.
        bed.Pet.Transform.Position = new Vector3(1.25f, bed.Pet.Transform.Position.Y, -5f);
        var starts = new List<Vector3>();
        Pawland.Platform.Core.GameObject? seen = null;
        for (int frame = 0; frame < 60 * 20 && starts.Count < 12; frame++)
        {
            bed.Host.RunFrames(1);
            if (manager.lastLaunched is { } treat && treat != seen)
            {
                seen = treat;
                // Taken on the frame the launch is first seen, before the treat is given two more
                // frames to fly.
                starts.Add(treat.Transform.Position);
                var marker = treat.GetComponent<MinigameA_Mover>()!.marker!;
                bed.Host.RunFrames(2);
                // The treat may be gone after those two frames, and its marker can then no longer
                // be compared.
                if (!treat.IsDestroyed)
                    Assert.Equal(manager.lineReference!.Position.Z, marker.Position.Z, 3);
                // Puts the pet back at the known X before the next launch, in case the running
                // frames moved it.
                bed.Pet.Transform.Position = new Vector3(1.25f, bed.Pet.Transform.Position.Y, -5f);
            }
        }
        Assert.Equal(12, starts.Count);
        Assert.All(starts, p => Assert.InRange(p.X, -3.8f, 3.8f));
        // Both kinds of start must turn up among the twelve: at least one at the pet's X and at
        // least one clearly away from it.
        Assert.Contains(starts, p => MathF.Abs(p.X - 1.25f) < 1e-4f);
        Assert.Contains(starts, p => MathF.Abs(p.X - 1.25f) > 1e-3f);
    }

    [Fact]
    public void The_first_miss_ends_the_game_once_and_neither_catcher_nor_miss_line_takes_anything_but_treats()
    {
        using var bed = new MinigameTestBed(SceneNames.CatchGame);
        var manager = bed.Game<MinigameA_Manager>();
        bed.StartPlay();
        var pickup = bed.Engine.Objects.FindObjectOfType<MinigameA_Pickup>()!;
        var miss = bed.Engine.Objects.FindObjectOfType<MinigameA_Hazard>()!;
        var petCollider = bed.Pet.GetComponent<CharacterController>()!;
        var ground = bed.Thing("Ground");
        // The pet and the ground touch both triggers. A check for treats missing from either one
        // would destroy the pet or the ground, count a catch or end the game.
        MinigameTestBed.Enter(pickup, petCollider);
        MinigameTestBed.Enter(pickup, ground);
        MinigameTestBed.Enter(miss, petCollider);
        MinigameTestBed.Enter(miss, ground);
        // Lets a frame pass so that an object marked for removal would really be gone before the
        // checks.
        bed.Host.RunFrames(1);
        Assert.False(bed.Pet.IsDestroyed);
        Assert.False(ground.GameObject.IsDestroyed);
        Assert.False(manager.gameOver);
        Assert.Equal(0, pickup.catches);

        var caught = bed.Engine.Instantiate(manager.objectTemplate, new Vector3(0, 0.4f, -5f), Quaternion.Identity)!;
        MinigameTestBed.Enter(pickup, caught.GetComponent<Collider>()!);
        Assert.Equal(2, manager.score);
        int coins = bed.Coins;
        // The second miss reaches a game that is already over. The coins must rise by the score of
        // 2 once, not by 4.
        for (int i = 0; i < 2; i++)
        {
            var missed = bed.Engine.Instantiate(manager.objectTemplate, new Vector3(0, 0.4f, -3.6f), Quaternion.Identity)!;
            MinigameTestBed.Enter(miss, missed.GetComponent<Collider>()!);
        }
        Assert.True(manager.gameOver);
        Assert.Equal(coins + 2, bed.Coins);
        Assert.False(miss.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_pet_moved_under_each_treat_catches_it_through_physics_and_the_first_miss_pays_the_score()
    {
        using var bed = new MinigameTestBed(SceneNames.CatchGame);
        var manager = bed.Game<MinigameA_Manager>();
        var pickup = bed.Engine.Objects.FindObjectOfType<MinigameA_Pickup>()!;
        bed.StartPlay();
        int coins = bed.Coins;
        // Holds the treats in launch order, so the front is the one that reaches the pet first.
        var coming = new Queue<GameObject>();
        GameObject? seen = null;
        int launched = 0;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            // The order within a frame matters: note a new launch, drop treats that are gone, step
            // under the oldest one left, then run the frame with the pet in place.
            if (manager.lastLaunched is { } treat && treat != seen)
            {
                seen = treat;
                coming.Enqueue(treat);
                launched++;
            }
            while (coming.Count > 0 && !coming.Peek().Exists())
                coming.Dequeue();
            // the pet steps under the oldest treat still in the air, as a player would
            if (coming.TryPeek(out var next))
                bed.Pet.Transform.Position = new Vector3(next.Transform.Position.X, bed.Pet.Transform.Position.Y, -5f);
            bed.Host.RunFrames(1);
        }

        // every treat that came down was caught, none by hand
        Assert.False(manager.gameOver);
        Assert.True(pickup.catches >= 5);
        // Treats still in the queue are in the air, so they are taken off the launches: seven
        // launched with one in flight means six catches.
        Assert.Equal(launched - coming.Count, pickup.catches);
        // This simple product holds only up to ten catches, since the eleventh is worth 3. Eight
        // seconds of launches stay below that; a longer run would need the stepped points.
        Assert.Equal(pickup.catches * MinigameA_Pickup.FirstPoints, manager.score);

        // the pet stands aside: the next treat reaches the miss line and the game pays what it scored
        Assert.True(bed.Host.RunUntil(() =>
        {
            // Moves the pet each frame to the side away from the newest treat: one at a negative X
            // sends it to 3.5, otherwise it stands at -3.5.
            bed.Pet.Transform.Position = new Vector3(manager.lastLaunched is { } t && t.Exists() && t.Transform.Position.X < 0 ? 3.5f : -3.5f, bed.Pet.Transform.Position.Y, -5f);
            return manager.gameOver;
        }, 60 * 10));
        // The coins were read before the first catch, so the whole score must arrive in one
        // payment at the end.
        Assert.Equal(coins + manager.score, bed.Coins);
    }
}
