/*
 * Checks what the minigames have in common: the countdown, pausing, the back key, the panel
 * labels, leaving a game and where the pet is placed. A test opens a scene in a MinigameTestBed,
 * whose constructor returns once the pet is placed and the account load delay has run, then calls
 * the manager's Button_ methods or feeds keys to the host. The engine advances only while the test
 * or the bed runs frames, so an assertion right after a button call sees its immediate effect.
 * Frames last 1/60 s here, so 60 frames stand for one second.
 */
using Pawland.Game.Minigames;
using Pawland.Game.Core;
using Pawland.Game.Minigames.Ball;
using Pawland.Game.Minigames.Catching;
using Pawland.Game.Minigames.Obstacle;
using Pawland.Game.Minigames.Runner;
using Pawland.Game.Minigames.Sprint;
using Pawland.Game.Minigames.Steering;
using Pawland.Platform.Core;
using Pawland.Platform.Input;

namespace Pawland.Game.Tests.Minigames;

public sealed class FrameTests
{
    [Fact]
    public void The_countdown_shows_2_1_0_a_second_apart_and_play_starts_once_four_seconds_after_the_press()
    {
        using var bed = new MinigameTestBed(SceneNames.Runner);
        var manager = bed.Game<Minigame_Runner_Manager>();
        manager.Button_Start_Minigame();
        // The panels swap inside the button call itself; no frame has run yet.
        Assert.True(bed.Manager.ui.IsShown(MinigamePanels.Countdown));
        Assert.False(bed.Manager.ui.IsShown(MinigamePanels.Intro));

        // Holds changes of the label only. The text shown at the press is the baseline in last, so
        // the first entry is "2".
        var seen = new List<(int Frame, string Label)>();
        int playFrame = -1;
        string last = bed.Label(MinigamePanels.LabelCountdown);
        // Runs 60 frames past the expected start at 240, so a label that kept counting would show
        // up as an extra entry.
        for (int frame = 1; frame <= 300; frame++)
        {
            bed.Host.RunFrames(1);
            string label = bed.Label(MinigamePanels.LabelCountdown);
            if (label != last)
                seen.Add((frame, label));
            last = label;
            if (manager.runStarted && playFrame < 0)
                playFrame = frame;
        }

        // The label does reach "-1", on the same frame 240 that starts play; the countdown panel
        // is hidden by the end of the loop.
        Assert.Equal(["2", "1", "0", "-1"], seen.Select(s => s.Label));
        Assert.Equal([60, 120, 180, 240], seen.Select(s => s.Frame));
        Assert.Equal(240, playFrame);
        Assert.True(bed.Manager.ui.IsShown(MinigamePanels.Play));
        Assert.False(bed.Manager.ui.IsShown(MinigamePanels.Countdown));
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("go home")]
    public void Leaving_during_the_countdown_stops_it_so_play_never_starts_behind_the_loading_panel(string road)
    {
        using var bed = new MinigameTestBed(SceneNames.JumpGame);
        var manager = bed.Manager;
        manager.Button_Start_Minigame();
        // a few frames before play would start, so the load is still running when it would
        bed.Host.RunFrames(238);
        // 238 frames is two short of the 240 the countdown takes, so play is due almost at once if
        // leaving fails to stop it.
        Assert.False(manager.playStarted);
        if (road == "restart")
            manager.Button_Restart();
        else
            manager.Button_Go_Home_Yes();

        // The old manager keeps running until its scene is unloaded. Exists() ends the loop then,
        // and the cap of 120 frames reaches well past the moment play was due.
        for (int frame = 0; frame < 120 && manager.Exists(); frame++)
        {
            bed.Host.RunFrames(1);
            Assert.False(manager.playStarted, $"play started {frame + 1} frames after leaving");
            Assert.False(manager.ui.IsShown(MinigamePanels.Play));
        }
    }

