using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Ball;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Minigames;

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
            if (manager.timeLeft != last)
            {
                ticks++;
                rates.Add(last - manager.timeLeft);
                last = manager.timeLeft;
            }
        }
        Assert.Equal(35, ticks);
        Assert.Equal(Enumerable.Repeat(1, 11), rates.Take(11));
        Assert.Equal(Enumerable.Repeat(2, 19), rates.Skip(12).Take(19));
        Assert.Equal(3, rates[^1]);
        Assert.True(manager.timeLeft < 0);
        Assert.True(manager.ui.IsShown(MinigamePanels.Result));
    }

    [Fact]
    public void A_goal_scores_20_adds_5_s_and_brings_a_new_ball_one_frame_later_even_at_0_s_left()
    {
        using var bed = new MinigameTestBed(SceneNames.GoalGame);
        var manager = bed.Game<Minigame_Goal_Manager>();
        bed.StartPlay();
        manager.timeLeft = 0;
        var goal = bed.Engine.Objects.FindObjectOfType<Goal_Trigger>()!;
        var ball = bed.Engine.Objects.FindWithTag(GameTags.Ball)!;
        MinigameTestBed.Enter(goal, ball.GetComponent<Collider>()!);
        Assert.Equal(20, manager.score);
        Assert.Equal(5, manager.timeLeft);
        Assert.Equal("20", bed.Label(MinigamePanels.LabelScore));
        bed.Host.RunFrames(1);
        Assert.True(ball.IsDestroyed);
        var next = bed.Engine.Objects.FindWithTag(GameTags.Ball);
        Assert.NotNull(next);
        Assert.Contains(manager.ballSpawnPoints, p => Vector3.Distance(p, next.Transform.Position) < 0.01f);
        bed.Host.RunSeconds(1.05f);
        Assert.False(manager.gameOver);
    }

    [Fact]
    public void Goals_before_play_or_after_the_end_count_nothing()
    {
        using var bed = new MinigameTestBed(SceneNames.GoalGame);
        var manager = bed.Game<Minigame_Goal_Manager>();
        var goal = bed.Engine.Objects.FindObjectOfType<Goal_Trigger>()!;
        MinigameTestBed.Enter(goal, bed.Engine.Objects.FindWithTag(GameTags.Ball)!.GetComponent<Collider>()!);
        Assert.Equal(0, manager.score);
        int coins = bed.Coins;
        bed.Manager.Button_Go_Home_Yes();
        Assert.Equal(coins, bed.Coins);
    }

    [Fact]
    public void The_pet_pushes_a_loose_ball_along_its_move_at_2_units_a_second_but_not_from_above()
    {
        using var bed = new MinigameTestBed(SceneNames.GoalGame);
        var pet = bed.Pet.GetComponent<Goal_Player_Pet>()!;
        var ball = bed.Engine.Objects.FindWithTag(GameTags.Ball)!;
        var body = ball.GetComponent<Rigidbody>()!;
        var collider = ball.GetComponent<Collider>()!;
        MinigameTestBed.Hit(pet, new ControllerHit(collider, Vector3.Zero, Vector3.UnitX, Vector3.Normalize(new Vector3(0.6f, -0.2f, 0.8f))));
        Assert.Equal(2f * 0.6f / new Vector3(0.6f, -0.2f, 0.8f).Length(), body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Y);

        body.Velocity = Vector3.Zero;
        MinigameTestBed.Hit(pet, new ControllerHit(collider, Vector3.Zero, Vector3.UnitY, new Vector3(0f, -1f, 0.1f)));
        Assert.Equal(Vector3.Zero, body.Velocity);

        body.IsKinematic = true;
        MinigameTestBed.Hit(pet, new ControllerHit(collider, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ));
        Assert.Equal(Vector3.Zero, body.Velocity);
    }
}
