/*
 * Checks the home world's on-screen display against the values HomeBed stores in slot 0 and
 * against the effects of its buttons. Each test builds its own HomeBed, calls the UI's button
 * methods directly and moves time on with Seconds where a cooldown or timer matters. Expected
 * texts come from the game's own text table, so they follow the loaded language.
 */
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Game.Pet;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Tests.Home;

public sealed class HudTests
{
    [Fact]
    public void Every_panel_label_and_sign_exists_and_the_live_labels_show_the_slot()
    {
        using var bed = new HomeBed();
        var ui = bed.Ui;

        Assert.All(ui.panels, panel => Assert.NotNull(panel));
        Assert.All(ui.texts, label => Assert.NotNull(label));
        for (int sign = HomeSigns.FashionShop; sign <= HomeSigns.Teleport; sign++)
            Assert.False(string.IsNullOrEmpty(ui.textMeshes[sign]?.Text), $"sign {sign} is empty");
        Assert.Equal(bed.Engine.Texts().textsB[23], ui.textMeshes[HomeSigns.FashionShop]!.Text);
        Assert.Equal(HomeBed.PetName, ui.GetText(HomeLabels.PetName));
        Assert.Equal(bed.Engine.Texts().textsB[0] + "3", ui.GetText(HomeLabels.Level));
        // HomeBed stores 40 experience out of 160 needed, and 40 / 160 = 0.25.
        Assert.Equal(0.25f, ui.experienceBar!.FillAmount, 3);
        Assert.Equal(bed.Engine.Texts().textsB[110] + Manager_World_UI.GrowthTerms[1], ui.GetText(HomeLabels.GrowthStage));
        Assert.Equal(bed.Data.coins.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.GetText(HomeLabels.Coins));
        Assert.True(bed.Shown(HomePanels.Main));
    }

    [Fact]
    public void A_stored_need_of_zero_shows_an_empty_experience_bar()
    {
        // HomeBed has already stored 40 experience, so a plain division would be 40 / 0, which is
        // infinity for floats; the bar must read 0 instead.
        using var bed = new HomeBed(slot: store => store.SetFloat(StoredKeys.ExperienceNeeded(0), 0f));

        Assert.Equal(0f, bed.Ui.experienceBar!.FillAmount);
    }

    [Fact]
    public void The_camera_switch_acts_once_within_its_cooldown_and_swaps_cameras_and_control_mode()
    {
        using var bed = new HomeBed();
        var ui = bed.Ui;
        Camera Tagged(string tag) => bed.Engine.Objects.FindWithTag(tag)!.GetComponent<Camera>()!;

        // No frame runs between the two calls, so the second falls within the cooldown. Had both
        // acted, the mode would be back where it began.
        ui.Button_Camera_Change();
        ui.Button_Camera_Change();

        Assert.Equal(1, ui.cameraMode);
        Assert.Equal(PetControlMode.Steer, bed.Controller.controlMode);
        Assert.False(Tagged(GameTags.FirstCamera).Enabled);
        Assert.True(Tagged(GameTags.SecondCamera).Enabled);
        int zoom = ui.FollowCamera()!.zoomLevel;
        ui.Button_Camera_Zoom(1);
        Assert.Equal(zoom, ui.FollowCamera()!.zoomLevel);
        // on the second camera the zoom does nothing, and its buttons show it
        Assert.Equal(2, ui.zoomButtons.Count(b => !b.Interactable));

        // Lets the cooldown run out, so that the next press counts and returns to the first
        // camera.
        bed.Seconds(0.3f);
        ui.Button_Camera_Change();
        Assert.Equal(PetControlMode.Direction, bed.Controller.controlMode);
        Assert.All(ui.zoomButtons, b => Assert.True(b.Interactable));
        ui.Button_Camera_Zoom(1);
        Assert.Equal(zoom + 1, ui.FollowCamera()!.zoomLevel);
    }

    [Fact]
    public void Closing_the_banner_twice_leaves_one_reshow_a_minute_after_the_second_close()
    {
        using var bed = new HomeBed();
        var ui = bed.Ui;
        var frame = ui.bannerPanels[0]!;

        ui.Button_Banner_Hide();
        bed.Seconds(30f);
        ui.Button_Banner_Hide();
        // This is second 75. The first close would have brought the banner back at 60, so a hidden
        // frame shows that the second close replaced that timer; the reshow is due at 90 and seen
        // at 91.
        bed.Seconds(45f);
        Assert.False(frame.ActiveSelf);
        bed.Seconds(16f);
        Assert.True(frame.ActiveSelf);
        // Hidden directly, without the button, so no new timer starts; a leftover one would show
        // the frame again within the next 61 seconds.
        frame.SetActive(false);
        bed.Seconds(61f);
        Assert.False(frame.ActiveSelf);
    }
}
