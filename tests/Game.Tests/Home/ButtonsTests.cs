/*
 * Presses the home world's buttons through their handlers, or through the Escape key, and checks
 * what follows: panels shown or hidden, captions, coins, stored flags and scene loads. Each test
 * builds its own HomeBed, so coins and open windows do not carry over from one test to the next.
 * Payments are checked against the coins read at the start, not against a fixed total.
 */
using Pawland.Game.Core;
using Pawland.Game.World;

namespace Pawland.Game.Tests.Home;

public sealed class ButtonsTests
{
    /// <summary>
    /// With a cooldown of 30 the scene load begins within the button call. With 0 the advert's
    /// caption comes first and loadOperation is still null when the call returns.
    /// </summary>
    [Theory]
    [InlineData(30f, false)]
    [InlineData(0f, true)]
    public void Starting_a_minigame_loads_it_at_once_or_after_the_interstitial(float cooldown, bool advertFirst)
    {
        using var bed = new HomeBed();
        bed.Ads.interstitialCooldown = cooldown;

        bed.Buttons.Button_Start_Minigame(2);

        Assert.True(bed.Shown(HomePanels.Loading));
        Assert.Equal(Manager_World_Buttons.PendingMinigame, bed.Buttons.pendingScene);
        Assert.Equal(advertFirst ? bed.Engine.Texts().textsA[68] : bed.Engine.Texts().textsB[3], bed.Ui.GetText(HomeLabels.LoadingCaption));
        Assert.Equal(!advertFirst, bed.Buttons.loadOperation is not null);
        // Both rows must end in the same scene, so the advert may delay the load but not drop it.
        Assert.True(bed.Host.RunUntil(() => bed.Engine.Scenes.Active.Name == SceneNames.SteerGame, 200));
    }

    [Fact]
    public void Choosing_the_second_server_asks_for_its_town_and_another_number_does_nothing()
    {
        using var bed = new HomeBed();
        bed.Ads.interstitialCooldown = 30f;

        // Server 7 must leave nothing pending, while server 1, counted from zero, sets the pending
        // scene to 2.
        bed.Buttons.Button_OnLine_Town_Server(7);
        Assert.Equal(Manager_World_Buttons.PendingNone, bed.Buttons.pendingScene);
        bed.Buttons.Button_OnLine_Town_Server(1);

        Assert.Equal(2, bed.Buttons.pendingScene);
        Assert.Equal(1f, bed.Ui.loadingBar!.FillAmount);
        Assert.False(bed.Shown(HomePanels.Main));
    }

    [Fact]
    public void The_reward_creature_pays_250_coins_and_stores_the_caught_flag()
    {
        using var bed = new HomeBed();
        int coins = bed.Data.coins;
        bed.Buttons.ShowCyberDogRewardWindow();
        Assert.True(bed.Shown(HomePanels.Creature));

        bed.Buttons.Button_Cyber_Dog_Reward();

        Assert.Equal(coins + 250, bed.Data.coins);
        Assert.Equal(1, bed.Host.Store.GetInt(StoredKeys.CreatureCaught));
        Assert.False(bed.Shown(HomePanels.Creature));
        // The label is read without running a frame, so the press itself must refresh it. The
        // invariant culture matches digits written without regional formatting.
        Assert.Equal((coins + 250).ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Ui.GetText(HomeLabels.Coins));
    }

    [Fact]
    public void Pose_buttons_toggle_and_eating_and_pooing_share_the_stop_caption()
    {
        using var bed = new HomeBed();
        var b = bed.Engine.Texts().textsB;

        bed.Buttons.Button_Eat();
        Assert.True(bed.Controller.isEating);
        Assert.Equal(b[64], bed.Ui.GetText(HomeLabels.EatCaption));
        bed.Buttons.Button_Poo();
        Assert.Equal(b[64], bed.Ui.GetText(HomeLabels.PottyCaption));
        // This press must end the eating, so the potty button pressed in between may not have
        // cleared isEating; otherwise the toggle would start it again.
        bed.Buttons.Button_Eat();
        Assert.False(bed.Controller.isEating);
        Assert.Equal(b[63], bed.Ui.GetText(HomeLabels.EatCaption));
        bed.Buttons.Button_Pet_Walk();
        Assert.Equal(b[75], bed.Ui.GetText(HomeLabels.WalkCaption));
    }

