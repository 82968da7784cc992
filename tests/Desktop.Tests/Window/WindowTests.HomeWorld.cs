using Pawland.Game.World;

namespace Pawland.Desktop.Tests.Window;

/// <summary>
/// A returning player's road through the home world in the real window, walked with the keys: every place is
/// reached on foot, on wheels or in the air, and checked by pressing a control inside the window that opened
/// there, so a place the pet did not reach fails the script.
/// </summary>
public sealed partial class WindowTests
{
    /// <summary>
    /// Slot 0 holds a puppy with a ground vehicle, slot 1 a kitten with a flying one. The reward creature was
    /// caught today, so it cannot walk into the pet and open its window over the road's.
    /// </summary>
    private static string Save(int today) => $$$"""
        {"format": 1,
         "int": {"ads.consent.regional": 1, "ads.consent.user": 1, "look.0.eyes": 0, "look.0.size": 1, "slot.0.used": 1,
                 "slot.0.level": 4, "slot.0.fur": 3, "worn.vehicle.0": 2, "worn.hat.0": 5,
                 "slot.1.used": 1, "slot.1.bought": 1, "slot.1.level": 2, "slot.1.fur": 1, "worn.vehicle.1": 5,
                 "daily.creature.caught": 1, "daily.creature.day": {{{today}}}},
         "float": {"slot.0.experience": 30, "slot.0.experienceNeeded": 180},
         "string": {"account.currency": "{\"coins\":500,\"vipPoints\":0}", "notice.privacy": "accepted",
                    "slot.0.name": "Pepper", "slot.0.race": "Puppy", "slot.1.name": "Miso", "slot.1.race": "Kitten"}}
        """;

    // From the spawn (-2, 130), W is +z, D is +x; the pet runs 3.7 units a second and drives 8. Waits and holds
    // count the game's own time, so the pet goes as far on a busy machine.
    private static readonly string[] Road =
    [
        "wait 2.8 game", "press SinglePlayer", "press Slot0", "press Play",
        // the HUD is up once its zoom buttons take a press; the pet drops from its spawn height to the ground
        "press ZoomIn", "press ZoomOut", "wait 1.5 game",
        "hold D 1.5 game", "press FoodBowl/Eat", "press FoodBowl/Eat", "key Space", "wait 1 game",
        // to the bed a step south of the straight line, which passes within reach of the stray at (-5, 131.6)
        // and, as often as not, opens its adopt question over the bed's button
        "hold S 0.3 game", "hold A 3.25 game", "hold W 0.3 game", "press SleepSpot/Sleep", "press SleepSpot/Sleep",
        "hold S 0.5 game", "hold A 2 game", "press PottySpot/Potty", "press PottySpot/Potty",
        // across the green onto the teleport pad, which sends the pet east, and on to the store's door
        "hold W 0.25 game", "hold D 7.6 game", "hold D 2.1 game", "press VipStore/Card/Back",
        "hold A 4.3 game", "hold W 1.8 game", "press GoOnline/Card/GoOnline", "press ServerChoice/Card/ServerPark",
        // the park's rules on a first visit, then home again through its menu to the spawn
        "press RulesAccept", "press Pause", "press Leave", "press LeaveYes", "press ZoomIn", "press ZoomOut", "wait 1.5 game",
        // down the avenue in the ground vehicle to the street at z 18, then on foot into the arcade's door
        "press Drive", "hold S 14.15 game", "press Drive", "hold A 3.8 game", "hold W 1.2 game",
        "press MinigamesMenu/Card/Minigame0", "press PauseButton", "press PauseHomeButton", "press HomeYesButton",
        // the places far down the valley through the places menu
        "press Menu", "press ExpStore", "press ExperienceStore/Card/Back",
        "press Menu", "press FashionShop", "press FashionShop/Card/Back",
        "press Menu", "press MainMenu", "press SinglePlayer", "press Slot1", "press Play",
        // up in the flying vehicle: its up and down controls show only in flight
        "press Drive", "hold E 1.5 game", "hold S 1 game", "press FlyDownButton", "hold Q 0.5 game", "press Drive", "wait 1.5 game",
        "key LeftShift", "press Camera", "hold D 0.5 game", "press Camera",
        "press Menu", "press MainMenu", "press SinglePlayer", "quit",
    ];

    [DisplayFact]
    public void A_player_walks_drives_and_flies_to_every_place_plays_a_minigame_visits_the_town_and_returns_to_the_title()
    {
        var data = Path.Combine(folder, "home-data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), Save(LocalDay.Of(DateTime.Now)));
        var script = Path.Combine(folder, "home.txt");
        File.WriteAllText(script, string.Join('\n', Road));

        var run = GameProcess.RunInWindow("--script", script, "--data-dir", data, "--ads", "none");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("error", run.Errors, StringComparison.OrdinalIgnoreCase);
    }
}
