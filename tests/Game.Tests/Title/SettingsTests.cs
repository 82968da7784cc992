/*
 * Checks how the title screen loads, repairs and saves the settings table, and how the parental
 * code is kept. The table is a JSON text stored under one key of the save file, and the tests seed
 * it through the callback given to TitleTestBed. They then compare the settings in memory, the
 * engine's volume and quality, and the table as saved. StoredTable opens the file afresh for that,
 * so a value changed in memory but not written would be caught.
 */
using Pawland.Game.Core;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Title;

public sealed class SettingsTests
{
    /// <summary>
    /// Opens the save file anew and parses the settings text inside it. A missing key comes out as
    /// null and fails the comparison, so the saved table must hold the five texts.
    /// </summary>
    private static (string Audio, string Shadows, string DayNight, string Lock, string Code) StoredTable(TitleTestBed bed)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(SettingsStore.Open(bed.Host.Store.FilePath).GetString(StoredKeys.Settings))!;
        return ((string)json["audio"]!, (string)json["shadows"]!, (string)json["dayNight"]!, (string)json["parentalLock"]!, (string)json["code"]!);
    }

    [Fact]
    public void An_empty_store_gets_the_defaults_applied_and_saved()
    {
        using var bed = new TitleTestBed();
        Assert.Equal(1f, bed.Host.Engine.Audio.MasterVolume);
        Assert.Equal(0, bed.Host.Engine.Services.Quality.Level);
        // Nothing was seeded, so finding a full table on disk shows that the defaults are written
        // at start and not just used.
        Assert.Equal(("True", "False", "False", "False", ""), StoredTable(bed));
    }

    /// <summary>
    /// The table is judged value by value. A missing dayNight becomes True without a notice, while
    /// an empty one becomes False and is told. A key given twice falls back to its default even
    /// when both values agree, as the double True for dayNight shows. An array or an unknown word
    /// falls back too, and case does not matter: "false" and "TRUE" are saved as False and True.
    /// </summary>
    [Theory]
    [InlineData("{\"audio\":\"False\",\"shadows\":\"True\",\"parentalLock\":\"False\",\"code\":\"\"}", "False", "True", "True", 0f, 1, false)]
    [InlineData("{\"audio\":\"True\",\"shadows\":\"False\",\"dayNight\":\"\",\"parentalLock\":\"\",\"code\":\"\"}", "True", "False", "False", 1f, 0, true)]
    [InlineData("not json", "True", "False", "False", 1f, 0, true)]
    [InlineData("{\"audio\":\"maybe\",\"shadows\":\"sometimes\",\"dayNight\":\"perhaps\"}", "True", "False", "False", 1f, 0, true)]
    [InlineData("{\"audio\":\"False\",\"shadows\":\"True\",\"shadows\":\"False\",\"dayNight\":\"True\"}", "False", "False", "True", 0f, 0, true)]
    [InlineData("{\"audio\":\"False\",\"shadows\":\"True\",\"dayNight\":\"True\",\"dayNight\":\"True\"}", "False", "True", "False", 0f, 1, true)]
    [InlineData("{\"audio\":[true],\"shadows\":\"True\",\"dayNight\":\"True\"}", "True", "True", "True", 1f, 1, true)]
    [InlineData("{\"audio\":\"false\",\"shadows\":\"TRUE\",\"dayNight\":\"True\",\"parentalLock\":\"True\",\"code\":\"1234\"}", "False", "True", "True", 0f, 1, true)]
    public void Stored_tables_old_broken_or_odd_are_read_tolerantly(string table, string audio, string shadows, string dayNight, float volume, int quality, bool told)
    {
        using var bed = new TitleTestBed(host => host.Store.SetString(StoredKeys.Settings, table));
        var settings = bed.Settings;
        Assert.Equal((audio, shadows, dayNight), (settings.audioSetting, settings.shadowsSetting, settings.dayNightSetting));
        // The engine must follow the repaired values: audio gives volume 1 or 0, and shadows gives
        // quality level 1 or 0.
        Assert.Equal(volume, bed.Host.Engine.Audio.MasterVolume);
        Assert.Equal(quality, bed.Host.Engine.Services.Quality.Level);
        // an unusable value is reset and saved as its default, and the player hears of it
        var stored = StoredTable(bed);
        Assert.Equal((audio, shadows, dayNight), (stored.Audio, stored.Shadows, stored.DayNight));
        // Holds for the last row as well, where the plain "1234" is not a usable code and is
        // dropped. The other values of that row are readable, yet the player is still told.
        Assert.Equal("", stored.Code);
        Assert.Equal(told ? StoreNotice.ValuesDropped : null, bed.Host.Engine.Objects.FindObjectOfType<StoreNoticeBanner>()!.Showing);

        // the settings screen reads odd texts without throwing
        bed.Menu.Button_Settings();
        Assert.True(bed.Shown(TitlePanels.Settings));
    }

    [Fact]
    public void Unusable_settings_in_a_save_are_kept_in_a_copy_of_the_file_as_it_was()
    {
        // The test owns this folder, so the save can be in place before the game starts and its
        // files can be read after the game has closed.
        var folder = Directory.CreateTempSubdirectory("pawland-settings-").FullName;
        try
        {
            var save = Path.Combine(folder, SettingsStore.FileName);
            // Only the audio value is unusable here. The shadows setting and the slot value beside
            // the table are good and must come through.
            var original = """{"format":1,"int":{"slot.0.used":1},"string":{"settings.table":"{\"audio\":\"loud\",\"shadows\":\"True\"}"}}""";
            File.WriteAllText(save, original);

            // The inner block disposes the bed before the folder is searched and deleted.
            using (var bed = new TitleTestBed(dataFolder: folder))
            {
                Assert.Equal(StoreNotice.ValuesDropped, bed.Host.Engine.Objects.FindObjectOfType<StoreNoticeBanner>()!.Showing);
                Assert.Equal(("True", "True"), (StoredTable(bed).Audio, StoredTable(bed).Shadows));
            }

            // Single demands exactly one copy. Its text must equal the first file in full, so it
            // has to be taken before any default is written over it.
            Assert.Equal(original, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.corrupt-*"))));
            Assert.Equal(1, SettingsStore.Open(save).GetInt("slot.0.used"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_parental_code_is_kept_only_as_a_salted_hash_and_unlocks_with_the_right_entry()
    {
        using var bed = new TitleTestBed();
        var menu = bed.Menu;
        var ui = bed.Ui;
        menu.Button_Settings();
        // Changing IsOn runs the toggle's handler as a click would, which opens the code prompt.
        // Turning it on asks with text 72, and turning it off asks with text 71.
        ui.settingsToggles[3]!.IsOn = true;
        Assert.Equal(bed.Host.Engine.Texts().textsA[72], ui.GetText(TitleLabels.ParentalPrompt));
        ui.parentalLockInput!.Text = "4321";
        menu.Button_Parental_Lock_Ok();
        Assert.False(bed.Shown(TitlePanels.ParentalCode));
        Assert.Equal("True", bed.Settings.parentalLockSetting);

        string file = File.ReadAllText(bed.Host.Store.FilePath);
        // Searches the whole file, not just the code value, so the digits must not turn up under
        // another key either.
        Assert.DoesNotContain("4321", file, StringComparison.Ordinal);
        var stored = StoredTable(bed);
        Assert.StartsWith("pbkdf2-sha256$", stored.Code, StringComparison.Ordinal);

        ui.settingsToggles[3]!.IsOn = false;
        Assert.Equal(bed.Host.Engine.Texts().textsA[71], ui.GetText(TitleLabels.ParentalPrompt));
        // A wrong entry leaves the prompt open and the lock on, so the right code can be typed
        // next without starting over.
        ui.parentalLockInput.Text = "1111";
        menu.Button_Parental_Lock_Ok();
        Assert.True(bed.Shown(TitlePanels.ParentalCode));
        Assert.Equal("True", bed.Settings.parentalLockSetting);

        ui.parentalLockInput.Text = "4321";
        menu.Button_Parental_Lock_Ok();
        Assert.Equal("False", bed.Settings.parentalLockSetting);
        // Unlocking also removes the hash, so no old code is left behind.
        Assert.Equal("", StoredTable(bed).Code);
    }

    [Fact]
    public void A_stored_code_survives_the_start_up_load()
    {
        // The hash is salted, so hashing the same digits again would give another text. It is made
        // once and kept to compare with what the load leaves.
        string hash = ParentalCode.Hash("2468");
        using var bed = new TitleTestBed(host => host.Store.SetString(StoredKeys.Settings,
            "{\"audio\":\"True\",\"shadows\":\"False\",\"dayNight\":\"False\",\"parentalLock\":\"True\",\"code\":\"" + hash + "\"}"));
        Assert.Equal(hash, bed.Settings.parentalLockCode);
        // The digits are checked against the loaded hash, and one digit off is enough to fail.
        Assert.True(bed.Settings.IsParentalCode("2468"));
        Assert.False(bed.Settings.IsParentalCode("2469"));
    }
}
