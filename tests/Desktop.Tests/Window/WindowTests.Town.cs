using Pawland.RoomServer;

namespace Pawland.Desktop.Tests.Window;

/// <summary>
/// Two players in the town, each in a real window, on a room server of the test's own on a private port: one
/// chats and the other's screen shows the line, the player list shows the other, and one attacks the other
/// until it faints and gets up again. Each script waits for what the other does, so a step that did not reach
/// the other window fails it.
/// </summary>
public sealed partial class WindowTests
{
    private static string TownSave(string name, string race, int gender, int hitPoints) => $$$"""
        {"format": 1,
         "int": {"ads.consent.regional": 1, "ads.consent.user": 1, "look.0.size": 1, "slot.0.used": 1, "slot.0.level": 3,
                 "slot.0.fur": 2, "slot.0.gender": {{{gender}}}, "slot.0.hitPoints": {{{hitPoints}}}},
         "string": {"account.currency": "{\"coins\":100,\"vipPoints\":0}", "notice.privacy": "accepted",
                    "slot.0.name": "{{{name}}}", "slot.0.race": "{{{race}}}"}}
        """;

    [DisplayFact]
    public void Two_players_chat_see_each_other_in_the_list_and_one_attacks_the_other_until_it_faints_and_gets_up()
    {
        using var server = new MultiplayerServer(new RoomServerSettings { Port = 0, Policy = ShippedPolicy.Load() });
        server.Start();
        string Shot(string name) => Path.Combine(folder, name + ".png");
        // Pepper enters first (actor 1), so the two pets stand where the spawn's spread puts them: Miso a step
        // to the south-east. Walking 2 s south and a moment east leaves Pepper beside Miso, facing it.
        string[] pepper =
        [
            "press RulesAccept", "see Miso",
            "press ChatInput", "type Hello Miso", "key Enter", "wait 1", $"screenshot {Shot("pepper-chat")}",
            "press Walk", "hold S 2.0", "hold D 0.15", "wait 1",
            "press Attack", "wait 2.3", "press Attack", "wait 1.5", $"screenshot {Shot("pepper-attack")}",
            "wait 20", "see Miso went home", "quit",
        ];
        string[] miso =
        [
            "press RulesAccept", "see Pepper: Hello Miso", $"screenshot {Shot("miso-chat")}",
            "press Players", "see Скрыть сообщения: Pepper", $"screenshot {Shot("miso-players")}", "press PlayerList/Card/Back",
            "see Ой! Питомец выбился из сил.", "wait 1", $"screenshot {Shot("miso-fainted")}",
            "wait 16", "press Revive", "wait 1", $"screenshot {Shot("miso-revived")}", "quit",
        ];
        var runs = new[] { ("pepper", pepper, "en", TownSave("Pepper", "Puppy", 0, 100)), ("miso", miso, "ru", TownSave("Miso", "Kitten", 1, 20)) }
            .Select(run =>
            {
                var data = Path.Combine(folder, run.Item1);
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "settings.json"), run.Item4);
                var script = Path.Combine(folder, run.Item1 + ".txt");
                // the second player comes a little later, so the first is the room's first actor
                string[] start = run.Item1 == "miso" ? ["wait 2"] : [];
                File.WriteAllText(script, string.Join('\n', start.Concat(run.Item2)));
                return new[] { "--scene", "OnlineTown", "--server", $"127.0.0.1:{server.Port}", "--script", script, "--data-dir", data, "--ads", "none",
                    "--lang", run.Item3 };
            }).ToArray();

        var results = GameProcess.RunInWindowTogether(runs);

        Assert.All(results, run => Assert.True(run.ExitCode == 0, run.ToString()));
        Assert.All(results, run => Assert.DoesNotContain("error", run.Errors, StringComparison.OrdinalIgnoreCase));
        foreach (var name in new[] { "pepper-chat", "pepper-attack", "miso-chat", "miso-players", "miso-fainted", "miso-revived" })
            Assert.True(Picture.Load(Shot(name)).DistinctColors >= 8, name + " looks blank");
    }
}
