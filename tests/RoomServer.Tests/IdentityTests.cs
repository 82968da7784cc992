using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class IdentityTests
{
    [Fact]
    public void A_copied_public_id_claims_nothing_while_the_same_secret_is_still_one_player()
    {
        using var server = new TestServer();
        var owner = server.Connect("owner-secret-3f9a", nickname: "Owner");
        owner.JoinTown();
        string published = server.Join("watcher").Client.Players.Single(p => p.Actor == owner.Client.LocalActor).UserId;

        // an impostor connects with the id it saw published: it gets another id and does not keep the owner out
        var impostor = server.Join(published);
        var twin = server.Connect("owner-secret-3f9a", nickname: "Twin");
        twin.Client.JoinOrCreateRoom("town", TestClient.TownRoomOptions("town"));
        Pump.Until(() => twin.HasPrefix("failed"), twin);

        Assert.Equal(PlayerIdentity.PublicIdOf("owner-secret-3f9a"), published);
        Assert.Equal(published, owner.Client.UserId);
        Assert.NotEqual(published, impostor.Client.UserId);
        Assert.Equal("failed JoinOrCreate DuplicateUserId", twin.Events.Last());
        Assert.DoesNotContain(server.Log.Snapshot(), l => l.Contains("owner-secret", StringComparison.Ordinal));
    }

    [Fact]
    public void Players_without_a_secret_are_distinct_guests()
    {
        using var server = new TestServer();
        var first = server.Join("");
        var second = server.Join("");

        Assert.StartsWith("guest-", first.Client.UserId, StringComparison.Ordinal);
        Assert.NotEqual(first.Client.UserId, second.Client.UserId);
        Assert.True(second.Client.InRoom);
    }
}
