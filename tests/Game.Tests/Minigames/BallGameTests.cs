/*
 * Plays the goal game in its own scene and checks the clock, the scoring, the replacement of the
 * ball and the pet's push. Most tests start play and hand a contact straight to the goal trigger
 * or the pet, which fixes the moment it happens. One test holds a key and lets the physics carry
 * the ball in, to show that the same rules apply in a real run. The manager holds the score and
 * the time left, and the labels and the coins are checked against them.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Ball;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Minigames;

/// <summary>
/// Contacts count only between the start of play and the end of the game, so a test that wants a
/// goal to score must start play first.
/// </summary>
public sealed class BallGameTests
{
    [Fact]
    public void Without_goals_the_clock_drains_1_then_2_then_3_a_second_and_ends_at_the_35th_tick()
    {
        using var bed = new MinigameTestBed(SceneNames.GoalGame);
        var manager = bed.Game<Minigame_Goal_Manager>();
        bed.StartPlay();
        Assert.Equal("60", bed.Label(MinigamePanels.LabelExtraB));
        int ticks = 0;
        int last = manager.timeLeft;
        var rates = new List<int>();
        while (!manager.gameOver && ticks < 100)
        {
            bed.Host.RunFrames(1);
            // A tick is seen as a change in the time left, and the size of the change is the drain
            // rate at that moment.
            if (manager.timeLeft != last)
            {
                ticks++;
                rates.Add(last - manager.timeLeft);
                last = manager.timeLeft;
            }
        }
        Assert.Equal(35, ticks);
        // Eleven ticks of 1 bring 60 down to 49, and the nineteen ticks of 2 checked next take
        // another 38. The twelfth tick lies between the two runs and its rate is not checked.
        Assert.Equal(Enumerable.Repeat(1, 11), rates.Take(11));
        Assert.Equal(Enumerable.Repeat(2, 19), rates.Skip(12).Take(19));
        Assert.Equal(3, rates[^1]);
        // The last tick of 3 may carry the clock past zero; the value is not cut off at 0.
        Assert.True(manager.timeLeft < 0);
        Assert.True(manager.ui.IsShown(MinigamePanels.Result));
    }

    [Fact]
    public void A_goal_scores_20_adds_5_s_and_brings_a_new_ball_one_frame_later_even_at_0_s_left()
    {
        using var bed = new MinigameTestBed(SceneNames.GoalGame);
        var manager = bed.Game<Minigame_Goal_Manager>();
        bed.StartPlay();
        // Set by hand with the game still running, so the goal must count: 0 plus 5 leaves 5.
        manager.timeLeft = 0;
        var goal = bed.Engine.Objects.FindObjectOfType<Goal_Trigger>()!;
        var ball = bed.Engine.Objects.FindWithTag(GameTags.Ball)!;
        MinigameTestBed.Enter(goal, ball.GetComponent<Collider>()!);
        Assert.Equal(20, manager.score);
        Assert.Equal(5, manager.timeLeft);
        Assert.Equal("20", bed.Label(MinigamePanels.LabelScore));
        // The scored ball is replaced on the next frame, not inside the contact, so both checks on
        // the balls need this frame.
        bed.Host.RunFrames(1);
        Assert.True(ball.IsDestroyed);
        var next = bed.Engine.Objects.FindWithTag(GameTags.Ball);
        Assert.NotNull(next);
        Assert.Contains(manager.ballSpawnPoints, p => Vector3.Distance(p, next.Transform.Position) < 0.01f);
        // Long enough for one tick to pass, which would end the game if the added seconds had not
        // reached the clock.
        bed.Host.RunSeconds(1.05f);
        Assert.False(manager.gameOver);
    }

    [Theory]
    [InlineData("before play")]
    [InlineData("after the end")]
    public void Goals_before_play_or_after_the_end_count_nothing_labels_and_pay_included(string when)
    {
        using var bed = new MinigameTestBed(SceneNames.GoalGame);
        var manager = bed.Game<Minigame_Goal_Manager>();
        var goal = bed.Engine.Objects.FindObjectOfType<Goal_Trigger>()!;
        // Scores one real goal before ending, so the score to be protected is 20 and not an empty
        // 0. The two frames bring in the new ball that the late contact below uses.
        if (when == "after the end")
        {
            bed.StartPlay();
            MinigameTestBed.Enter(goal, bed.Engine.Objects.FindWithTag(GameTags.Ball)!.GetComponent<Collider>()!);
            bed.Host.RunFrames(2);
            manager.EndGoalGame();
        }
        int score = manager.score;
        int timeLeft = manager.timeLeft;
        var labels = (bed.Label(MinigamePanels.LabelScore), bed.Label(MinigamePanels.LabelExtraB));
        // Read after the end of the game, so going home below must not pay the 20 points again.
        int coins = bed.Coins;

        MinigameTestBed.Enter(goal, bed.Engine.Objects.FindWithTag(GameTags.Ball)!.GetComponent<Collider>()!);

        // Guards the setup: it shows that the earlier goal did count, or that nothing had been
        // scored before play.
        Assert.Equal(when == "after the end" ? Minigame_Goal_Manager.PointsPerGoal : 0, score);
        Assert.Equal((score, timeLeft), (manager.score, manager.timeLeft));
        Assert.Equal(labels, (bed.Label(MinigamePanels.LabelScore), bed.Label(MinigamePanels.LabelExtraB)));
        bed.Manager.Button_Go_Home_Yes();
        Assert.Equal(coins, bed.Coins);
    }

    [Fact]
    public void A_ball_the_pet_runs_into_rolls_into_the_goal_through_physics_and_scores_with_its_5_s()
    {
        using var bed = new MinigameTestBed(SceneNames.GoalGame);
        var manager = bed.Game<Minigame_Goal_Manager>();
        bed.StartPlay();
        // the ball lies in line with the goal mouth, the pet just behind it
        var ball = bed.Engine.Objects.FindWithTag(GameTags.Ball)!;
        ball.Transform.Position = new Vector3(0f, 0.3f, 5f);
        bed.Pet.Transform.Position = new Vector3(0f, bed.Pet.Transform.Position.Y, 3.6f);
        bed.Host.RunFrames(2);

        bed.Host.Input.Hold(Platform.Input.Key.W);
        int before = manager.timeLeft;
        // The condition doubles as a recorder. While nothing is scored it notes the clock each
        // frame, so it stops with the value from just before the goal. Six seconds is the limit.
        Assert.True(bed.Host.RunUntil(() =>
        {
            if (manager.score > 0)
                return true;
            before = manager.timeLeft;
            return false;
        }, 60 * 6), "the ball never reached the goal");

        // Exactly one goal's points, so a ball crossing the trigger must not score twice.
        Assert.Equal(Minigame_Goal_Manager.PointsPerGoal, manager.score);
        // the goal's 5 s on the clock as it stood the frame before (less a tick that fell in the same frame)
        Assert.Contains(manager.timeLeft - before, new[] { Minigame_Goal_Manager.SecondsPerGoal, Minigame_Goal_Manager.SecondsPerGoal - manager.drainRate });
        Assert.Equal(manager.timeLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Label(MinigamePanels.LabelExtraB));
        Assert.True(ball.IsDestroyed);
    }

    [Fact]
    public void The_pet_pushes_a_loose_ball_along_its_move_at_2_units_a_second_but_not_from_above()
    {
        using var bed = new MinigameTestBed(SceneNames.GoalGame);
        var pet = bed.Pet.GetComponent<Goal_Player_Pet>()!;
        var ball = bed.Engine.Objects.FindWithTag(GameTags.Ball)!;
        var body = ball.GetComponent<Rigidbody>()!;
        var collider = ball.GetComponent<Collider>()!;
        // The move has length 1.02 before it is made a unit, so the expected X speed is 2 times
        // 0.6 divided by 1.02, about 1.18. The downward part is dropped and the level part is not
        // stretched to make up for it.
        MinigameTestBed.Hit(pet, new ControllerHit(collider, Vector3.Zero, Vector3.UnitX, Vector3.Normalize(new Vector3(0.6f, -0.2f, 0.8f))));
        Assert.Equal(2f * 0.6f / new Vector3(0.6f, -0.2f, 0.8f).Length(), body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Y);

        // Clears the first push, so a speed found below can only come from the next contact.
        body.Velocity = Vector3.Zero;
        // This move points almost straight down, as when the pet lands on the ball, and must give
        // no push, not even along its small Z part.
        MinigameTestBed.Hit(pet, new ControllerHit(collider, Vector3.Zero, Vector3.UnitY, new Vector3(0f, -1f, 0.1f)));
        Assert.Equal(Vector3.Zero, body.Velocity);

        // A kinematic body must be left alone even by a level move, which would push a loose ball.
        body.IsKinematic = true;
        MinigameTestBed.Hit(pet, new ControllerHit(collider, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ));
        Assert.Equal(Vector3.Zero, body.Velocity);
    }
}
