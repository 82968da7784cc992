/*
 * Compares the room policy that ShippedPolicy.Load returns with the game's own constants, so a
 * call, race or limit changed on one side only fails here. The policy is loaded once into a static
 * field and the tests only read it. One test also hands it to a server's constructor.
 */
using Pawland.Game.Content;
using Pawland.Game.Online;
using Pawland.RoomServer;

namespace Pawland.Game.Tests.Online;

public sealed class ShippedPolicyTests
{
    private static readonly RoomPolicy Policy = ShippedPolicy.Load();

    [Fact]
    public void The_policy_declares_exactly_the_games_calls_and_pets_and_the_server_accepts_it()
    {
        // Both sides are sorted, so order is free, but a missing, extra or repeated method fails.
        Assert.Equal(TownCalls.All.Order(StringComparer.Ordinal), Policy.Methods.Select(m => m.Method).Order(StringComparer.Ordinal));
        // Nothing is sorted here: the paths must stand in the same order as PetContent.Races.
        Assert.Equal(PetContent.Races.Select(PetPaths.Model), Policy.InstantiablePaths);
        Assert.Equal(1, Policy.MaxInstancesPerPlayer);
        Assert.False(Policy.AllowUndeclaredMethods);
        Assert.Equal(TownCalls.DamageHPRPC, Policy.HitMethod);
        Assert.Equal(Pawland.Game.Core.Manager_Scene.maxPlayersPerRoom, Policy.MaxPlayersPerRoom);
        // Constructing the server is the check, since an exception would fail the test; it is not
        // started.
        using var server = new MultiplayerServer(new RoomServerSettings { Policy = Policy });
    }

    [Theory]
    [InlineData(TownCalls.DamageHPRPC, true, BufferMode.None)]
    [InlineData(TownCalls.Post_Message_RPC, true, BufferMode.None)]
    [InlineData(TownCalls.ApplyPetData, false, BufferMode.Replace)]
    [InlineData(TownCalls.DoDriveRPC, false, BufferMode.Replace)]
    [InlineData(TownCalls.Add_HP_RPC, false, BufferMode.None)]
    [InlineData(TownCalls.DoEmotionRPC, false, BufferMode.None)]
    public void Only_the_hit_and_the_chat_are_open_and_only_pet_data_and_driving_are_kept(string method, bool open, BufferMode buffering)
    {
        // Single throws unless exactly one rule carries the method's name.
        var rule = Policy.Methods.Single(m => m.Method == method);
        Assert.Equal(open, rule.OpenToAll);
        Assert.Equal(buffering, rule.Buffering);
        Assert.NotNull(rule.Rate);
    }

    [Fact]
    public void The_chat_is_capped_at_one_line_per_two_seconds_and_the_hit_at_one_per_one_and_a_half()
    {
        var chat = Policy.Methods.Single(m => m.Method == TownCalls.Post_Message_RPC);
        var hit = Policy.Methods.Single(m => m.Method == TownCalls.DamageHPRPC);
        Assert.Equal(new RateLimit(1, 2), chat.Rate);
        Assert.Equal(TownCalls.MaxChatLength, chat.MaxStringLength);
        Assert.Equal(new RateLimit(1, 1.5), hit.Rate);
        Assert.Equal(0, hit.MaxStringLength);
    }
}
