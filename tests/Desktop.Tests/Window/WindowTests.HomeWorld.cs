namespace Pawland.Desktop.Tests.Window;

/// <summary>
/// A returning player's road through the home world in the real window: every place is reached by pressing a
/// control inside the window that opened there, so a window that fails to open fails the script.
/// </summary>
public sealed partial class WindowTests
{
    /// <summary>Slot 0 holds a puppy with a ground vehicle, as a save of a player who bought one.</summary>
    private const string Save = """
        {"format": 1,
         "int": {"ads.consent.regional": 1, "ads.consent.user": 1, "look.0.eyes": 0, "look.0.size": 1, "slot.0.used": 1,
                 "slot.0.level": 4, "slot.0.fur": 3, "worn.vehicle.0": 2, "worn.hat.0": 5},
         "float": {"slot.0.experience": 30, "slot.0.experienceNeeded": 180},
         "string": {"account.currency": "{\"coins\":500,\"vipPoints\":0}", "notice.privacy": "accepted",
                    "slot.0.name": "Pepper", "slot.0.race": "Puppy"}}
        """;

    [DisplayFact]
    public void A_player_drives_walks_visits_every_menu_place_goes_to_the_title_and_back_and_starts_a_minigame()
    {
        var data = Path.Combine(folder, "home-data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), Save);
        var shot = Path.Combine(folder, "minigame.png");
        var script = Path.Combine(folder, "home.txt");
        File.WriteAllText(script, string.Join('\n',
            "wait 2.8", "press SinglePlayer", "press Slot0", "press Play",
            // the drive button shows only for a pet that has a vehicle
            "press Drive", "hold S 1", "press Drive", "press Walk", "hold W 0.5", "press Walk", "key Space", "key LeftShift",
            // the experience store closes the places menu it was opened from
            "press Menu", "press ExpStore", "press ExperienceStore/Card/Back",
            "press Menu", "press FashionShop", "press FashionShop/Card/Back",
            "press Menu", "press VipStore", "press VipStore/Card/Back",
            "press Menu", "press OnlineTown", "press ServerChoice/Card/Back", "key Escape",
            "press Camera", "hold D 0.5", "press Camera", "press ZoomOut",
            "press Menu", "press MainMenu", "press SinglePlayer", "press Slot0", "press Play",
            "press Menu", "press Minigames", "press Minigame0", "wait 2", $"screenshot {shot}", "quit"));

        var run = GameProcess.RunInWindow("--script", script, "--data-dir", data, "--ads", "none");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "the road did not reach the minigame");
        Assert.DoesNotContain("error", run.Errors, StringComparison.OrdinalIgnoreCase);
    }
}
