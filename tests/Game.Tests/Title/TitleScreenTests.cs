/*
 * Walks through the title screen: the slot list, buying and erasing slots, making a pet, the back
 * key, links, sounds and the start of play. A TitleTestBed runs the title without a screen, and
 * its callback seeds the store or the data folder. The tests then call the menu's button methods
 * or press controls and keys through the host. Frames are run where the outcome comes a little
 * later, such as a pet reaching the stand or a key being read. What must last is read from the
 * store or from the save file opened anew.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Title;

public sealed class TitleScreenTests
{
    [Fact]
    public void A_fresh_account_labels_slot_zero_empty_and_the_rest_locked()
    {
        using var bed = new TitleTestBed();
        var texts = bed.Host.Engine.Texts().textsA;
        // In this table text 0 labels an open slot without a pet and text 9 a locked one. Slot 0
        // is open from the start, so the rest are checked from the second label on.
        Assert.Equal(texts[0], bed.Ui.GetText(TitleLabels.FirstSlot));
        foreach (int label in TitleLabels.Slots.Skip(1))
            Assert.Equal(texts[9], bed.Ui.GetText(label));
        Assert.Equal("0", bed.Ui.GetText(TitleLabels.Coins));
        Assert.Equal(texts[47] + "1.0", bed.Ui.GetText(TitleLabels.Version));
        Assert.True(bed.Shown(TitlePanels.Main));
    }

    [Fact]
    public void Stored_slots_are_labelled_with_race_name_level_and_age()
    {
        using var bed = new TitleTestBed(host =>
        {
            // The seeds give three kinds of slot: slot 1 is bought and has a pet, slot 2 is bought
            // but empty, and slots 3 and 4 are untouched and so locked.
            host.Store.SetInt(StoredKeys.SlotBought(1), 1);
            host.Store.SetInt(StoredKeys.SlotUsed(1), 1);
            host.Store.SetString(StoredKeys.Race(1), PetRaces.Second);
            host.Store.SetString(StoredKeys.Name(1), "Bo");
            host.Store.SetInt(StoredKeys.Level(1), 12);
            host.Store.SetInt(StoredKeys.Age(1), 3);
            host.Store.SetInt(StoredKeys.SlotBought(2), 1);
        });
        var a = bed.Host.Engine.Texts().textsA;
        // The first separator comes twice, between race and name and again between level and age,
        // with the second one between the two halves.
        Assert.Equal($"{a[5]}{SlotLabel.FirstSeparator}Bo{SlotLabel.SecondSeparator}{a[7]}12{SlotLabel.FirstSeparator}{a[8]}3", bed.Ui.GetText(TitleLabels.SecondSlot));
        Assert.Equal(a[0], bed.Ui.GetText(TitleLabels.ThirdSlot));
        Assert.Equal(a[9], bed.Ui.GetText(TitleLabels.FourthSlot));
    }

    [Fact]
    public void Four_purchases_cost_3000_5000_7000_9000_and_too_few_coins_only_close_the_panel()
    {
        using var bed = new TitleTestBed();
        // The prices add up to 24000, so 2999 coins are left after the fourth purchase.
        bed.Data.coins = 3000 + 5000 + 7000 + 9000 + 2999;
        bed.Menu.Button_Singleplayer();
        // The price rises by 2000 with each purchase and does not depend on which slot is bought.
        // After the fourth the stored price stands at 11000, though no slot is left to buy.
        int[] prices = [3000, 5000, 7000, 9000];
        for (int slot = 1; slot <= 4; slot++)
        {
            // Read anew in each round, so every purchase is checked against its own price and not
            // just the total.
            int before = bed.Data.coins;
            bed.Menu.Button_Create_Pet(slot);
            Assert.True(bed.Shown(TitlePanels.BuySlot));
            Assert.Equal(prices[slot - 1].ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Ui.GetText(TitleLabels.SlotPrice));
            bed.Menu.Button_Buy_New_Slot_Yes();
            Assert.Equal(before - prices[slot - 1], bed.Data.coins);
            Assert.Equal(bed.Host.Engine.Texts().textsA[0], bed.Ui.GetText(TitleLabels.Slots[slot]));
        }
        // The file is opened afresh, so the price, the coins and the bought slots must have been
        // written without any further save.
        var saved = SettingsStore.Open(bed.Host.Store.FilePath);
        Assert.Equal(11000, saved.GetInt(StoredKeys.SlotPrice));
        Assert.Equal((2999, 0), Manager_GameData.ParseCurrency(saved.GetString(StoredKeys.Currency)));
        Assert.All(Enumerable.Range(1, 4), slot => Assert.Equal(1, saved.GetInt(StoredKeys.SlotBought(slot))));

        // A second, fresh bed puts the price back to 3000, which leaves this player one coin
        // short.
        using var poor = new TitleTestBed();
        poor.Data.coins = 2999;
        poor.Menu.Button_Create_Pet(1);
        poor.Menu.Button_Buy_New_Slot_Yes();
        Assert.False(poor.Shown(TitlePanels.BuySlot));
        Assert.Equal(2999, poor.Data.coins);
        // slotBought starts at slot 1, so index 0 is the slot just refused. slotUsed, in contrast,
        // is indexed by the slot number itself.
        Assert.Equal(0, poor.Data.slotBought[0]);
        Assert.Equal(3000, poor.Data.slotPrice);
    }

    [Fact]
    public void A_second_pet_made_in_one_run_finds_the_name_field_where_the_layout_puts_it()
    {
        // Slot 1 is bought beforehand, so that pressing it in the second round opens creation and
        // not the purchase question.
        using var bed = new TitleTestBed(host => host.Store.SetInt(StoredKeys.SlotBought(1), 1));
        var menu = bed.Menu;
        (Vector2 Anchor, Vector2 Position)? first = null;
        foreach (var (slot, name) in new[] { (0, "Rex"), (1, "Tom") })
        {
            menu.Button_Create_Pet(slot);
            menu.Button_Create_Gender(0);
            menu.Button_Create_Race(PetRaces.First);
            bed.Frames(3);
            menu.Button_Create_Race_Done();
            menu.Button_Create_Fur_Colour_Done();
            Assert.True(bed.Shown(TitlePanels.Name));
            var rect = bed.Ui.nameInput!.Rect;
            // The first round stores where the field stands and the second must find it at the
            // same place, so a shift left over from the first pet would show.
            first ??= (rect.AnchorMin, rect.Position);
            Assert.Equal(first, (rect.AnchorMin, rect.Position));

            // the field sits below the heading, not over it
            var heading = bed.Ui.menuTexts[TitleLabels.NameHeading]!.Rect;
            // Positions are relative to the anchor, so the two can be compared below only when
            // their anchors match.
            Assert.Equal(heading.AnchorMin, rect.AnchorMin);
            // Y grows downwards and positions are centres, so the field's top edge must not lie
            // above the heading's bottom edge. With a heading at 100 and 40 high, the edge is at
            // 120, and a field 60 high must be centred at 150 or lower.
            Assert.True(rect.Position.Y - rect.Size.Y / 2 >= heading.Position.Y + heading.Size.Y / 2,
                $"the name field at {rect.Position} overlaps the heading at {heading.Position}");
            bed.Ui.nameInput.Text = name;
            menu.Button_Create_Done();
            Assert.Equal(1, bed.Data.slotUsed[slot]);
        }
    }

    [Fact]
    public void A_pet_is_made_through_gender_race_fur_and_name_and_erasing_keeps_the_slot_bought()
    {
        using var bed = new TitleTestBed(host => host.Store.SetInt(StoredKeys.SlotBought(3), 1));
        var menu = bed.Menu;
        menu.Button_Singleplayer();
        menu.Button_Create_Pet(3);
        Assert.True(bed.Shown(TitlePanels.Creation));
        Assert.True(bed.Shown(TitlePanels.Gender));
        menu.Button_Create_Gender(1);
        // No race has been picked yet, so Done must leave the race step open.
        menu.Button_Create_Race_Done();
        Assert.True(bed.Shown(TitlePanels.Race));
        // Picking the same race twice must not leave two pets behind, which the count after the
        // frames checks.
        menu.Button_Create_Race(PetRaces.Second);
        menu.Button_Create_Race(PetRaces.Second);
        bed.Frames(4);
        Assert.Single(bed.Host.Engine.Objects.FindObjectsOfType<Pawland.Game.Pet.PetAppearance>());
        menu.Button_Create_Race_Done();
        // The fur step has a panel for each race, and the second race must open its own.
        Assert.True(bed.Shown(TitlePanels.FurSecond));
        menu.Button_Create_Fur_Colour(4);
        menu.Button_Create_Fur_Colour_Done();
        Assert.True(bed.Shown(TitlePanels.Name));
        bed.Ui.nameInput!.Text = "Rex";
        menu.Button_Create_Done();

        Assert.True(bed.Shown(TitlePanels.PetList));
        Assert.False(bed.Shown(TitlePanels.Creation));
        var a = bed.Host.Engine.Texts().textsA;
        // A new pet starts at level 1 and age 1, the two numbers at the end of the label.
        Assert.Equal($"{a[5]}{SlotLabel.FirstSeparator}Rex{SlotLabel.SecondSeparator}{a[7]}1{SlotLabel.FirstSeparator}{a[8]}1", bed.Ui.GetText(TitleLabels.FourthSlot));
        var store = bed.Host.Store;
        Assert.Equal((PetRaces.Second, 1, 4, "Rex"), (store.GetString(StoredKeys.Race(3)), store.GetInt(StoredKeys.Gender(3)), store.GetInt(StoredKeys.Fur(3)), store.GetString(StoredKeys.Name(3))));

        // Pressing a slot that has a pet selects it, and the erase that follows works on the
        // selected slot.
        menu.Button_Create_Pet(3);
        menu.Button_Erase_Slot_Ask();
        menu.Button_Erase_Slot_Yes();
        Assert.Equal(a[0], bed.Ui.GetText(TitleLabels.FourthSlot));
        // Index 2 is slot 3. Erasing removes the pet but not the purchase, so the next press goes
        // straight to creation.
        Assert.Equal(1, bed.Data.slotBought[2]);
        menu.Button_Create_Pet(3);
        Assert.True(bed.Shown(TitlePanels.Creation));
        Assert.False(bed.Shown(TitlePanels.BuySlot));
    }

    /// <summary>
    /// A name has three outcomes. Names that are empty, hold no letters, or contain an asterisk, an
    /// emoji, a combining accent, a zero-width space or half of a surrogate pair are refused with a
    /// warning. A flagged word gets the alert instead. Cyrillic and accented letters pass, and so
    /// does the star in the last row.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData(" · ", true, false)]
    [InlineData("Re*x", true, false)]
    [InlineData("fuck", false, true)]
    [InlineData("Biscuit", false, false)]
    [InlineData("Rex🐾", true, false)]
    [InlineData("Re\u0301x", true, false)]
    [InlineData("Re\u200Bx", true, false)]
    [InlineData("\uD83D", true, false)]
    [InlineData("Зоя", false, false)]
    [InlineData("Señor", false, false)]
    [InlineData("★Łucja", false, false)]
    public void The_name_test_warns_for_refused_names_and_alerts_for_flagged_ones(string name, bool warned, bool alerted)
    {
        using var bed = new TitleTestBed();
        var menu = bed.Menu;
        // The name is tested when Done is pressed on the last step, so each row has to go through
        // gender, race and fur first.
        menu.Button_Create_Pet(0);
        menu.Button_Create_Gender(0);
        menu.Button_Create_Race(PetRaces.First);
        bed.Frames(3);
        menu.Button_Create_Race_Done();
        menu.Button_Create_Fur_Colour_Done();
        bed.Ui.nameInput!.Text = name;
        menu.Button_Create_Done();
        bed.Frames(1);

        Assert.Equal(warned, bed.Shown(TitlePanels.NameWarning));
        if (warned)
            Assert.Equal(bed.Host.Engine.Texts().textsA[39], bed.Ui.GetText(TitleLabels.NameWarning));
        // The alert is not one of the title panels, so it is recognised by whether its button can
        // be found.
        bool alertOpen = bed.Host.Engine.Ui.FindControl(bed.Host.Engine, "AlertButton") is not null;
        Assert.Equal(alerted, alertOpen);
        // The slot is taken exactly when there was neither a warning nor an alert.
        Assert.Equal(!warned && !alerted, bed.Data.slotUsed[0] == 1);
        // A refused name stays in the field, so the player can correct it instead of typing it
        // again.
        if (warned || alerted)
            Assert.Equal(name, bed.Ui.nameInput.Text);
    }

    [Fact]
    public void The_back_key_closes_the_top_panel_then_asks_to_quit_but_not_while_loading()
    {
        using var bed = new TitleTestBed();
        var input = bed.Host.Input;
        // The key is read while a frame runs, so a tap needs one frame before its effect can be
        // checked.
        void Back()
        {
            input.Tap(Key.Escape);
            bed.Frames(1);
        }

        bed.Menu.Button_Singleplayer();
        // No pet has been chosen, so Play opens the warning instead of loading.
        bed.Menu.Button_Pet_List_Play();
        Assert.True(bed.Shown(TitlePanels.SelectWarning));
        Back();
        Assert.False(bed.Shown(TitlePanels.SelectWarning));
        Assert.True(bed.Shown(TitlePanels.PetList));
        Back();
        Assert.True(bed.Shown(TitlePanels.Main));
        Back();
        Assert.True(bed.Shown(TitlePanels.Quit));
        // The quit question closes like any other panel: a second Back cancels it and does not
        // quit.
        Back();
        Assert.False(bed.Shown(TitlePanels.Quit));

        bed.Menu.Button_Settings();
        bed.Ui.settingsToggles[3]!.IsOn = true;
        Assert.True(bed.Shown(TitlePanels.ParentalCode));
        Back();
        Assert.False(bed.Shown(TitlePanels.ParentalCode));
        // Leaving the prompt without a code must also turn the toggle back, or it would show a
        // lock that was never set.
        Assert.False(bed.Ui.settingsToggles[3]!.IsOn);
        Back();
        Assert.False(bed.Shown(TitlePanels.Settings));
        Assert.True(bed.Shown(TitlePanels.Main));

        // The loading panel is shown by hand, so the key can be tested against it without a real
        // load changing the scene.
        bed.Ui.ShowPanel(TitlePanels.Loading, true);
        Back();
        Assert.False(bed.Shown(TitlePanels.Quit));
    }

    [Theory]
    [InlineData(TitlePanels.BuySlot)]
    [InlineData(TitlePanels.Erase)]
    [InlineData(TitlePanels.Server)]
    [InlineData(TitlePanels.SelectWarning)]
    public void The_back_key_closes_a_question_over_the_slot_list_before_the_list(int question)
    {
        using var bed = new TitleTestBed();
        bed.Menu.Button_Singleplayer();
        // The purchase question is opened through its slot, as a player would do. The others are
        // shown directly, since the order of closing is what matters here.
        if (question == TitlePanels.BuySlot)
            bed.Menu.Button_Create_Pet(1);
        else
            bed.Ui.ShowPanel(question, true);
        Assert.True(bed.Shown(question));

        bed.Host.Input.Tap(Key.Escape);
        bed.Frames(1);

        Assert.False(bed.Shown(question));
        Assert.True(bed.Shown(TitlePanels.PetList), "the list under the question closed with it");
        Assert.False(bed.Shown(TitlePanels.Main));
        // Only this second tap may close the list, so one press never skips a level.
        bed.Host.Input.Tap(Key.Escape);
        bed.Frames(1);
        Assert.True(bed.Shown(TitlePanels.Main));
        Assert.False(bed.Shown(TitlePanels.PetList));
    }

    [Fact]
    public void The_slot_whose_pet_stands_on_the_stand_is_marked_and_no_other()
    {
        using var bed = new TitleTestBed(host =>
        {
            host.Store.SetInt(StoredKeys.SlotUsed(0), 1);
            host.Store.SetString(StoredKeys.Race(0), PetRaces.First);
            host.Store.SetString(StoredKeys.Name(0), "Rex");
        });
        // The list is still closed here, so inactive marks are searched as well. ToDictionary
        // throws on a repeated key, so the slot objects must have different names.
        var marks = bed.Host.Engine.Objects.FindObjectsOfType<Pawland.Game.Ui.ChoiceMark>(includeInactive: true).Where(m => m.GameObject.Name.StartsWith("Slot", StringComparison.Ordinal))
            .ToDictionary(m => m.GameObject.Name);
        bool Marked(int slot) => marks["Slot" + slot].tick!.ActiveSelf;
        bed.Menu.Button_Singleplayer();
        bed.Frames(2);
        // Slot 0 has a pet, but opening the list puts nobody on the stand, so no slot is marked
        // yet.
        Assert.All(Enumerable.Range(0, 5), slot => Assert.False(Marked(slot)));

        bed.Menu.Button_Create_Pet(0);
        // The mark follows the pet on the stand and not the press itself, so frames are run to let
        // the pet arrive.
        bed.Frames(8);
        Assert.True(Marked(0));
        Assert.All(Enumerable.Range(1, 4), slot => Assert.False(Marked(slot)));

        // a locked slot pressed takes the pet off the stand: nothing is chosen until a pet stands again
        bed.Menu.Button_Create_Pet(1);
        bed.Frames(2);
        Assert.All(Enumerable.Range(0, 5), slot => Assert.False(Marked(slot)));
    }

    /// <summary>
    /// The rows fit a straight line between the shapes 4:3 and 16:9, held at 0 and 1 outside them.
    /// 1440 by 900 is 1.6, and (1.6 - 1.333) / (1.778 - 1.333) gives 0.6. A window of 2560 by 1080
    /// is wider than 16:9 and stays at 1. Results are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(800, 600, 0f)]
    [InlineData(1024, 1024, 0f)]
    [InlineData(1440, 900, 0.6f)]
    public void The_stand_view_comes_less_close_in_a_squarer_window_which_shows_less_of_the_stage(int width, int height, float closeness) =>
        Assert.Equal(closeness, TitleCamera.Closeness(new Vector2(width, height)), 2);

    [Fact]
    public void The_gender_step_has_a_pet_of_each_race_on_the_stage_until_the_gender_is_chosen()
    {
        using var bed = new TitleTestBed();
        var engine = bed.Host.Engine;
        // Counts pets less than one unit from the stand, so a pet elsewhere in the scene is left
        // out.
        int PetsOnStage() => engine.Objects.FindObjectsOfType<Pawland.Game.Pet.PetAppearance>()
            .Count(p => Vector3.Distance(p.Transform.Position, Manager_Main_Menu.StandPosition) < 1f);
        bed.Menu.Button_Singleplayer();

        bed.Menu.Button_Create_Pet(0);
        bed.Frames(1);
        Assert.True(bed.Shown(TitlePanels.Gender));
        Assert.Equal(2, PetsOnStage());

        bed.Menu.Button_Create_Gender(1);
        bed.Frames(1);
        // Both sample pets must be gone before a race is picked, or the chosen pet would stand
        // among them.
        Assert.Equal(0, PetsOnStage());
        bed.Menu.Button_Create_Race(PetRaces.Second);
        bed.Frames(4);
        Assert.Equal(1, PetsOnStage());

        // leaving creation from its first step takes the two away too
        bed.Menu.Button_Back();
        bed.Menu.Button_Singleplayer();
        bed.Menu.Button_Create_Pet(0);
        bed.Frames(1);
        // Creation is left before any gender is chosen, so here Back itself has to clear the two
        // pets, not the gender step.
        bed.Menu.Button_Back();
        bed.Frames(1);
        Assert.Equal(0, PetsOnStage());
    }

    [Fact]
    public void The_back_key_leaves_the_privacy_notice_to_its_own_buttons()
    {
        // The bed is told not to answer the notice, so it is still open when the key is tapped.
        using var bed = new TitleTestBed(answerPrivacy: false);
        Assert.True(bed.Shown(TitlePanels.Privacy));

        bed.Host.Input.Tap(Key.Escape);
        bed.Frames(1);

        Assert.True(bed.Shown(TitlePanels.Privacy));
        Assert.False(bed.Shown(TitlePanels.Quit), "a quit question would open under the notice");
    }

    [Fact]
    public void Playing_offline_with_a_pet_loads_the_home_world_at_once_while_the_cool_down_runs_and_the_bar_rises()
    {
        using var bed = new TitleTestBed(host =>
        {
            host.Store.SetInt(StoredKeys.SlotUsed(0), 1);
            host.Store.SetString(StoredKeys.Race(0), PetRaces.First);
            host.Store.SetString(StoredKeys.Name(0), "Rex");
        });
        var ads = bed.Host.Engine.Objects.FindObjectOfType<Manager_Corvel_Ads>()!;
        // A cool-down that is still running must not hold the load back. The loading panel and the
        // operation are checked right after Play, with no frame run between.
        ads.interstitialCooldown = 5f;
        bed.Menu.Button_Singleplayer();
        bed.Menu.Button_Create_Pet(0);
        bed.Frames(6);
        bed.Menu.Button_Pet_List_Play();
        Assert.True(bed.Shown(TitlePanels.Loading));
        Assert.NotNull(bed.Menu.loadOperation);
        // the home world is built a step a frame, so the bar rises instead of the window freezing on one frame
        var image = bed.Ui.loadingBar!;
        var bar = new List<float>();
        // The condition also samples the bar while the load runs. It adds a value only when it
        // differs from the last one, so a bar standing still adds nothing.
        Assert.True(bed.Host.RunUntil(() =>
        {
            // The scene is checked first, so the title's bar is no longer read once the home world
            // is active.
            if (bed.Host.Engine.Scenes.Active.Name == SceneNames.HomeWorld)
                return true;
            if (bar.Count == 0 || bar[^1] != image.FillAmount)
                bar.Add(image.FillAmount);
            return false;
        }, 30));
        // At least five values strictly between empty and full are wanted, so a bar that jumps
        // from 0 to 1 fails.
        Assert.True(bar.Count(f => f is > 0f and < 1f) >= 5, $"the bar showed {string.Join(" ", bar)}");
        // The list must equal itself when sorted, so the bar never falls back.
        Assert.Equal(bar.OrderBy(f => f), bar);
    }

    [Fact]
    public void Links_open_their_addresses_and_a_links_file_in_the_data_folder_replaces_them()
    {
        // The address is static and outlives the bed, so it is put back in the finally block.
        // Otherwise later tests would see the replaced one.
        string original = GameLinks.TermsOfUse;
        try
        {
            // The links file is written in the set-up callback, and it replaces just the link it
            // names. The unknown name must not stop the rest from being used; it is reported in
            // the log.
            using var bed = new TitleTestBed(host => File.WriteAllText(Path.Combine(host.DataFolder, GameLinks.FileName),
                "{\"TermsOfUse\": \"https://example.org/terms\", \"Nope\": 3}"));
            bed.Menu.Button_Terms_Of_Use_Link();
            bed.Menu.Button_Social_Network("somewhere else");
            // The unknown network opens nothing, so the terms page is the only address in the
            // list.
            Assert.Equal(new[] { "https://example.org/terms" }, bed.Host.WebPages.Opened);
            Assert.Contains(bed.Host.Log.Lines, line => line.Contains("'Nope'", StringComparison.Ordinal));
        }
        finally
        {
            GameLinks.TermsOfUse = original;
        }
    }

    /// <summary>
    /// Answers false to every address, as when no browser can be started, so the failed branch of
    /// the links can be tested.
    /// </summary>
    private sealed class NoBrowser : Platform.Services.Web.IWebPages
    {
        public bool Open(string url) => false;
    }

    [Theory]
    [InlineData("Rate", "en")]
    [InlineData("MoreGames", "en")]
    [InlineData("Photos", "ru")]
    public void A_link_that_no_browser_opens_is_told_in_the_window_in_the_players_language(string link, string language)
    {
        using var bed = new TitleTestBed(language: language);
        var engine = bed.Host.Engine;
        // Swapped in after the bed has started but before the press, so the link has to use the
        // service in place at that moment.
        engine.Services.WebPages = new NoBrowser();
        var banner = StoreNoticeBanner.Of(engine)!;
        engine.Objects.FindObjectOfType<Main_Menu_UI>()!.menuObjects[Manager_Main_Menu.ObjectVariantB]?.SetActive(true);

        bed.Host.Press(link);
        bed.Frames(1);

        string told = engine.Texts().textsA[StoreNoticeTexts.NoBrowser];
        // Without this check a text missing in the language would pass, as an empty banner would
        // match an empty text.
        Assert.False(string.IsNullOrWhiteSpace(told));
        Assert.Equal(told, banner.Told);
        Assert.Equal(told, banner.message!.Text);
        Assert.True(banner.card!.ActiveInHierarchy);
        // The limit is the banner's showing time at 60 frames a second, with 10 frames to spare.
        Assert.True(bed.Host.RunUntil(() => !banner.card.ActiveSelf, (int)(StoreNoticeBanner.ShowSeconds * 60) + 10), "the word never went");
    }

    [Fact]
    public void Clicking_a_control_plays_the_click_and_the_audio_setting_mutes_it()
    {
        using var bed = new TitleTestBed();
        var click = bed.Host.Engine.Ui.ClickSound!;
        // The count is compared with its value at this point, so clicks made while the bed was set
        // up do not matter.
        int before = click.PlayCount;
        bed.Host.Press("Settings");
        Assert.Equal(before + 1, click.PlayCount);

        bed.Host.Press("Audio");
        // The press that turns the sound off still counts as a play. Muting works through the
        // master volume, not by leaving the click out.
        Assert.Equal(before + 2, click.PlayCount);
        Assert.Equal("False", bed.Settings.audioSetting);
        Assert.Equal(0f, bed.Host.Engine.Audio.MasterVolume);
    }
}
