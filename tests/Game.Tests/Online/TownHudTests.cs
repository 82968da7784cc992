/*
 * Presses the town screen's buttons in whole games and checks panels, captions, cool-downs and
 * what other games see. Some tests go through Host.Press, which uses the control itself, and
 * others call the screen's handler or the pet directly to reach the check behind the button. Time
 * passes only when frames are run, so the waits are written in terms of the cool-down constants.
 * Tests with two games run both through the bed, so that calls can travel between them.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Pet;
using Pawland.Platform.Input;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Tests.Online;

/// <summary>The town screen's HUD buttons, cool-downs and back key, on whole games in a room of a real server.</summary>
public sealed class TownHudTests : IDisposable
{
    private readonly TownBed bed = new();

    /// <summary>
    /// Holds the control's path, the index of its picture in cooldownImages, and the length of the
    /// cool-down. An index of -1 selects the first emotion picture instead.
    /// </summary>
    public static TheoryData<string, int, float> Cooldowns => new()
    {
        { "Attack", Manager_Online_Town.AttackCooldownImage, Manager_Online_Town.AttackCooldownSeconds },
        { "Commands/Command1", 1, Manager_Online_Town.CommandCooldownSeconds },
        { "Emotions/Emotion2", -1, Manager_Online_Town.EmotionCooldownSeconds },
    };

    [Theory]
    [MemberData(nameof(Cooldowns))]
    public void A_burst_of_presses_inside_a_cool_down_counts_once_and_its_picture_drains_to_empty(string control, int image, float seconds)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var screen = rex.Screen;
        var fill = image >= 0 ? screen.cooldownImages[image]! : screen.emotionCooldownImages[0]!;
        OpenPanelOf(rex, control);
        rex.Host.Press(control);
        rex.Host.RunSeconds(0.5f);
        // The panel is opened again because choosing an emotion closes it, and the second press
        // needs the button in view.
        OpenPanelOf(rex, control);
        rex.Host.Press(control);
        rex.Host.RunSeconds(0.5f);

        // the second press did not fill it again
        float drained = 1f - fill.FillAmount;
        // About one second has passed since the first press, so 1/seconds should be gone. For a
        // cool-down of 3 seconds that is 0.33, within 0.3 to 0.4; a refill by the second press
        // would leave only about 0.17 drained.
        Assert.InRange(drained, 0.9f / seconds, 1.2f / seconds);
        // Runs out the rest of the cool-down plus a tenth of a second, after the second already
        // spent.
        rex.Host.RunSeconds(seconds - 1f + 0.1f);
        Assert.Equal(0f, fill.FillAmount);
    }

    [Fact]
    public void A_second_trick_inside_the_cool_down_is_refused()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var pet = rex.Controller!;
        Assert.True(bed.RunAll(() => pet.controller!.IsGrounded));
        rex.Screen.Button_Pet_Do_Command(Online_Pet_Controller.CommandSit);
        rex.Host.RunSeconds(1f);
        rex.Screen.Button_Pet_Do_Command(Online_Pet_Controller.CommandStand);

        // Still sitting and unable to move, so the command to stand was dropped and not queued.
        Assert.True(pet.animator!.GetBool(PetAnimatorFlags.Sit));
        Assert.False(pet.canMove);
        // A full cool-down on top of the second already run, so the next command must be taken.
        rex.Host.RunSeconds(Manager_Online_Town.CommandCooldownSeconds);
        rex.Screen.Button_Pet_Do_Command(Online_Pet_Controller.CommandStand);
        Assert.True(pet.canMove);
    }

    [Fact]
    public void An_emotion_shows_on_every_copy_facing_its_viewer_hides_after_two_seconds_and_a_second_within_three_is_refused()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null));
        rex.Host.Press("Emotions");
        rex.Host.Press("Emotions/Emotion3");
        Assert.False(rex.Screen.IsShown(TownPanels.EmotionPanel));

        var seen = tom.CopyOf(rex)!;
        Assert.True(bed.RunAll(() => seen.ShownEmotion == 3));
        Assert.Equal(3, rex.MyPet!.ShownEmotion);
        var camera = tom.Engine.Objects.FindWithTag(GameTags.FirstCamera)!.Transform;
        // The icon gets one more frame to turn to where the camera is now.
        tom.Host.RunFrames(1);
        // For unit quaternions a dot product near 1 means nearly the same rotation; 0.999 allows
        // about 5 degrees.
        Assert.True(Quaternion.Dot(camera.Rotation, seen.emotionIcon!.Transform.Rotation) > 0.999f);

        // Calls the pet directly, past the screen's cool-down, so the refusal has to come from
        // further down.
        rex.MyPet.ShowEmotion(5);
        // Twenty frames give a wrongly accepted emotion time to arrive before the check.
        bed.RunFrames(20);
        Assert.Equal(3, seen.ShownEmotion);
        // -1 stands for no emotion on show.
        Assert.True(bed.RunAll(() => seen.ShownEmotion == -1));
        Assert.False(seen.emotionIcon.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void The_voice_plays_the_races_sound_on_every_copy_and_is_refused_while_it_plays()
    {
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => rex.CopyOf(tom)?.Data is not null));
        var heard = rex.CopyOf(tom)!.audioSource!;

        tom.Host.Press("Voice");
        Assert.True(bed.RunAll(() => heard.IsPlaying));
        // The clip must be the very same object, even though the two pets belong to different
        // games.
        Assert.Same(tom.MyPet!.sounds[Online_Pet.VoiceSecondRace], heard.Clip);
        Assert.Equal("meow", heard.Clip!.Name);
        // The count exposes a restart that IsPlaying would hide, since the sound is still playing
        // at the second press.
        int plays = heard.PlayCount;
        tom.Host.Press("Voice");
        bed.RunFrames(10);
        Assert.Equal(plays, heard.PlayCount);
        // Waits on Tom's own source, because the next press is made in his game.
        Assert.True(bed.RunAll(() => !tom.MyPet.audioSource!.IsPlaying));
        tom.Host.Press("Voice");
        Assert.True(bed.RunAll(() => heard.PlayCount == plays + 1));
    }

    [Fact]
    public void Switching_the_camera_twice_within_a_quarter_second_switches_once_and_zoom_works_only_on_the_follow_camera()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var follow = rex.Engine.Objects.FindWithTag(GameTags.FirstCamera)!;
        var screen = rex.Screen;

        // Three presses for a limit of two levels: the third must change nothing.
        rex.Host.Press("ZoomIn");
        rex.Host.Press("ZoomIn");
        rex.Host.Press("ZoomIn");
        Assert.Equal(2, follow.GetComponent<Online_Camera_Follow>()!.zoomLevel);
        screen.Button_Change_Camera();
        screen.Button_Change_Camera();
        // A second switch that counted would have gone back to camera 0.
        Assert.Equal(1, screen.activeCamera);
        Assert.False(follow.GetComponent<Camera>()!.Enabled);
        Assert.Equal(PetControlMode.Steer, rex.Controller!.cameraMode);
        // With the other camera active the zoom call must leave the follow camera's level at 2.
        screen.Button_Zoom_Camera(-1);
        Assert.Equal(2, follow.GetComponent<Online_Camera_Follow>()!.zoomLevel);

        rex.Host.RunSeconds(Manager_Online_Town.CameraSwitchSeconds + 0.05f);
        screen.Button_Change_Camera();
        Assert.Equal(0, screen.activeCamera);
        Assert.True(follow.GetComponent<Camera>()!.Enabled);
    }

    /// <summary>
    /// Holds the buttons pressed first, the panels that must be visible after the back key, and
    /// those that must be hidden. After Pause and Leave a single back key closes just the question
    /// and returns to the pause menu, with the HUD still hidden.
    /// </summary>
    public static TheoryData<string[], int[], int[]> BackKey => new()
    {
        // the plain HUD: nothing happens
        { [], [TownPanels.Hud], [TownPanels.PauseMenu] },
        { ["Players"], [TownPanels.Hud], [TownPanels.PlayerList] },
        { ["Pause", "Leave"], [TownPanels.PauseMenu], [TownPanels.LeaveQuestion, TownPanels.Hud] },
        { ["Pause"], [TownPanels.Hud, TownPanels.BannerClose], [TownPanels.PauseMenu] },
        { ["Emotions"], [TownPanels.Hud], [TownPanels.EmotionPanel] },
    };

    [Theory]
    [MemberData(nameof(BackKey))]
    public void The_back_key_closes_the_top_panel(string[] presses, int[] shown, int[] hidden)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        foreach (var press in presses)
            rex.Host.Press(press);
        rex.Host.Input.Tap(Key.Escape);
        rex.Host.RunFrames(1);

        Assert.All(shown, panel => Assert.True(rex.Screen.IsShown(panel), $"panel {panel} hidden"));
        Assert.All(hidden, panel => Assert.False(rex.Screen.IsShown(panel), $"panel {panel} shown"));
    }

    [Fact]
    public void The_walk_button_toggles_walking_and_its_caption()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        rex.Host.Press("Walk");
        Assert.True(rex.Controller!.walkMode);
        // Entry 75 is the caption while walking is on, and entry 74 once it is off again.
        Assert.Equal(rex.Engine.Texts().textsB[75], rex.Screen.TextOf(TownLabels.WalkCaption));
        rex.Host.Press("Walk");
        Assert.Equal(rex.Engine.Texts().textsB[74], rex.Screen.TextOf(TownLabels.WalkCaption));
    }

    [Fact]
    public void The_meal_button_eats_and_stops_and_a_whole_meal_in_the_town_heals()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var t = rex.Engine.Texts();
        // Opens the panel by hand so that the Eat button can be pressed wherever the pet stands.
        rex.Screen.ShowPanel(TownPanels.EatPanel, true);
        rex.MyPet!.hp = 50;

        rex.Host.Press("Eat");
        Assert.True(rex.Controller!.eating);
        Assert.Equal(t.textsB[64], rex.Screen.TextOf(TownLabels.EatCaption));
        // Stops the first meal early. The final 60 is 50 plus 10 for one whole meal, so the
        // broken-off one must add nothing.
        rex.Host.Press("Eat");
        Assert.False(rex.Controller.eating);
        Assert.Equal(t.textsB[63], rex.Screen.TextOf(TownLabels.EatCaption));

        rex.Host.Press("Eat");
        rex.Host.RunSeconds(Online_Pet_Controller.EatSeconds + 0.1f);
        Assert.Equal(60, rex.MyPet.hp);
        Assert.Equal(t.textsB[63], rex.Screen.TextOf(TownLabels.EatCaption));
    }

    [Fact]
    public void The_parental_lock_keeps_the_chat_out_of_sight()
    {
        // The settings go into the store before the game is installed, so the lock is already on
        // when the town opens. Its value is the text "True", not a JSON boolean.
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown,
            s => s.SetString(StoredKeys.Settings, "{\"audio\":\"True\",\"shadows\":\"False\",\"dayNight\":\"False\",\"parentalLock\":\"True\",\"code\":\"\"}"));

        Assert.True(rex.Screen.IsShown(TownPanels.Hud));
        Assert.False(rex.Screen.IsShown(TownPanels.ChatLog));
        Assert.False(rex.Screen.IsShown(TownPanels.ChatBar));
    }

    /// <summary>
    /// Brings a command or emotion button into view through the screen's handlers; other controls,
    /// such as Attack, need no panel. One frame runs in either case, which adds slightly to the
    /// time a test measures.
    /// </summary>
    private static void OpenPanelOf(TownPlayer player, string control)
    {
        if (control.StartsWith("Commands/", StringComparison.Ordinal))
            player.Screen.Button_Command_Panel(0);
        else if (control.StartsWith("Emotions/", StringComparison.Ordinal))
            player.Screen.Button_Emotion_Panel(0);
        player.Host.RunFrames(1);
    }

    public void Dispose() => bed.Dispose();
}
