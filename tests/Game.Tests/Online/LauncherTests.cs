/*
 * Starts whole games directly in the online town, without the title screen, and checks which room
 * their launchers reach and how a failed connection is shown. The shared TownBed builds the
 * players; RunAll drives their games until a condition holds, and its result is asserted so that a
 * timeout fails the test. The random launcher is covered through StartedIn, the named one through
 * NamedLauncher, which swaps the launchers after the scene is loaded but before the test runs any
 * shared frames. The bed is disposed after each test.
 */
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Scenes;
using Pawland.RoomProtocol;

namespace Pawland.Game.Tests.Online;

/// <summary>Online scenes started on their own: their launchers connect whole games to a real room server.</summary>
public sealed class LauncherTests : IDisposable
{
    private readonly TownBed bed = new();

    [Fact]
    public void A_town_started_on_its_own_waits_for_the_account_and_connects_with_the_players_own_id()
    {
        var rex = bed.StartedIn("Rex", PetRaces.First, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => rex.MyPet?.Data is not null));
        var tom = bed.StartedIn("Tom", PetRaces.Second, SceneNames.OnlineTown);
        // Tom's own pet is not enough here: Rex's copy in Tom's game shows that both launchers led
        // to one room.
        Assert.True(bed.RunAll(() => tom.MyPet?.Data is not null && tom.CopyOf(rex) is not null));

        string playerId = rex.Engine.Objects.FindObjectOfType<Manager_GameData>()!.playerId;
        Assert.NotEqual("", playerId);
        // The client's user id is derived from the stored player id by PublicIdOf, so the stored
        // id itself is not what the room shows.
        Assert.Equal(PlayerIdentity.PublicIdOf(playerId), rex.Client.UserId);
        // what a mute holds on to: the id the other player sees
        Assert.Equal(rex.Client.CurrentRoom!.Name, tom.Client.CurrentRoom!.Name);
        Assert.Equal(rex.Client.UserId, tom.Client.Players.Single(p => p.Actor == rex.Client.LocalActor).UserId);

        // the launchers' players meet each other, never those who came through the title screen
        var cat = bed.InScene("Cat", PetRaces.Second, SceneNames.OnlineTown);
        Assert.NotEqual(rex.Client.CurrentRoom!.Name, cat.Client.CurrentRoom!.Name);
    }

    [Fact]
    public void Named_launchers_of_one_version_meet_in_the_room_named_after_it_and_another_version_has_its_own()
    {
        // at the same moment: the room of one name is made once, whoever asks first
        var rex = NamedLauncher("Rex", "1.0");
        var tom = NamedLauncher("Tom", "1.0");
        var cat = NamedLauncher("Cat", "2.0");
        Assert.True(bed.RunAll(() => rex.MyPet?.Data is not null && tom.MyPet?.Data is not null && cat.MyPet?.Data is not null));

        // The dot drops out of the version: "1.0" gives "10", so the name is RoomKey, "10",
        // Separator, "1", LanguageSeparator and the language index.
        string Room(string version) => Online_Launcher_Named.RoomKey + version + Online_Launcher_Named.Separator + "1"
            + Online_Launcher_Named.LanguageSeparator + rex.Engine.Texts().languageIndex;
        Assert.Equal(Room("10"), rex.Client.CurrentRoom!.Name);
        Assert.Equal(Room("10"), tom.Client.CurrentRoom!.Name);
        Assert.Equal(Room("20"), cat.Client.CurrentRoom!.Name);
        Assert.Equal("10", rex.Client.CurrentRoom.Properties[Online_Launcher_Named.RoomKey]);
        Assert.True(bed.RunAll(() => rex.CopyOf(tom) is not null));
        // Copies counts the own pet too, so two means Rex and Tom, with Cat's pet in the other
        // version's room.
        Assert.Equal(2, rex.Spawner!.Copies.Count);
    }

    [Fact]
    public void A_launcher_that_cannot_reach_the_server_says_so_on_the_town_screen()
    {
        var lonely = bed.Player("Lonely", PetRaces.First);
        // Must be set before the scene loads, because the town's launcher connects by itself once
        // frames run.
        lonely.Network.Port = bed.SilentPort();
        lonely.Engine.Scenes.LoadNow(SceneNames.OnlineTown);
        var screen = lonely.Engine.Objects.FindObjectOfType<Manager_Online_Town>()!;

        Assert.True(bed.RunAll(() => screen.connectFailed));
        Assert.False(screen.maxCcuReached);
    }

    public void Dispose() => bed.Dispose();

    private TownPlayer NamedLauncher(string name, string version)
    {
        var player = bed.Player(name, PetRaces.First);
        // The version goes into the room name, so it is set before a launcher can connect.
        player.Engine.Services.Device.AppVersion = version;
        player.Engine.Scenes.LoadNow(SceneNames.OnlineTown);
        var screen = player.Engine.Objects.FindWithTag(GameTags.TownScreen)!;
        // Switched off before the next frames, so that only the named launcher added below
        // connects.
        screen.GetComponent<Online_Launcher_Random>()!.autoConnect = false;
        screen.AddComponent<Online_Launcher_Named>();
        return player;
    }

}
