/*
 * Runs the steering game in a MinigameTestBed and checks its track, its turning, its rising time
 * scale and the ways a run ends. Input is set on the host, then a counted number of frames is run,
 * so the expected angles follow from frame time multiplied by turn rate. The default frame is a
 * sixtieth of a second. The manager keeps its own currentTimeScale beside the engine's TimeScale:
 * a pause sets the engine's to 0, and continuing copies the manager's back. The speed-up tests
 * depend on that pair.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Steering;
using Pawland.Platform.Input;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Minigames;

public sealed class SteeringTests
{
    [Fact]
    public void The_track_is_27_segments_4_units_apart_from_z_4()
    {
        using var bed = new MinigameTestBed(SceneNames.SteerGame);
        // Only root objects count, so a child whose name also starts with "Segment" can't raise
        // the number.
        var segments = bed.Engine.Objects.All.Where(o => o.Name.StartsWith("Segment", StringComparison.Ordinal) && o.Transform.Parent is null).ToList();
        Assert.Equal(27, segments.Count);
        Assert.Equal(Enumerable.Range(1, 27).Select(k => 4f * k), segments.Select(s => s.Transform.Position.Z).Order());
    }

    [Fact]
    public void Holding_a_half_turns_90_degrees_a_second_up_to_60_the_middle_counts_as_right_and_the_heading_stays()
    {
        using var bed = new MinigameTestBed(SceneNames.SteerGame);
        var steering = bed.Pet.GetComponent<MinigameC_PetSteering>()!;
        bed.StartPlay();
        var size = bed.Host.Input.WindowSize;
        // Exactly half the width is the edge case: it must steer right, while one pixel less, used
        // further down, steers left.
        bed.Host.Input.MousePosition = new Vector2(size.X / 2f, size.Y * 0.7f);
        bed.Host.Input.SetMouseButton(MouseButton.Left, true);
        bed.Host.RunFrames(10);
        Assert.Equal(15f, steering.yaw, 3);
        // Sixty more frames would add 90 degrees to the 15, so the yaw has to stop at its limit of
        // 60.
        bed.Host.RunFrames(60);
        Assert.Equal(60f, steering.yaw);

        bed.Host.Input.MousePosition = new Vector2(size.X / 2f - 1f, size.Y * 0.7f);
        bed.Host.RunFrames(20);
        Assert.Equal(30f, steering.yaw, 3);
        bed.Host.Input.SetMouseButton(MouseButton.Left, false);
        // Letting go keeps the heading; the yaw doesn't swing back to 0.
        bed.Host.RunFrames(20);
        Assert.Equal(30f, steering.yaw, 3);

        bed.Host.Input.Hold(Key.A);
        bed.Host.RunFrames(10);
        Assert.Equal(15f, steering.yaw, 3);
        // A is still held here, so the unchanged yaw comes from the pause and not from missing
        // input.
        bed.Manager.Button_Pause();
        bed.Host.RunFrames(10);
        Assert.Equal(15f, steering.yaw, 3);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    [InlineData(12)]
    public void A_slow_machine_turns_as_far_in_a_second_as_a_fast_one_while_it_walks_as_far(int framesPerSecond)
    {
        using var bed = new MinigameTestBed(SceneNames.SteerGame, frameTime: 1f / framesPerSecond);
        var steering = bed.Pet.GetComponent<MinigameC_PetSteering>()!;
        bed.StartPlay();
        var start = bed.Pet.Transform.Position;

        bed.Host.Input.Hold(Key.D);
        // Half of 60, 20 and 12 is a whole number of frames, so each case covers exactly half a
        // second. At 12 frames a second that is 6 frames of 7.5 degrees, or 45.
        bed.Host.RunFrames(framesPerSecond / 2);

        Assert.Equal(45f, steering.yaw, 2);
        // the walk over the same half second, along the turning heading: the same path at any frame rate
        var walked = bed.Pet.Transform.Position - start;
        // Measures the straight line from start to end, which is slightly shorter than the curved
        // walk, so the check is to one decimal place.
        Assert.Equal(MinigameC_PetSteering.WalkSpeed * 0.5f, new Vector2(walked.X, walked.Z).Length(), 1);
    }

    [Fact]
    public void Every_10_s_of_game_time_the_game_runs_half_again_faster_and_continue_restores_that_scale()
    {
        using var bed = new MinigameTestBed(SceneNames.SteerGame);
        var manager = bed.Game<MinigameC_Manager>();
        bed.StartPlay();
        double start = bed.Engine.Time.TimeSinceStart;
        var scales = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            // The limit of 720 frames leaves room for the slowest step: 10 s at scale 1 takes 600
            // frames, and later steps take fewer.
            bed.Host.RunUntil(() => bed.Engine.Time.TimeScale != (scales.Count == 0 ? 1f : scales[^1]), 60 * 12);
            scales.Add(bed.Engine.Time.TimeScale);
        }
        // Each step adds 0.5 to the scale and doesn't multiply it: a factor of 1.5 would give 2.25
        // second, not 2.
        Assert.Equal([1.5f, 2f, 2.5f], scales);
        Assert.InRange(bed.Engine.Time.TimeSinceStart - start, 29.9, 30.1);
        bed.Manager.Button_Pause();
        bed.Manager.Button_Continue();
        Assert.Equal(2.5f, bed.Engine.Time.TimeScale);
        Assert.Equal(2.5f, manager.currentTimeScale);
    }

    [Fact]
    public void A_speed_up_due_in_the_frame_of_a_pause_keeps_the_pause_and_continue_brings_the_raised_scale()
    {
        using var bed = new MinigameTestBed(SceneNames.SteerGame);
        var manager = bed.Game<MinigameC_Manager>();
        bed.StartPlay();
        var pauser = bed.Engine.CreateObject("Pauser").AddComponent(new PauseInUpdate { manager = bed.Manager });
        bed.Host.RunSeconds(9.9f);
        // Each pass pauses inside one frame. If the speed-up wasn't due in it, play continues and
        // the next frame is tried, so the loop ends still paused, in the frame where both
        // happened.
        while (manager.currentTimeScale == 1f)
        {
            pauser.armed = true;
            bed.Host.RunFrames(1);
            if (manager.currentTimeScale == 1f)
                bed.Manager.Button_Continue();
        }
        Assert.Equal(0f, bed.Engine.Time.TimeScale);
        bed.Manager.Button_Continue();
        Assert.Equal(1.5f, bed.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_game_ended_at_z_12_3_shows_24_pays_25_coins_and_gives_24_experience()
    {
        using var bed = new MinigameTestBed(SceneNames.SteerGame);
        var manager = bed.Game<MinigameC_Manager>();
        bed.StartPlay();
        // A stored total of 10 shows that the run is added to it: 10 + 24 = 34.
        bed.Engine.Store.SetInt(MinigameTotals.Key(MinigameTotals.Steering), 10);
        bed.Pet.Transform.Position = new Vector3(0f, 0f, 12.3f);
        bed.Host.RunFrames(1);
        // The pet walks during the frame just run, so its position is put back before the run is
        // ended.
        bed.Pet.Transform.Position = new Vector3(0f, 0f, 12.3f);
        // The score is 24.6, which separates the two roundings: the label, total and experience
        // drop the fraction to 24, while the coins round to 25.
        manager.score = 12.3f * 2f;
        int coins = bed.Coins;
        MinigameTestBed.Enter(bed.Engine.Objects.FindObjectOfType<MinigameC_Hazard>()!, bed.Thing("Rock", Pawland.Game.Core.GameTags.Obstacle));
        Assert.Equal("24", bed.Label(MinigamePanels.LabelResult));
        Assert.Equal(coins + 25, bed.Coins);
        Assert.Equal(34, bed.Total(MinigameTotals.Steering));
        Assert.Equal(24f, bed.Experience);
        Assert.False(bed.Pet.GetComponent<MinigameC_PetSteering>()!.active);
    }

    [Fact]
    public void Reaching_the_end_of_the_track_ends_the_run()
    {
        using var bed = new MinigameTestBed(SceneNames.SteerGame);
        var manager = bed.Game<MinigameC_Manager>();
        bed.StartPlay();
        bed.Pet.Transform.Position = new Vector3(0f, 0f, MinigameC_Manager.TrackEnd + 0.01f);
        bed.Host.RunFrames(1);
        Assert.True(manager.gameOver);
        Assert.True(manager.ui.IsShown(MinigamePanels.Result));
        float scale = bed.Engine.Time.TimeScale;
        // Long enough for two more speed-ups at scale 1, so an unchanged scale shows that the
        // timer stopped with the run.
        bed.Host.RunSeconds(25f);
        Assert.Equal(scale, bed.Engine.Time.TimeScale);
    }
}
