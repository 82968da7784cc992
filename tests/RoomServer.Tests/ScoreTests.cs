/*
 * Checks when the server accepts a score given to another player: the victim of a recent hit may
 * award its attacker one point for it. Each case sets up the same three players and the victim's
 * pet, optionally lands a hit, sends its score calls and then compares the attacker's score on
 * every client.
 */
using System.Numerics;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class ScoreTests
{
    public enum Setup
    {
        VictimAwardsAttacker,
        NoHit,
        HitTooOld,
        BystanderAwards,
        TwoForOneHit,
        SecondAwardForOneHit,
        OwnScore,
    }

    [Theory]
    [InlineData(Setup.VictimAwardsAttacker, 1)]
    [InlineData(Setup.NoHit, 0)]
    [InlineData(Setup.HitTooOld, 0)]
    [InlineData(Setup.BystanderAwards, 0)]
    [InlineData(Setup.TwoForOneHit, 0)]
    [InlineData(Setup.SecondAwardForOneHit, 1)]
    [InlineData(Setup.OwnScore, 7)]
    public void A_point_for_another_player_needs_a_fresh_hit_on_the_awarding_victim(Setup setup, int expectedScore)
    {
        // Hits count for only 0.3 s here, so the case of an old hit needs just a short wait.
        using var server = new TestServer(TownPolicy.Create() with { HitCreditSeconds = 0.3 });
        var attacker = server.Join("attacker");
        var victim = server.Join("victim");
        var bystander = server.Join("bystander");
        var pet = victim.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        Pump.Until(() => attacker.HasPrefix("instantiated"), attacker, victim, bystander);
        int a = attacker.Client.LocalActor;

        if (setup != Setup.NoHit && setup != Setup.OwnScore)
        {
            attacker.Client.Rpc(pet.ViewId, "DamageHPRPC", RpcTarget.All, 2);
            // The hit has gone through the server once the victim sees it, so the award cannot
            // overtake it.
            Pump.Until(() => victim.CallsOf("DamageHPRPC").Any(), attacker, victim, bystander);
        }
        // 0.5 s is past the 0.3 s that a hit counts for.
        if (setup == Setup.HitTooOld)
            Pump.For(TimeSpan.FromSeconds(0.5), attacker, victim, bystander);
        switch (setup)
        {
            case Setup.BystanderAwards: bystander.Client.AddScore(a, 1); break;
            // The expected score is 0, not 1: an award that is too large is refused whole, not cut
            // down.
            case Setup.TwoForOneHit: victim.Client.AddScore(a, 2); break;
            // The first award uses up the hit, so the score stays at 1.
            case Setup.SecondAwardForOneHit: victim.Client.AddScore(a, 1); victim.Client.AddScore(a, 1); break;
            // Nobody was hit, yet the score becomes 5 + 2 = 7, as a player's own score needs no
            // hit.
            case Setup.OwnScore: attacker.Client.SetScore(5); attacker.Client.AddScore(a, 2); break;
            default: victim.Client.AddScore(a, 1); break;
        }
        // Victim and attacker each send a mark behind their own score calls; a client that has
        // both marks has also received what those calls led to.
        victim.SendMark("after");
        attacker.SendMark("after");
        TestClient[] everyone = [attacker, victim, bystander];
        Pump.Until(() => everyone.All(c => c.Calls.Count(call => call.Method == TownPolicy.Mark) == 2), everyone);

        Assert.All(everyone, c => Assert.Equal(expectedScore, c.Client.GetScore(a)));
    }
}