    [Fact]
    public void Pause_freezes_the_countdown_and_continue_restores_the_resume_scale()
    {
        using var bed = new MinigameTestBed(SceneNames.Runner);
        bed.Manager.Button_Start_Minigame();
        bed.Host.RunFrames(30);
        bed.Manager.Button_Pause();
        Assert.Equal(0f, bed.Engine.Time.TimeScale);
        Assert.True(bed.Manager.ui.IsShown(MinigamePanels.Pause));
        Assert.False(bed.Manager.ui.IsShown(MinigamePanels.PauseButton));
        // Ten seconds' worth of frames at time scale 0, more than the whole countdown, must not
        // take even one step off it.
        bed.Host.RunFrames(600);
        Assert.Equal(MinigameManager.CountdownStart, bed.Manager.countdown);

        bed.Manager.Button_Continue();
        Assert.Equal(1f, bed.Engine.Time.TimeScale);
        // 30 frames before the pause and 31 after make 61, just past the 60 the first step needs.
        // Had the pause thrown away the half second already counted, the label would not show "2"
        // yet.
        bed.Host.RunFrames(31);
        Assert.Equal("2", bed.Label(MinigamePanels.LabelCountdown));
    }

    public static TheoryData<string, string> BackKeyCases => new()
    {
        // open before the key -> what the key does
        { "intro", "pause" },
        { "result", "pause" },
        { "pause", "continue" },
        { "confirm", "close confirm" },
        { "loading", "nothing" },
    };

    [Theory]
    [MemberData(nameof(BackKeyCases))]
    public void The_back_key_closes_the_top_panel_or_pauses(string open, string expected)
    {
        using var bed = new MinigameTestBed(SceneNames.JumpGame);
        var ui = bed.Manager.ui;
        // "intro" has no case because the bed already opens on it. "loading" only shows the panel
        // and starts no load, so the scene stays in place while the key is tried.
        switch (open)
        {
            case "result":
                bed.StartPlay();
                bed.Game<MinigameB_Manager>().EndMinigame();
                break;
            case "pause":
                bed.Manager.Button_Pause();
                break;
            case "confirm":
                bed.Manager.Button_Go_Home_Ask();
                break;
            case "loading":
                ui.Show(MinigamePanels.Loading, true);
                break;
        }
        // The tap is queued first and read by the frame that follows.
        bed.Host.Input.Tap(Key.Escape);
        bed.Host.RunFrames(1);

        switch (expected)
        {
            case "pause":
                Assert.Equal(0f, bed.Engine.Time.TimeScale);
                Assert.True(ui.IsShown(MinigamePanels.Pause));
                break;
            case "continue":
                Assert.Equal(1f, bed.Engine.Time.TimeScale);
                Assert.False(ui.IsShown(MinigamePanels.Pause));
                break;
            case "close confirm":
                Assert.False(ui.IsShown(MinigamePanels.GoHomeConfirm));
                // The time scale shows that one key press closes the confirm panel and does not go
                // on to pause as well.
                Assert.Equal(1f, bed.Engine.Time.TimeScale);
                break;
            case "nothing":
                Assert.Equal(1f, bed.Engine.Time.TimeScale);
                Assert.False(ui.IsShown(MinigamePanels.Pause));
                break;
        }
    }

    [Fact]
    public void The_frame_labels_come_from_the_text_tables_and_the_intro_says_how_to_play()
    {
        using var bed = new MinigameTestBed(SceneNames.SprintRace);
        Assert.Equal("Sprint Race", bed.Label(MinigamePanels.LabelTitle));
        Assert.Equal("Start", bed.Label(MinigamePanels.LabelStart));
        Assert.Equal("Game over!", bed.Label(MinigamePanels.LabelResultHeading));
        Assert.Equal("Loading...", bed.Label(MinigamePanels.LabelLoading));
        Assert.Contains("Space", bed.Label(MinigamePanels.LabelIntro));
    }

