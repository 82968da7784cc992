/*
 * Plays out attacks between pets in separate games joined to one room server. Each game owns its
 * pet and sees the others as copies, so a test must wait until positions and data have reached the
 * other side before it attacks. The pet that is hit decides in its own game whether the hit
 * counts, then its new hit points travel back to the copies' name tags. Waiting goes through
 * RunAll, with a condition that names the state needed on both sides.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.RoomProtocol;

namespace Pawland.Game.Tests.Online;

/// <summary>Hits, death and revival between whole games in a room of a real server.</summary>
public sealed class CombatTests : IDisposable
{
    private readonly TownBed bed = new();

    /// <summary>
    /// The first row is the valid hit; each of the others spoils it in one or two values, and a
    /// refused hit leaves all 100 points.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.OnlineTown, 0.6f, 2, true)]
    [InlineData(SceneNames.OnlineTown, 6f, 2, false)]  // out of reach
    [InlineData(SceneNames.OnlineTown, 0.6f, 7, false)] // no such hit sound
    [InlineData(SceneNames.OnlinePark, 0.6f, 3, false)] // no damage outside the town
    public void A_hit_counts_only_in_the_town_from_a_pet_within_reach_with_a_hit_sound(string scene, float distance, int sound, bool counts)
    {
        var tom = bed.InScene("Tom", PetRaces.Second, scene);
        var peer = bed.Peer(scene, "attacker-secret");
        var own = tom.MyPet!;
        var attacker = peer.Instantiate("Pets/Puppy", own.Transform.Position + new Vector3(distance, 0, 0), Quaternion.Identity);
        Assert.True(bed.RunAll(() => tom.CopyOf(attacker.ViewId) is not null));
        peer.Rpc(own.View!.ViewId, TownCalls.DamageHPRPC, RpcTarget.All, sound);
        // Waits for either outcome. The count of refused hits shows that the call arrived, so a
        // refused row doesn't pass merely because nothing came.
        Assert.True(bed.RunAll(() => own.hp < 100 || own.RefusedHits > 0));

        Assert.Equal(counts ? 90 : 100, own.hp);
        Assert.False(own.isDead);
    }

    [Fact]
    public void An_attack_hits_the_pet_ahead_once_per_cooldown_a_tenth_hit_kills_and_scores_and_revival_brings_it_back()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var victim = tom.MyPet!;
        var attacker = rex.MyPet!;
        // Rex steps up to Tom's pet, facing it; both games see it there
        Assert.True(bed.RunAll(() => rex.CopyOf(tom)?.Data is not null && tom.CopyOf(rex)?.Data is not null));
        var target = rex.CopyOf(tom)!;
        // Tom's pet must have landed and Rex's copy of it caught up, or the attacker would be
        // placed beside an outdated position.
        Assert.True(bed.RunAll(() => victim.Transform.Position.Y < 0.1f && Vector3.Distance(target.Transform.Position, victim.Transform.Position) < 0.05f));
        // The controller is switched off so that it can't move the pet away from where the test
        // puts it.
        attacker.GetComponent<Online_Pet_Controller>()!.Enabled = false;
        attacker.Transform.Position = target.Transform.Position + new Vector3(0, 0, -0.7f);
        attacker.Transform.Rotation = Quaternion.Identity;
        // The reach is judged in Tom's game, so his copy of the attacker has to get there before
        // the attack.
        Assert.True(bed.RunAll(() => tom.CopyOf(rex) is { } seen && Vector3.Distance(seen.Transform.Position, attacker.Transform.Position) < 0.05f));

        var sinceHit = System.Diagnostics.Stopwatch.StartNew();
        attacker.Attack();
        // The second attack falls in the cooldown: one hit leaves 90, two would leave 80.
        attacker.Attack();
        Assert.True(bed.RunAll(() => victim.hp == 90 && rex.CopyOf(tom)!.nameTag!.Text.Contains(rex.Engine.Texts().textsC[23] + "90", StringComparison.Ordinal)));
        bed.RunFrames(30);
        Assert.Equal(90, victim.hp);
        Assert.Equal(1, attacker.attackCooldown);

        // Stands for the eight hits between: the next one takes the last 10 points.
        victim.hp = 10;
        // the server passes one hit per 1.5 s of real time from each attacker
        Assert.True(bed.RunAll(() => attacker.attackCooldown == 0 && sinceHit.Elapsed > TimeSpan.FromSeconds(1.6)));
        var at = attacker.Transform.Position;
        // Aiming at the attacker's own height turns it without tilting it.
        attacker.Transform.LookAt(new Vector3(target.Transform.Position.X, at.Y, target.Transform.Position.Z));
        attacker.Attack();
        Assert.True(bed.RunAll(() => victim.isDead && rex.Client.GetScore(rex.Client.LocalActor) == 1), $"dead {victim.isDead} hp {victim.hp} score {rex.Client.GetScore(rex.Client.LocalActor)} refused {victim.RefusedHits}");
        Assert.Equal(0, victim.hp);
        Assert.True(Vector3.Distance(victim.Transform.Position, Online_Pet_Spawner.DeadArea) < 1f);

        // Sets the stored mark of a death by hand, so that its return to 0 can only come from
        // Revive.
        tom.Host.Store.SetInt(StoredKeys.DiedInTown(0), 1);
        victim.Revive();
        Assert.False(victim.isDead);
        Assert.Equal(100, victim.hp);
        Assert.Equal(0, tom.Host.Store.GetInt(StoredKeys.DiedInTown(0)));
        Assert.True(Vector3.Distance(victim.Transform.Position, Online_Pet_Spawner.SpawnPoint) < 1f);
        Assert.True(bed.RunAll(() => rex.CopyOf(tom)!.nameTag!.Text.StartsWith(rex.Engine.Texts().textsC[23] + "100", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_status_from_a_peer_on_another_players_pet_changes_nothing_and_a_heal_stops_at_the_cap()
    {
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => rex.CopyOf(tom)?.Data is not null));
        var seen = rex.CopyOf(tom)!;
        string before = seen.nameTag!.Text;
        var peer = bed.Peer(SceneNames.OnlineTown, "liar-secret");
        peer.Rpc(tom.MyPet!.View!.ViewId, TownCalls.Add_HP_RPC, RpcTarget.All, 1, 0, "Liar", 0, 1, 1, 0, 7);
        // Thirty frames give the forged status time to arrive before the name tag is compared.
        bed.RunFrames(30);
        Assert.Equal(before, seen.nameTag.Text);

        tom.MyPet.hp = 95;
        // 95 + 10 would be 105. The cap applies to the stored value as well as to the live one.
        tom.MyPet.AddHP(10);
        Assert.Equal(100, tom.MyPet.hp);
        Assert.Equal(100, tom.Host.Store.GetInt(StoredKeys.HitPoints(0)));
    }

    public void Dispose() => bed.Dispose();
}