    [Fact]
    public void Back_walks_out_one_window_at_a_time_and_ignores_the_name_window()
    {
        using var bed = new HomeBed();
        var buttons = bed.Buttons;

        // With only the main panel up, Back opens the places window in its stead.
        buttons.Button_Arrow_Back();
        Assert.True(bed.Shown(HomePanels.Places));
        Assert.False(bed.Shown(HomePanels.Main));
        buttons.Button_Minigames();
        // From the minigames window Back leads to the main panel, not to the places window from
        // which it was opened.
        buttons.Button_Arrow_Back();
        Assert.True(bed.Shown(HomePanels.Main));
        Assert.False(bed.Shown(HomePanels.Minigames));

        bed.Ui.ShowPanel(HomePanels.StrayName, true);
        buttons.Button_Arrow_Back();
        Assert.True(bed.Shown(HomePanels.StrayName));
    }

    // a window, then a dialog that opens over it: the dialog goes first, the window stays
    public static TheoryData<int, int, int> DialogsOverWindows => new()
    {
        { HomePanels.FashionHats, HomePanels.ShopMessage, 0 },
        { HomePanels.VipHats, HomePanels.ShopMessage, 0 },
        { HomePanels.BarberRename, HomePanels.BarberResult, 0 },
        { HomePanels.Places, HomePanels.ServerChoice, 0 },
        { HomePanels.Main, HomePanels.Creature, Manager_World_Buttons.CreatureReward },
    };

    /// <summary>
    /// The last number of a row is what closing the dialog must add to the coins: nothing for most,
    /// but the full reward for the creature's window, so that Back does not lose it.
    /// </summary>
    [Theory]
    [MemberData(nameof(DialogsOverWindows))]
    public void Back_closes_a_dialog_before_the_window_under_it(int window, int dialog, int paid)
    {
        using var bed = new HomeBed();
        int coins = bed.Data.coins;
        // The main panel is hidden unless it is the window under test, so that it is not left open
        // beneath the pair.
        if (window != HomePanels.Main)
            bed.Ui.ShowPanel(HomePanels.Main, false);
        bed.Ui.ShowPanel(window, true);
        bed.Ui.ShowPanel(dialog, true);

        // Goes through the key and not a handler, so frames must run before the press has any
        // effect.
        bed.Host.Input.Tap(Platform.Input.Key.Escape);
        bed.Frames(2);

        Assert.False(bed.Shown(dialog));
        Assert.True(bed.Shown(window), "the window under the dialog closed first");
        Assert.Equal(coins + paid, bed.Data.coins);
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void Closing_the_video_result_pays_only_for_a_watched_video(bool watched, int paid)
    {
        using var bed = new HomeBed();
        int coins = bed.Data.coins;
        // Reports the outcome directly, so no video has to play.
        bed.Ads.OnRewardedVideoResult(watched, "");
        Assert.True(bed.Shown(HomePanels.VideoResult));

        bed.Host.Input.Tap(Platform.Input.Key.Escape);
        bed.Frames(2);

        Assert.False(bed.Shown(HomePanels.VideoResult));
        // The coins were read before the result came in, so a payment at the result and another on
        // closing would add up to 200 and fail.
        Assert.Equal(coins + paid, bed.Data.coins);
    }

    [Fact]
    public void Quitting_goes_back_to_the_title()
    {
        using var bed = new HomeBed();
        bed.Ads.interstitialCooldown = 30f;

        bed.Buttons.Button_Quit_To_Main_Menu();

        // The button only starts the change of scene, so the bed has to run until the title is
        // active.
        Assert.True(bed.Host.RunUntil(() => bed.Engine.Scenes.Active.Name == SceneNames.Title, 200));
    }
}
