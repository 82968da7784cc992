/*
 * Covers how clients find, create and are refused rooms, each test against its own TestServer. Two
 * helpers at the end do the setup: JoinTown takes the random-join road and falls back to creating
 * a room, while Create opens one with given options. Both pump only their own client until it is
 * in a room, so players arrive strictly one after another and room counts and actor order are
 * predictable.
 */
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class MatchmakingTests
{
    [Fact]
    public void Twenty_players_of_a_scene_share_a_room_and_the_twenty_first_makes_a_new_one()
    {
        using var server = new TestServer();
        // The room name each player ended in, by order of arrival: indexes 0 to 19 must hold one
        // name, and index 20 another.
        var rooms = new List<string>();
        for (int i = 0; i < 21; i++)
            rooms.Add(JoinTown(server, $"user{i}", "A").Client.CurrentRoom!.Name);

        Assert.Single(rooms.Take(20).Distinct());
        Assert.NotEqual(rooms[0], rooms[20]);
        Assert.Equal(2, server.Server.RoomCount);
    }

    /// <summary>
    /// Each row changes one thing against the first player, who is in scene A with version 1.0, so
    /// either difference alone must keep the two apart.
    /// </summary>
    [Theory]
    [InlineData("1.0", "B")]
    [InlineData("2.0", "A")]
    public void Another_scene_or_version_never_meets(string version, string scene)
    {
        using var server = new TestServer();
        var first = JoinTown(server, "first", "A");
        var second = JoinTown(server, "second", scene, version);

        // Shows that the second player searched and found nothing; different room names alone
        // would not tell why it made its own.
        Assert.True(second.Has("failed JoinRandom NoMatchFound"));
        Assert.NotEqual(first.Client.CurrentRoom!.Name, second.Client.CurrentRoom!.Name);
    }

    [Fact]
    public void One_user_over_the_cap_is_refused_as_server_full()
    {
        using var server = new TestServer(adjust: s => s with { MaxUsers = 2 });
        server.Connect("a");
        server.Connect("b");
        var third = server.Connect("c");

        // The whole event list is compared, so the refused client must not have seen a connected
        // event before its disconnect.
        Assert.Equal(["disconnected MaxConcurrentUsers"], third.Events);
        Assert.Equal(ClientState.Disconnected, third.Client.State);
        Assert.Equal(2, server.Server.ConnectedUsers);
    }

    [Fact]
    public void Join_or_create_meets_in_the_named_room_and_the_creator_is_master()
    {
        using var server = new TestServer();
        var a = server.Join("a", "plaza");
        var b = server.Join("b", "plaza");
        // The creator hears of the newcomer through a later message, so its view is complete only
        // after this event.
        Pump.Until(() => a.Has($"entered {b.Client.LocalActor}"), a, b);

        Assert.Equal("plaza", b.Client.CurrentRoom!.Name);
        Assert.Equal(a.Client.LocalActor, b.Client.MasterActor);
        Assert.True(a.Client.IsMasterClient);
        // The order matters too: the creator comes first, then the one who joined.
        Assert.Equal([a.PublicId, b.PublicId], b.Client.Players.Select(p => p.UserId));
        Assert.Equal("town", b.Client.CurrentRoom.Properties[TestClient.SceneKey]);
    }

    /// <summary>
    /// Each row holds a label, the guest's request and the one event it must cause. The requests
    /// rely on the rooms that the test below creates first, so a room name changed in one place
    /// must change in the other.
    /// </summary>
    public static TheoryData<string, Action<MultiplayerClient>, string> Refusals => new()
    {
        { "name taken", c => c.CreateRoom("plaza", new RoomOptions()), "failed CreateRoom GameIdExists" },
        { "closed", c => c.JoinRoom("closed"), "failed JoinRoom GameClosed" },
        { "full", c => c.JoinRoom("single"), "failed JoinRoom GameFull" },
        { "missing", c => c.JoinRoom("nowhere"), "failed JoinRoom GameDoesNotExist" },
        { "other version", c => c.JoinRoom("old"), "failed JoinRoom GameDoesNotExist" },
        { "hidden from random", c => c.JoinRandomRoom(new Dictionary<string, string> { [TestClient.SceneKey] = "hidden" }), "failed JoinRandom NoMatchFound" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Create_and_join_failures_name_their_reason(string name, Action<MultiplayerClient> request, string expected)
    {
        // Five owners each hold one room open, since a room is gone once its last player leaves.
        // The room called single is full with its owner alone, at 1 of 1.
        using var server = new TestServer();
        Create(server, "owner1", "plaza", new RoomOptions());
        Create(server, "owner2", "closed", new RoomOptions { IsOpen = false });
        Create(server, "owner3", "single", new RoomOptions { MaxPlayers = 1 });
        // The guest gets the same answer for this room as for one that was never made, so the
        // reply does not reveal that another version has it.
        Create(server, "owner4", "old", new RoomOptions(), version: "0.9");
        // The scene property matches what the guest searches for, so only IsVisible can be the
        // reason that no match is found.
        Create(server, "owner5", "hidden", new RoomOptions { IsVisible = false, CustomProperties = { [TestClient.SceneKey] = "hidden" } });
        var client = server.Connect("guest");

        request(client.Client);
        Pump.Until(() => client.HasPrefix("failed"), [client], what: name);

        Assert.Equal(expected, client.Events.Last());
        // A refused room request must leave the connection usable for the next one.
        Assert.True(client.Client.IsConnectedAndReady);
    }

    [Fact]
    public void A_room_closes_when_its_last_player_leaves_and_unnamed_rooms_get_distinct_names()
    {
        using var server = new TestServer();
        var a = Create(server, "a", null, new RoomOptions());
        var b = Create(server, "b", null, new RoomOptions());
        string name = a.Client.CurrentRoom!.Name;
        Assert.NotEqual(name, b.Client.CurrentRoom!.Name);
        Assert.False(string.IsNullOrEmpty(name));

        // The creator is alone in its room, so leaving empties it; joining by the remembered name
        // then proves that the room is gone.
        a.Client.LeaveRoom();
        Pump.Until(() => a.Has("left room"), a);
        Assert.True(a.Client.IsConnectedAndReady);
        a.Client.JoinRoom(name);
        Pump.Until(() => a.HasPrefix("failed"), a);

        Assert.Equal("failed JoinRoom GameDoesNotExist", a.Events.Last());
        // Only b's room is left: the failed join must not have brought the first one back.
        Assert.Equal(1, server.Server.RoomCount);
    }

    /// <summary>The game's road into a town: join a random room of the scene, or create one.</summary>
    internal static TestClient JoinTown(TestServer server, string userId, string scene, string version = "1.0")
    {
        var client = server.Connect(userId, version: version);
        // Subscribed before the request goes out, so the failure cannot be missed. The handler
        // runs while the client is pumped, and creates an unnamed room carrying the scene that the
        // next player will search for.
        client.Client.RoomOperationFailed += (operation, _) =>
        {
            // Other failures are passed over; a refused CreateRoom would otherwise ask again
            // without end.
            if (operation == RoomOperation.JoinRandom)
                client.Client.CreateRoom(null, TestClient.TownRoomOptions(scene));
        };
        client.Client.JoinRandomRoom(new Dictionary<string, string> { [TestClient.SceneKey] = scene }, 20);
        Pump.Until(() => client.Client.InRoom, [client], what: $"{userId} in a room");
        return client;
    }

    /// <summary>
    /// A null room name leaves the naming to the server. The client is returned still in its room,
    /// which keeps that room open.
    /// </summary>
    private static TestClient Create(TestServer server, string userId, string? room, RoomOptions options, string version = "1.0")
    {
        var client = server.Connect(userId, version: version);
        client.Client.CreateRoom(room, options);
        Pump.Until(() => client.Client.InRoom, [client], what: $"{userId} to create {room}");
        return client;
    }
}
