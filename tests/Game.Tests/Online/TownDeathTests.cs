/*
 * Follows a pet from a fatal hit through fainting and the countdown to getting up again, and
 * checks what is stored on the way. The first test uses three games: attacker, victim and a
 * bystander, whose copies must agree. StandFacing sets up the hit and waits until the games
 * involved see the same positions. The other tests cover a pet that had fainted on its last visit,
 * and the ways of leaving the town.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.World;
using Pawland.Platform.Services.Pooling;

namespace Pawland.Game.Tests.Online;

/// <summary>Hits seen and heard by everybody, fainting, the revive countdown and the roads home, between whole games.</summary>
public sealed class TownDeathTests : IDisposable
{
    private readonly TownBed bed = new();

    [Fact]
    public void A_fatal_hit_is_heard_everywhere_and_faints_the_pet_which_gets_up_at_the_spawn_after_the_countdown()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var ada = bed.InScene("Ada", PetRaces.First, SceneNames.OnlineTown);
        var victim = tom.MyPet!;
        StandFacing(rex, tom);
        // Ada's copies of both pets must have caught up before the press, because her game is
        // expected to count the hit too.
        Assert.True(bed.RunAll(() => ada.CopyOf(rex) is { } a && ada.CopyOf(tom) is { } t
            && Vector3.Distance(a.Transform.Position, rex.MyPet!.Transform.Position) < 0.05f && Vector3.Distance(t.Transform.Position, victim.Transform.Position) < 0.05f));
        // Leaves so few hit points that a single hit is fatal.
        victim.hp = 10;

        rex.Host.Press("Attack");
        Assert.True(rex.Screen.attackCooldown, "the attack button took no press");
        Assert.Equal(1, rex.MyPet!.attackCooldown);

        // Waits for all three games: the victim faints, and the copies of it in the other two have
        // each counted one hit. The message lists seen and refused hits per game, which tells a
        // refused hit from one that did not arrive.
        Assert.True(bed.RunAll(() => victim.isDead && ada.CopyOf(tom)!.HitsSeen == 1 && rex.CopyOf(tom)!.HitsSeen == 1),
            $"dead {victim.isDead} ada {ada.CopyOf(tom)!.HitsSeen}/{ada.CopyOf(tom)!.RefusedHits} rex {rex.CopyOf(tom)!.HitsSeen}/{rex.CopyOf(tom)!.RefusedHits} tom {victim.HitsSeen}/{victim.RefusedHits}");
        Assert.Equal("bonk", ada.CopyOf(tom)!.audioSource!.Clip!.Name);
        // The bystander's pool has a live object, so the hit's effect appears in her game as well.
        Assert.True(ada.Engine.Objects.FindObjectOfType<ObjectPool>()!.LiveCount > 0);
        var screen = tom.Screen;
        var follow = tom.Engine.Objects.FindWithTag(GameTags.FirstCamera)!.GetComponent<Online_Camera_Follow>()!;
        Assert.True(screen.IsShown(TownPanels.DeathPanel));
        Assert.False(screen.IsShown(TownPanels.AttackButton));
        Assert.True(follow.deathOverlay!.Enabled);
        Assert.False(screen.reviveButton!.Interactable);
        Assert.Equal(1, tom.Host.Store.GetInt(StoredKeys.DiedInTown(0)));
        // Height is left out because the camera hangs above the pet; 5 units leave room for its
        // offset behind.
        Assert.True(Vector2.Distance(Flat(follow.Transform.Position), Flat(Online_Pet_Spawner.DeadArea)) < 5f);

        // Just past one second, when the first value of the countdown is on show.
        tom.Host.RunSeconds(1.05f);
        Assert.Equal("19", screen.TextOf(TownLabels.ReviveCountdown));
        // the button takes no press yet, and its handler refuses too
        screen.Button_Rise_From_The_Dead();
        Assert.True(victim.isDead);
        // Together with the 1.05 seconds before, this passes the 21 seconds the countdown needs.
        tom.Host.RunSeconds(20f);
        Assert.Equal(tom.Engine.Texts().textsC[18], screen.TextOf(TownLabels.ReviveCountdown));
        Assert.True(screen.reviveButton.Interactable);

        tom.Host.Press("Revive");
        Assert.False(victim.isDead);
        Assert.Equal(100, victim.hp);
        Assert.True(Vector3.Distance(victim.Transform.Position, Online_Pet_Spawner.SpawnPoint) < 0.1f);
        // The camera has to be near its usual offset right after the revival, with no long glide
        // from the dead area.
        Assert.True(Vector3.Distance(Online_Pet_Spawner.SpawnPoint + PetCameraFollow.OffsetOf(follow.zoomLevel), follow.Transform.Position) < 0.5f);
        Assert.False(follow.deathOverlay.Enabled);
        Assert.False(screen.IsShown(TownPanels.DeathPanel));
        Assert.True(screen.IsShown(TownPanels.AttackButton));
        // A flag left at 1 would put the pet in the dead area again on the next visit, as the next
        // test shows.
        Assert.Equal(0, tom.Host.Store.GetInt(StoredKeys.DiedInTown(0)));
    }

    [Fact]
    public void A_pet_that_fainted_last_visit_wakes_in_the_dead_area_with_the_countdown_running()
    {
        // The flag is written to the slot before the game is installed, so the pet arrives with it
        // already set.
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown, s => s.SetInt(StoredKeys.DiedInTown(0), 1));
        Assert.True(Vector3.Distance(tom.MyPet!.Transform.Position, Online_Pet_Spawner.DeadArea) < 2f);
        // the dead area's zone lays it down as it arrives
        Assert.True(tom.Host.RunUntil(() => tom.MyPet.isDead, 5));
        Assert.True(tom.Screen.IsShown(TownPanels.DeathPanel));
        tom.Host.RunSeconds(1.05f);
        Assert.Equal("19", tom.Screen.TextOf(TownLabels.ReviveCountdown));
    }

    /// <summary>
    /// The names select the cases of the switch below; "quit" takes the default one.
    /// </summary>
    public static TheoryData<string> Roads => ["leave", "connection lost", "quit"];

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_out_of_the_town_stores_the_pets_hit_points(string road)
    {
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        // The store holds 100 on arrival, so the 40 found at the end must have been written after
        // this point.
        Assert.Equal(100, tom.Host.Store.GetInt(StoredKeys.HitPoints(0)));
        tom.MyPet!.hp = 40;
        tom.Host.RunFrames(1);

        switch (road)
        {
            case "leave":
                tom.Host.Press("Pause");
                tom.Host.Press("Leave");
                tom.Host.Press("LeaveYes");
                Assert.True(bed.RunAll(() => tom.Scene == SceneNames.HomeWorld));
                break;
            case "connection lost":
                // The client drops its own connection and no menu is touched, so storing cannot
                // depend on the leave button.
                tom.Client.Disconnect();
                Assert.True(bed.RunAll(() => tom.Scene == SceneNames.HomeWorld));
                break;
            default:
                // Quitting leads to no other scene, so there is nothing to wait for before the
                // store is checked.
                tom.Engine.Quit();
                break;
        }

        Assert.Equal(40, tom.Host.Store.GetInt(StoredKeys.HitPoints(0)));
        // Reading the file as well proves that the value reached the disk and not just the store
        // in memory.
        Assert.Contains("\"slot.0.hitPoints\": 40", File.ReadAllText(tom.Host.Store.FilePath), StringComparison.Ordinal);
    }

    /// <summary>Puts the attacker's pet just in front of the victim's, facing it, as both games see it.</summary>
    private void StandFacing(TownPlayer attacker, TownPlayer victim)
    {
        // The order matters. Both copies must exist, then the victim must have landed and its copy
        // caught up, because the attacker is placed relative to that copy. Last, the victim's game
        // has to see the attacker in its new place.
        Assert.True(bed.RunAll(() => attacker.CopyOf(victim)?.Data is not null && victim.CopyOf(attacker)?.Data is not null));
        var target = attacker.CopyOf(victim)!;
        var own = victim.MyPet!;
        Assert.True(bed.RunAll(() => own.Transform.Position.Y < 0.1f && Vector3.Distance(target.Transform.Position, own.Transform.Position) < 0.05f));
        var pet = attacker.MyPet!;
        // An enabled controller could move the pet again after it has been placed.
        pet.GetComponent<Online_Pet_Controller>()!.Enabled = false;
        // Stands 0.7 units off on the negative Z side; unrotated, the pet looks along positive Z,
        // towards the victim.
        pet.Transform.Position = target.Transform.Position + new Vector3(0, 0, -0.7f);
        pet.Transform.Rotation = Quaternion.Identity;
        Assert.True(bed.RunAll(() => victim.CopyOf(attacker) is { } seen && Vector3.Distance(seen.Transform.Position, pet.Transform.Position) < 0.05f));
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    public void Dispose() => bed.Dispose();
}