    [Fact]
    public void A_click_on_a_button_is_not_a_tap_in_the_game_but_Space_is()
    {
        using var bed = new MinigameTestBed(SceneNames.JumpGame);
        bed.StartPlay();
        bed.Host.Press("PauseButton");
        // Play has begun, so a tap would be taken as a jump; the flag staying off shows that the
        // click went to the button alone.
        Assert.False(bed.Pet.GetComponent<Platform.Animation.Animator>()!.GetBool(Pawland.Game.Pet.PetAnimatorFlags.Jump));
        bed.Manager.Button_Continue();
        bed.Host.Input.Tap(Key.Space);
        bed.Host.RunFrames(1);
        Assert.True(bed.Pet.GetComponent<Platform.Animation.Animator>()!.GetBool(Pawland.Game.Pet.PetAnimatorFlags.Jump));
    }

    [Fact]
    public void Restart_shows_the_loading_panel_and_reloads_the_game_and_go_home_loads_the_home_world()
    {
        using var bed = new MinigameTestBed(SceneNames.CatchGame);
        bed.Manager.Button_Restart();
        Assert.True(bed.Manager.ui.IsShown(MinigamePanels.Loading));
        // Relies on the panel numbers: the loop covers the panels numbered below Loading.
        for (int panel = 0; panel < MinigamePanels.Loading; panel++)
            Assert.False(bed.Manager.ui.IsShown(panel));
        Assert.Equal(SceneNames.CatchGame, bed.Manager.loadOperation!.Target.Name);

        // No frame has run since the restart, so this second request comes while the first is
        // still pending, and its target must be the one that counts.
        bed.Manager.Button_Go_Home_Yes();
        Assert.Equal(SceneNames.HomeWorld, bed.Manager.loadOperation!.Target.Name);
        Assert.True(bed.Host.RunUntil(() => bed.Engine.Scenes.Active.Name == SceneNames.HomeWorld, 30));
        Assert.Equal(1f, bed.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_pet_spawner_places_the_slot_pet_with_the_player_tag_and_its_controller()
    {
        // where each pet stands once settled (the catching pet is dropped from 1 unit onto the ground), and its heading
        (string Scene, Type Controller, System.Numerics.Vector3 Position, float Yaw)[] games =
        [
            (SceneNames.SprintRace, typeof(Sprint_Player_Pet), new(0, 0, 0), 0f),
            (SceneNames.Runner, typeof(Runner_Pet), new(-2.5f, 0, 1.5f), 0f),
            (SceneNames.GoalGame, typeof(Goal_Player_Pet), new(0, 0, -1), 0f),
            (SceneNames.CatchGame, typeof(Pawland.Game.Pet.Pet_Controller), new(0, 0, -5), 180f),
            (SceneNames.JumpGame, typeof(MinigameB_PetJumper), new(4.7f, 0.12f, 0), 270f),
            (SceneNames.SteerGame, typeof(MinigameC_PetSteering), new(0, 0, 0), 0f),
        ];
        foreach (var (scene, controller, position, yaw) in games)
        {
            using var bed = new MinigameTestBed(scene);
            Assert.Equal(Pawland.Game.Core.GameTags.Player, bed.Pet.Tag);
            // Compares exact types, so a class derived from the expected controller would not
            // pass.
            Assert.Contains(bed.Pet.Components, c => c.GetType() == controller);
            var at = bed.Pet.Transform.Position;
            // a controller rests a skin's width into the ground
            Assert.True(System.Numerics.Vector3.Distance(position, at) < 0.02f, $"{scene}: the pet stands at {at}, not {position}");
            float heading = Pawland.Platform.Mathematics.Rotation.ToEuler(bed.Pet.Transform.Rotation).Y;
            // IEEERemainder brings the difference into -180 to 180, so equal headings written
            // differently still match: -90 against 270 gives -360, which becomes 0, and 359.999
            // against 0 gives about -0.001.
            Assert.Equal(0f, MathF.Abs(MathF.IEEERemainder(heading - yaw, 360f)), 2);
        }
    }
}
