/*
 * Tests the jump game, in which a turning bar scores as it enters a scoring mark and ends the game
 * when its hazard enters the pet's jump collider. MinigameB_PetJumper switches that collider off
 * for part of each jump, which is how the pet gets over the bar. Turning and jump timing are
 * measured over real frames, while contacts are delivered through MinigameTestBed.Enter, so they
 * do not depend on where the bar happens to be. The bar and the jump respond only after StartPlay.
 */
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Obstacle;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Input;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Minigames;

public sealed class ObstacleJumpTests
{
    [Fact]
    public void The_bar_turns_at_its_speed_each_physics_step_and_each_pass_speeds_it_up_by_20_to_220()
    {
        using var bed = new MinigameTestBed(SceneNames.JumpGame);
        var spinner = bed.Engine.Objects.FindObjectOfType<MinigameB_Spinner>()!;
        bed.Host.RunSeconds(1f);
        // A full second before play leaves the bar where it was.
        Assert.Equal(0f, spinner.angle);
        bed.StartPlay();
        float before = spinner.angle;
        bed.Host.RunSeconds(1f);
        Assert.Equal(60f, spinner.angle - before, 0);

        var mark = bed.Thing(MinigameB_Names.Scoring);
        var speeds = new List<float>();
        for (int pass = 0; pass < 10; pass++)
        {
            MinigameTestBed.Enter(spinner, mark);
            speeds.Add(spinner.turnSpeed);
        }
        // From 60, steps of 20 reach 220 on the eighth pass; the last two passes show that the
        // speed holds there.
        Assert.Equal([80f, 100f, 120f, 140f, 160f, 180f, 200f, 220f, 220f, 220f], speeds);
        Assert.Equal(80, bed.Game<MinigameB_Manager>().score);
        // The pebble differs from the mark in its name alone, so this shows that the spinner
        // scores by name.
        MinigameTestBed.Enter(spinner, bed.Thing("Pebble"));
        Assert.Equal(80, bed.Game<MinigameB_Manager>().score);
    }

    // on a loaded machine: frames of 0.2 s and 0.3 s still count in full, physics included, so the bar
    // keeps pace with the jump's timing
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void On_slow_frames_the_bar_turns_as_far_as_the_game_clock_runs(float frameTime)
    {
        using var bed = new MinigameTestBed(SceneNames.JumpGame, frameTime: frameTime);
        var spinner = bed.Engine.Objects.FindObjectOfType<MinigameB_Spinner>()!;
        bed.StartPlay();
        float angle = spinner.angle;
        double clock = bed.Engine.Time.TimeSinceStart;

        bed.Host.RunFrames(10);

        Assert.Equal(10 * frameTime, bed.Engine.Time.TimeSinceStart - clock, 3);
        // give or take the step or two of backlog that a frame leaves for the next
        Assert.Equal(MinigameB_Spinner.StartSpeed * 10 * frameTime, spinner.angle - angle, tolerance: 2.5f);
    }

    [Fact]
    public void A_jump_switches_the_jump_collider_off_from_0_8_s_to_1_3_s_and_the_next_jump_comes_at_1_6_s()
    {
        using var bed = new MinigameTestBed(SceneNames.JumpGame);
        var jumper = bed.Pet.GetComponent<MinigameB_PetJumper>()!;
        var animator = bed.Pet.GetComponent<Animator>()!;
        bed.Host.Input.Tap(Key.Space);
        bed.Host.RunFrames(1);
        // The same key that starts a jump below does nothing before play has begun.
        Assert.False(animator.GetBool(PetAnimatorFlags.Jump));

        bed.StartPlay();
        var collider = jumper.jumpCollider!;
        Assert.Equal(MinigameB_Names.PetCollider, collider.Name);
        bed.Host.Input.Tap(Key.Space);
        bed.Host.RunFrames(1);
        Assert.True(animator.GetBool(PetAnimatorFlags.Jump));
        var off = new List<int>();
        for (int frame = 1; frame <= 100; frame++)
        {
            bed.Host.RunFrames(1);
            if (!collider.Enabled)
                off.Add(frame);
        }
        // At 60 frames a second, 0.8 s is frame 48 and 1.3 s is frame 78. The last frame with the
        // collider still off is the one before it switches back, about 77.
        Assert.InRange(off.First(), 47, 49);
        Assert.InRange(off.Last(), 76, 78);
        // Frame 100 lies past 1.6 s, which is frame 96, so the flag has been cleared by now.
        Assert.False(animator.GetBool(PetAnimatorFlags.Jump));
    }

    [Fact]
    public void The_bar_touching_the_jump_collider_ends_the_game_once_and_stops_the_bar()
    {
        using var bed = new MinigameTestBed(SceneNames.JumpGame);
        bed.StartPlay();
        var manager = bed.Game<MinigameB_Manager>();
        manager.AddScore(8);
        var hazard = bed.Engine.Objects.FindObjectOfType<MinigameB_Hazard>()!;
        var jumpCollider = bed.Pet.GetComponent<MinigameB_PetJumper>()!.jumpCollider!;
        int coins = bed.Coins;
        MinigameTestBed.Enter(hazard, bed.Thing("ScoreMark"));
        Assert.False(manager.gameOver);
        MinigameTestBed.Enter(hazard, jumpCollider);
        // Entered by hand a second time, though the collider is off by now, to show that the
        // ending does not run twice: a second payout would make it 16 coins instead of 8.
        MinigameTestBed.Enter(hazard, jumpCollider);
        Assert.True(manager.gameOver);
        Assert.False(jumpCollider.Enabled);
        Assert.False(hazard.GetComponent<Collider>()!.Enabled);
        Assert.False(manager.spinner!.active);
        Assert.Equal(coins + 8, bed.Coins);

        bed.Host.Input.Tap(Key.Space);
        bed.Host.RunFrames(1);
        Assert.False(bed.Pet.GetComponent<Animator>()!.GetBool(PetAnimatorFlags.Jump));
    }
}
