using System.Text.RegularExpressions;

namespace Pawland.Desktop.Tests.Window;

/// <summary>
/// Two players of one room on a standalone server, each in its own window: one drives, rides the cable car,
/// takes the first slide, goes into an apartment and out, and walks through the portal into the dead area; the
/// other watches from the plaza and the cable car's station. Each road is walked with the keys, and every place
/// is checked by pressing the prompt it opens, so a place the pet did not reach fails the script.
/// </summary>
public sealed partial class WindowTests
{
    /// <summary>A pet of the town who has been before (its rules accepted), with the day-night sky on.</summary>
    private static string PlacesSave(string name, string race, string worn) => $$$"""
        {"format": 1,
         "int": {"ads.consent.regional": 1, "ads.consent.user": 1, "look.0.eyes": 0, "look.0.size": 1, "slot.0.used": 1,
                 "slot.0.level": 3, "slot.0.fur": 4, "notice.townRules": 1, {{{worn}}}},
         "float": {"slot.0.experience": 0, "slot.0.experienceNeeded": 160},
         "string": {"account.currency": "{\"coins\":0,\"vipPoints\":0}", "notice.privacy": "accepted",
                    "settings.table": "{\"audio\":\"True\",\"shadows\":\"True\",\"dayNight\":\"True\",\"parentalLock\":\"False\",\"code\":\"\"}",
                    "slot.0.name": "{{{name}}}", "slot.0.race": "{{{race}}}"}}
        """;

    private static readonly string[] IntoTown =
        ["wait 2.8 game", "press Online", "press Slot0", "press Play", "press Server1", "press ZoomIn", "press ZoomOut", "wait 1 game"];

    // From where the second player of a room enters (-1.9, 128.8), W is +z and D is +x; on foot the pet runs 3.7 units a second and drives 8. Waits and holds
    // count the game's own time, so the pet goes as far on a busy machine.
    private static string[] RiderRoad(string shots) =>
    [
        // the watcher goes in first and is at the cable car's end station by the time the rider gets there
        "wait 16",
        .. IntoTown,
        // across the plaza in the vehicle toward the cable car's station, out of it once the drive button is ready again
        "press DriveButton/Drive", "hold S 0.59 game", "hold D 2.74 game", $"screenshot {shots}-rider-drive.png", "wait 1.8 game",
        "press DriveButton/Drive", "hold D 1.62 game",
        // stepping into the car starts the ride down the line to the end station
        "hold W 1.04 game", "wait 2 game", $"screenshot {shots}-rider-cable.png", "wait 5 game",
        // from the end station west along the south street to the first slide's ladder
        "hold W 1.27 game", "hold A 11.27 game", "hold W 2.86 game", "press SlidePrompt/Yes", "wait 2.3 game",
        $"screenshot {shots}-rider-slide.png", "wait 2.2 game",
        // north along the forecourt to the first apartment's door, in, and out again by the mat inside its door
        "hold W 0.5 game", "hold A 0.75 game", "hold W 4.62 game", "hold A 1.24 game", "until TownCanvas/ApartmentEnter",
        $"screenshot {shots}-rider-door.png", "press ApartmentEnter/Card/EnterYes",
        "wait 1 game", $"screenshot {shots}-rider-apartment.png", "hold S 1 game", "press ApartmentExit/Card/ExitYes", "wait 1 game",
        // south and west to the fenced corner's portal, which sends the pet to the dead area
        "hold S 5.54 game", "hold A 7.84 game", "hold S 1.76 game", "until TownCanvas/DeathPanel", "wait 1.5 game",
        $"screenshot {shots}-rider-dead.png", "quit",
    ];

    // the watcher goes down the avenue to the cable car's end station and looks up the line from behind its pet, to
    // see the car bring the rider in and the rider walk off
    private static string[] WatcherRoad(string shots) =>
    [
        .. IntoTown, "hold S 15.76 game", "hold D 6.2 game", "hold S 1.7 game", "hold W 0.1 game", "press Camera",
        // the two windows keep time apart on a busy machine: a shot every 0.6 s around when the car comes in
        "until Pet_Biscuit", "wait 4",
        .. Enumerable.Range(0, 14).SelectMany(i => new[] { $"screenshot {shots}-watcher-cable{i}.png", "wait 0.6" }),
        "wait 4 game", "quit",
    ];

    [DisplayTheory]
    [InlineData("10:30")]
    [InlineData("21:30")]
    public void Two_players_on_a_standalone_server_one_drives_rides_slides_visits_an_apartment_and_faints_while_the_other_watches(string clock)
    {
        using var server = new RoomServerProcess();
        string shots = Path.Combine(folder, "town-" + clock.Replace(':', '-'));
        var rider = Path.Combine(folder, "rider");
        var watcher = Path.Combine(folder, "watcher");
        Directory.CreateDirectory(rider);
        Directory.CreateDirectory(watcher);
        File.WriteAllText(Path.Combine(rider, "settings.json"), PlacesSave("Biscuit", "Puppy", "\"worn.vehicle.0\": 2, \"worn.hat.0\": 5"));
        File.WriteAllText(Path.Combine(watcher, "settings.json"), PlacesSave("Mochi", "Kitten", "\"worn.wings.0\": 2"));
        File.WriteAllText(Path.Combine(folder, "rider.txt"), string.Join('\n', RiderRoad(shots)));
        File.WriteAllText(Path.Combine(folder, "watcher.txt"), string.Join('\n', WatcherRoad(shots)));
        string[] Args(string who) => ["--script", Path.Combine(folder, who + ".txt"), "--data-dir", who == "rider" ? rider : watcher,
            "--server", server.Address, "--ads", "none", "--clock", clock];

        var results = GameProcess.RunInWindowTogether(Args("watcher"), Args("rider"));

        Assert.True(results[1].ExitCode == 0, "rider: " + results[1]);
        Assert.True(results[0].ExitCode == 0, "watcher: " + results[0]);
        Assert.Equal(2, Regex.Matches(server.Output, "joined room").Count);
        // the rider fainted in the dead area, and the save says so
        Assert.Matches("\"slot.0.diedInTown\":\\s*1", File.ReadAllText(Path.Combine(rider, "settings.json")));
        foreach (var shot in Directory.GetFiles(folder, Path.GetFileName(shots) + "-*.png"))
            Assert.True(Picture.Load(shot).DistinctColors >= 8, $"{shot} looks blank");
    }
}
