/*
 * Drives a pet's revive countdown frame by frame, and checks that values set on one game travel on
 * by themselves. Both tests take their games from a TownBed, which is disposed after each test.
 */
using Pawland.Game.Core;

namespace Pawland.Game.Tests.Online;

/// <summary>The town's revive countdown and periodic status, between whole games in a room of a real server.</summary>
public sealed class StatusTests : IDisposable
{
    private readonly TownBed bed = new();

    [Fact]
    public void The_countdown_shows_19_after_a_second_ends_21_seconds_after_it_starts_and_a_second_start_replaces_the_first()
    {
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var pet = tom.MyPet!;
        var shown = new List<int>();
        pet.ReviveCountdownChanged += shown.Add;
        pet.StartReviveCountdown();
        tom.Host.RunFrames(30);
        pet.StartReviveCountdown();
        tom.Host.RunFrames(61);
        // The second start comes half a second after the first. Had both kept running, 19 would be
        // listed twice by now.
        Assert.Equal([19], shown);
        // This makes 1201 frames since the second start, about 20 seconds, and one more second is
        // still to go.
        tom.Host.RunFrames(60 * 19);
        Assert.False(pet.ReviveReady);
        tom.Host.RunFrames(60 * 2);

        Assert.True(pet.ReviveReady);
        // The list runs from 19 down to 0 and ends with -1: 21 values, one per second.
        Assert.Equal([.. Enumerable.Range(0, 20).Reverse(), -1], shown);
    }

    [Fact]
    public void The_owner_repeats_its_status_in_the_town_so_a_changed_hit_point_count_reaches_every_tag()
    {
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => rex.CopyOf(tom)?.Data is not null));
        // Only the field is set and nothing is sent from here, so the pet's own status must carry
        // it to Rex.
        tom.MyPet!.hp = 70;
        tom.Network.Client.SetScore(4);
        Assert.True(bed.RunAll(() => rex.CopyOf(tom)!.nameTag!.Text.StartsWith(rex.Engine.Texts().textsC[23] + "70", StringComparison.Ordinal)));
        Assert.True(bed.RunAll(() => tom.Host.Store.GetInt(StoredKeys.OnlineScore(0)) == 4));
    }

    public void Dispose() => bed.Dispose();
}
