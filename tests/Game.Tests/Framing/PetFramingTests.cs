/*
 * Measures how large and where the pet is drawn in the minigames, the home world and the title
 * screen. Each test brings a scene to the wanted moment, lets time run, and then projects the
 * pet's meshes through the main camera with OnScreen.Of. The results are fractions of the window,
 * so they are scaled to 1920x1080 wherever they are compared with interface positions. Look holds
 * the checks that the minigame test needs twice.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Tests.Home;
using Pawland.Game.Tests.Minigames;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Game.Tests.Framing;

/// <summary>A pet game's pet is its subject: it stands at least a tenth of the window high, in view, and nothing hides it.</summary>
public sealed class PetFramingTests
{
    /// <summary>
    /// A fraction of the window's height: 0.1 is 108 of the 1080 reference pixels.
    /// </summary>
    public const float LeastShare = 0.1f;

    public static TheoryData<string> Minigames => new()
    {
        SceneNames.SprintRace, SceneNames.Runner, SceneNames.GoalGame, SceneNames.CatchGame, SceneNames.JumpGame, SceneNames.SteerGame,
    };

    [Theory]
    [MemberData(nameof(Minigames))]
    public void In_each_minigame_the_pet_fills_its_stage_from_the_countdown_into_play_and_the_countdown_leaves_it_in_sight(string scene)
    {
        using var bed = new MinigameTestBed(scene);
        bed.Manager.Button_Start_Minigame();
        // The wait has to end while the number is still up, since the overlap check below is about
        // the countdown. A countdown shorter than 1.5 s would make that check meaningless.
        bed.Host.RunSeconds(1.5f);

        var countdown = bed.Manager.ui.panels[MinigamePanels.Countdown]!.GetComponentInChildren<UiText>()!.GetComponent<UiRect>()!.Box;
        var atCountdown = Look(bed, "during the countdown", scene);
        var (min, max) = atCountdown.Reference;
        // Two boxes overlap only if they do so on both axes. The comparisons are strict, so a pet
        // whose right edge is at 900 is not covered by a number that starts at 900.
        bool covered = min.X < countdown.Position.X + countdown.Size.X && max.X > countdown.Position.X
            && min.Y < countdown.Position.Y + countdown.Size.Y && max.Y > countdown.Position.Y;
        Assert.False(covered, $"{scene}: the countdown's number ({countdown.Position}, {countdown.Size}) covers the pet ({min}-{max})");

        Assert.True(bed.Host.RunUntil(() => bed.Manager.playStarted, 300));
        bed.Host.RunSeconds(0.5f);
        Look(bed, "in play", scene);
    }

    [Theory]
    [InlineData(0f, 6.8f)]
    [InlineData(3.5f, 5f)]
    [InlineData(-4f, -3.5f)]
    public void In_the_ball_game_the_camera_keeps_the_pet_in_view_with_the_goal_near_it_and_looks_no_farther_than_the_field(float x, float z)
    {
        using var bed = new MinigameTestBed(SceneNames.GoalGame);
        bed.StartPlay();

        // The pet is moved only once play has started, and the two seconds after that give the
        // camera time to follow it.
        bed.Pet.Transform.Position = new Vector3(x, 0.3f, z);
        bed.Host.RunSeconds(2f);

        var camera = Camera.Main(bed.Engine)!;
        var pet = OnScreen.Of(bed.Pet, camera);
        Assert.True(pet.Inside && pet.Height >= LeastShare, $"the pet at ({x}, {z}): {pet}");
        var net = bed.Engine.Objects.Find("NetBack")!;
        // Applies to the first two rows, with z at 6.8 and 5; at -3.5 the goal is far off and need
        // not be in view.
        if (z > 3f)
            Assert.True(OnScreen.Of(net, camera).Inside, $"the pet at ({x}, {z}) near the goal, but the goal's net is not in view: {OnScreen.Of(net, camera)}");
        // the middle of the picture falls on the field, not on the trees past its end
        var view = camera.Transform;
        // The distance along the view direction to the ground at height 0. From a height of 6 with
        // Forward.Y at -0.5 it is 6 / 0.5 = 12. This only works for a camera that looks downward;
        // a level one never meets the ground.
        float ahead = view.Position.Y / -view.Forward.Y;
        Assert.True((view.Position + view.Forward * ahead).Z <= net.Transform.Position.Z, $"the camera looks at {view.Position + view.Forward * ahead}");
    }

    [Fact]
    public void In_the_home_world_the_pet_fills_its_stage_at_the_usual_zoom()
    {
        using var bed = new HomeBed();
        bed.Seconds(1f);

        var camera = Camera.Main(bed.Engine)!;
        var shape = OnScreen.Of(bed.Pet, camera);
        Assert.True(shape.Inside, $"the pet is not wholly in view: {shape}");
        Assert.True(shape.Height >= LeastShare, $"the pet stands {shape.Height:0.000} of the window high");
    }

    [Fact]
    public void On_the_title_stand_the_pet_stands_over_a_quarter_of_the_window_high_left_of_the_slot_list()
    {
        using var bed = new Title.TitleTestBed(host =>
        {
            // Slot 0 is stored as used and given a race, so that the title screen has a pet to
            // show for it.
            host.Store.SetInt(StoredKeys.SlotUsed(0), 1);
            host.Store.SetString(StoredKeys.Race(0), PetRaces.First);
        });
        // Both presses are needed, in this order, before previewModel is read below.
        bed.Menu.Button_Singleplayer();
        bed.Menu.Button_Create_Pet(0);
        bed.Host.RunSeconds(1.5f);

        var shape = OnScreen.Of(bed.Menu.previewModel!, Camera.Main(bed.Host.Engine)!);
        Assert.True(shape.Inside, $"{shape}");
        Assert.True(shape.Height >= 0.25f, $"the pet stands {shape.Height:0.000} of the window high");
        // the slot list's card starts at 1080 of the 1920 reference pixels: the pet stands in the space left of it
        Assert.True(shape.Right * 1920f < 1080f, $"{shape}");
    }

    /// <summary>
    /// Measures the pet as it stands at the moment of the call, so the caller must first let the
    /// scene run. The shape is returned so that the caller can compare it with other things on the
    /// screen.
    /// </summary>
    private static OnScreen Look(MinigameTestBed bed, string when, string scene)
    {
        var camera = Camera.Main(bed.Engine)!;
        var shape = OnScreen.Of(bed.Pet, camera);
        Assert.True(shape.Inside, $"{scene} {when}: the pet is not wholly in view: {shape}");
        Assert.True(shape.Height >= LeastShare, $"{scene} {when}: the pet stands {shape.Height:0.000} of the window high");
        return shape;
    }
}
