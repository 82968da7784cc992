/*
 * Checks what the town screen shows between loading the scene and being ready: the rules, the
 * connecting line and the failed or full status. The tests of the rules enter through the bed's
 * server after setting or deleting the stored counter, while the last two point a player at
 * another port and load the scene directly. Panels and labels are read through the screen, which
 * Screen looks up in the running scene. A player counts as entered once townReady is set.
 */
using Pawland.Game.Core;
using Pawland.Game.Online;

namespace Pawland.Game.Tests.Online;

/// <summary>The town screen's status phase and the town's rules, on whole games in a room of a real server.</summary>
public sealed class TownStatusTests : IDisposable
{
    private readonly TownBed bed = new();

    /// <summary>
    /// The counter starts at 1 when the rules are accepted, and an entry without them adds one: 1
    /// becomes 2, and so on until 4 becomes 5. At 5 the rules show again and the counter stays at 5
    /// while they wait for an answer. With no key they show too, and no key is written.
    /// </summary>
    [Theory]
    [InlineData(null, true, null)]
    [InlineData(1, false, 2)]
    [InlineData(4, false, 5)]
    [InlineData(5, true, 5)]
    public void The_rules_show_on_a_first_visit_and_after_four_entries_without_them(int? stored, bool rulesShown, int? after)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s =>
        {
            if (stored is { } counter)
                s.SetInt(StoredKeys.TownRulesCounter, counter);
            else
                s.DeleteKey(StoredKeys.TownRulesCounter);
        });
        var screen = Screen(rex);
        rex.Host.RunFrames(2);

        Assert.Equal(rulesShown, screen.IsShown(TownPanels.Rules));
        Assert.Equal(!rulesShown, screen.townReady);
        Assert.Equal(!rulesShown, screen.IsShown(TownPanels.Hud));
        Assert.Equal(rulesShown, screen.IsShown(TownPanels.Status));
        // HasKey is asked first so that a missing key compares as null and not as a number.
        Assert.Equal(after, rex.Host.Store.HasKey(StoredKeys.TownRulesCounter) ? rex.Host.Store.GetInt(StoredKeys.TownRulesCounter) : null);
        if (rulesShown)
            Assert.Equal(rex.Engine.Texts().textsC[35], screen.TextOf(TownLabels.RulesText));
    }

    [Fact]
    public void Accepting_the_rules_enters_and_starts_the_count_and_a_second_entry_in_the_run_counts_nothing()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s => s.DeleteKey(StoredKeys.TownRulesCounter));
        rex.Host.RunFrames(2);
        rex.Host.Press("RulesAccept");
        var screen = Screen(rex);
        Assert.True(screen.townReady);
        Assert.True(screen.IsShown(TownPanels.Hud));
        Assert.False(screen.IsShown(TownPanels.Status));
        Assert.Equal(1, rex.Host.Store.GetInt(StoredKeys.TownRulesCounter));

        rex.Host.Press("Pause");
        rex.Host.Press("Leave");
        rex.Host.Press("LeaveYes");
        Assert.True(bed.RunAll(() => rex.Scene == SceneNames.HomeWorld));
        rex.GoOnline(SceneNames.OnlineTown);
        // The property pattern is simply false while no screen is found, so polling across the
        // scene change does not throw.
        Assert.True(bed.RunAll(() => rex.Scene == SceneNames.OnlineTown && Screen(rex) is { townReady: true }));
        // A new game with 1 stored would go to 2, as in the table above. It stays at 1 here
        // because the same run has already entered once.
        Assert.Equal(1, rex.Host.Store.GetInt(StoredKeys.TownRulesCounter));
    }

    [Fact]
    public void Declining_the_rules_goes_home()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s => s.DeleteKey(StoredKeys.TownRulesCounter));
        rex.Host.RunFrames(2);
        rex.Host.Press("RulesDecline");

        Assert.True(Screen(rex).IsShown(TownPanels.Loading));
        Assert.True(bed.RunAll(() => rex.Scene == SceneNames.HomeWorld));
        // With the key still missing, the next visit counts as a first one and shows the rules
        // again.
        Assert.False(rex.Host.Store.HasKey(StoredKeys.TownRulesCounter));
    }

    [Fact]
    public void A_town_that_cannot_reach_the_server_shows_connecting_with_dots_then_failed()
    {
        var lonely = bed.Player("Lonely", PetRaces.First);
        // The port has to be set before the scene loads, so that the town's attempt to connect
        // goes to it.
        lonely.Network.Port = bed.SilentPort();
        lonely.Engine.Scenes.LoadNow(SceneNames.OnlineTown);
        var screen = Screen(lonely);
        var t = lonely.Engine.Texts();
        // The dots change with time, so the moment matters: at 0.4 s the line carries one.
        lonely.Host.RunSeconds(0.4f);
        Assert.Equal(t.textsC[0] + ".", screen.TextOf(TownLabels.StatusLine));
        Assert.Equal(t.textsC[3], screen.TextOf(TownLabels.StatusHint));

        Assert.True(bed.RunAll(() => screen.TextOf(TownLabels.StatusLine) == t.textsC[6]));
        Assert.Equal(t.textsC[4], screen.TextOf(TownLabels.StatusHint));
        Assert.False(screen.townReady);
    }

    [Fact]
    public void A_full_server_shows_the_full_status()
    {
        // A limit of 0 users makes the server full before anyone joins. Port 0 lets the system
        // pick a free port, which is read back from the server after Start.
        using var full = new RoomServer.MultiplayerServer(new RoomServer.RoomServerSettings { Port = 0, MaxUsers = 0, Policy = RoomServer.ShippedPolicy.Load() });
        full.Start();
        var late = bed.Player("Late", PetRaces.First);
        late.Network.Port = full.Port;
        late.Engine.Scenes.LoadNow(SceneNames.OnlineTown);
        var screen = Screen(late);
        var t = late.Engine.Texts();

        Assert.True(bed.RunAll(() => screen.TextOf(TownLabels.StatusLine) == t.textsC[5]), screen.TextOf(TownLabels.StatusLine));
        Assert.Equal(t.textsC[4], screen.TextOf(TownLabels.StatusHint));
        Assert.True(screen.maxCcuReached);
    }


    private static Manager_Online_Town Screen(TownPlayer player) => player.Engine.Objects.FindObjectOfType<Manager_Online_Town>()!;

    public void Dispose() => bed.Dispose();
}
