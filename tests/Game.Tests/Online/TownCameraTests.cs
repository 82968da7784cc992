/*
 * Measures the follow camera's position against the pet's, with the distances worked out by hand.
 * FollowCamera finds the component, and the tests then step frames and compare offsets. Where
 * exact places matter, the pet's controller is switched off first so that the pet stays put. The
 * last test loads the town without a connection, so there is no pet to follow.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Scenes;

namespace Pawland.Game.Tests.Online;

/// <summary>The town's follow camera on a whole game whose pet is in a room of a real server.</summary>
public sealed class TownCameraTests : IDisposable
{
    private readonly TownBed bed = new();

    [Fact]
    public void The_camera_closes_four_frame_times_of_the_gap_each_frame_and_lands_on_the_spot_after_a_long_frame()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var camera = FollowCamera(rex);
        var pet = rex.MyPet!;
        rex.Controller!.Enabled = false;
        pet.Transform.Position = new Vector3(-8f, 0f, 122f);
        var desired = pet.Transform.Position + new Vector3(0, 6f, -3.5f);
        // Starts the camera 10 units off along X only, so the remaining gap can be read from one
        // axis.
        camera.Transform.Position = desired + new Vector3(10f, 0, 0);

        rex.Host.RunFrames(1);
        // One frame of 1/60 second closes 4/60 of the gap, so 10 units become about 9.33.
        Assert.Equal(10f * (1f - 4f / 60f), camera.Transform.Position.X - desired.X, 3);

        // 4 times 0.3 is 1.2, more than the whole gap, so the step has to stop at the spot and not
        // overshoot it.
        rex.Engine.RunFrame(0.3f, _ => { });
        Assert.Equal(desired, camera.Transform.Position);
    }

    /// <summary>
    /// The values are the step asked for, the level it ends at, and the height and Z offset of that
    /// level. Steps of 7 and -9 show the limits of 2 and -2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6f, -3.5f)]
    [InlineData(1, 1, 5f, -2.9f)]
    [InlineData(2, 2, 4f, -2.3f)]
    [InlineData(7, 2, 4f, -2.3f)]
    [InlineData(-1, -1, 7f, -4f)]
    [InlineData(-2, -2, 8f, -4.5f)]
    [InlineData(-9, -2, 8f, -4.5f)]
    public void A_zoom_step_is_kept_within_two_levels_either_way_and_eases_the_camera_to_its_offset(int step, int level, float height, float behind)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var camera = FollowCamera(rex);
        rex.Controller!.Enabled = false;
        var start = camera.Transform.Position;

        camera.ChangeZoom(step);
        rex.Host.RunFrames(1);
        Assert.Equal(level, camera.zoomLevel);
        // Level 0 to level 2 is a move of about 2.3 units, so a camera that jumped there would
        // break the half-unit limit, while one eased frame covers about 0.16.
        if (step != 0)
            Assert.True(Vector3.Distance(start, camera.Transform.Position) < 0.5f, "the zoom jumped");
        rex.Host.RunSeconds(3f);

        var offset = camera.Transform.Position - rex.MyPet!.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(0, height, behind), offset) < 0.01f, $"the camera sits at {offset} from the pet");
    }

    [Fact]
    public void Before_the_pet_is_handed_over_the_camera_stays_where_the_scene_put_it()
    {
        var lonely = bed.Player("Lonely", PetRaces.First);
        lonely.Engine.Scenes.LoadNow(SceneNames.OnlineTown);
        // Must be off before the next frames run, or the launcher could connect and bring a pet
        // in.
        lonely.Engine.Objects.FindObjectOfType<Online_Launcher_Random>()!.autoConnect = false;
        var camera = FollowCamera(lonely);
        var start = camera.Transform.Position;

        lonely.Host.RunSeconds(1f);

        Assert.Null(camera.followTarget);
        Assert.Equal(start, camera.Transform.Position);
    }

    public void Dispose() => bed.Dispose();

    private static Online_Camera_Follow FollowCamera(TownPlayer player) =>
        player.Engine.Objects.FindWithTag(GameTags.FirstCamera)!.GetComponent<Online_Camera_Follow>()!;
}
