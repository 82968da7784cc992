/*
 * Checks how a pet in one game appears in the others of the same room: its outfit, tag, scale,
 * spawn place and removal. Settings are written to a player's store before the scene is entered;
 * the spawned pet reads them, keeps them as Data and sends them to the room, where each copy
 * applies them. Tests therefore wait for a copy's Data and not just for the copy, which can exist
 * before its data call arrives. Bare peers without a game join through the same bed to record
 * calls or send ones that a game would not send.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Platform.Rendering;
using Pawland.RoomProtocol;

namespace Pawland.Game.Tests.Online;

/// <summary>Networked pets between whole games in one room of a real server.</summary>
public sealed class OnlinePetTests : IDisposable
{
    private readonly TownBed bed = new();

    /// <summary>
    /// Writes pet slot 0, the slot these players use. Passed to InScene as a callback so that the
    /// values are stored before the pet is made; whatever is not set here keeps its default.
    /// </summary>
    private static void Outfit(Platform.Storage.SettingsStore store, int fur, int hat, int glasses, int size)
    {
        store.SetInt(StoredKeys.Fur(0), fur);
        store.SetInt(StoredKeys.Worn(ItemCategory.Hat, 0), hat);
        store.SetInt(StoredKeys.Worn(ItemCategory.Glasses, 0), glasses);
        store.SetInt(StoredKeys.Size(0), size);
    }

    [Fact]
    public void Two_players_in_the_town_see_each_others_pets_dressed_alike_and_tagged()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s => Outfit(s, fur: 2, hat: 3, glasses: 0, size: 2));
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown, s => Outfit(s, fur: 1, hat: 0, glasses: 2, size: 0));
        Assert.True(bed.RunAll(() => rex.CopyOf(tom)?.Data is not null && tom.CopyOf(rex)?.Data is not null));

        Assert.Equal(rex.Client.CurrentRoom!.Name, tom.Client.CurrentRoom!.Name);
        // Both directions are checked, since each game holds one own pet and one copy, and the two
        // are set up on different paths.
        foreach (var (viewer, owner) in new[] { (rex, tom), (tom, rex) })
        {
            var own = owner.MyPet!;
            var copy = viewer.CopyOf(owner)!;
            // The two Data objects live in different games, so this compares their values as they
            // came through the room.
            Assert.Equal(own.Data, copy.Data);
            // Own pets and copies carry different tags, which lets code that searches by tag tell
            // them apart.
            Assert.Equal(GameTags.Pet, own.GameObject.Tag);
            Assert.Equal(GameTags.OtherPet, copy.GameObject.Tag);
            Assert.Equal(own.Transform.LocalScale, copy.Transform.LocalScale);
            Assert.Equal(own.nameTag!.Text, copy.nameTag!.Text);
            Assert.Equal(own.hatItem?.Name, copy.hatItem?.Name);
            Assert.Equal(own.glassesItem?.Name, copy.glassesItem?.Name);
            Assert.False(copy.vehicle!.ActiveSelf);
        }
        var rexSeen = tom.CopyOf(rex)!;
        // Size 2 in Rex's outfit shows as a scale of 1.5 on every axis.
        Assert.Equal(new Vector3(1.5f), rexSeen.Transform.LocalScale);
        Assert.NotNull(rexSeen.hatItem);
        Assert.Equal("Pet_Rex", rexSeen.GameObject.Name);
        // the town's tag: hit points and score, then sign, colour mark, name and VIP, then level and age
        Assert.Equal(
            $"{tom.Engine.Texts().textsC[23]}100{PetNameTag.Separator}{tom.Engine.Texts().textsC[24]}0\n{tom.Engine.Texts().textsC[7]}{tom.Engine.Texts().textsF[7]}Rex{PetNameTag.NameCloser}{tom.Engine.Texts().textsA[42]}0\n{tom.Engine.Texts().textsC[9]}3{PetNameTag.Spacer}{tom.Engine.Texts().textsC[10]}0",
            rexSeen.nameTag!.Text);
        // Outfit stores no hit points, yet slot 0 holds 100 after entering the town, the same
        // number the tag shows.
        Assert.Equal(100, rex.Host.Store.GetInt(StoredKeys.HitPoints(0)));
    }

    [Fact]
    public void A_late_joiner_gets_only_the_latest_pet_data_and_the_park_tag_has_no_hit_points()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlinePark, s => Outfit(s, fur: 2, hat: 3, glasses: 0, size: 1));
        // Changing the store alone changes nothing on the pet; SendPetData reads it again, so the
        // hat goes from 3 to 5 in a second buffered call.
        rex.Host.Store.SetInt(StoredKeys.Worn(ItemCategory.Hat, 0), 5);
        rex.MyPet!.SendPetData();
        Assert.Equal(5, rex.MyPet.Data!.Hat);

        var received = new List<object>();
        // Argument 7 of the pet data call is the hat number, which tells Rex's first call (3) from
        // his second (5).
        var peer = bed.Peer(SceneNames.OnlinePark, "late-secret", call => received.Add(call.Args[7]));
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlinePark);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null && received.Count >= 2), $"tom sees {tom.CopyOf(rex)?.Data}, peer got {string.Join(",", received)} in {peer.CurrentRoom?.Name} vs {rex.Client.CurrentRoom?.Name}");
        // Extra frames give a surplus call time to arrive, so the exact list below would show it.
        bed.RunFrames(20);

        Assert.Equal(5, tom.CopyOf(rex)!.Data!.Hat);
        // the peer joined after both of Rex's calls, then saw Tom's one: one call per pet
        Assert.Equal([5, 0], received);
        // The hit point sign opens the tag in the town; in the park it must not appear anywhere in
        // it.
        Assert.DoesNotContain(tom.Engine.Texts().textsC[23], tom.CopyOf(rex)!.nameTag!.Text);
    }

    [Fact]
    public void Pet_data_from_a_peer_is_clamped_on_receipt_and_refused_on_another_players_pet()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s => Outfit(s, fur: 2, hat: 3, glasses: 1, size: 1));
        var peer = bed.Peer(SceneNames.OnlineTown, "forger-secret");
        // The peer owns this pet, so its data call is passed on and the receiving game has to
        // limit the values itself.
        var forged = peer.Instantiate("Pets/Kitten", new Vector3(0, 2, 130), Quaternion.Identity);
        peer.Rpc(forged.ViewId, TownCalls.ApplyPetData, RpcTarget.AllBuffered,
            -4, 99, "Bad\nName", 1, 1, 1, PetRaces.Second, 999, 2, -1, 50, 7, 3, 1, 2, 5000, 77, 42, 1);
        // on Rex's pet the server drops it: only the owner may dress a pet
        int rexView = rex.MyPet!.View!.ViewId;
        // Every value here is within reason, so only the ownership rule can stop the call.
        peer.Rpc(rexView, TownCalls.ApplyPetData, RpcTarget.All,
            0, 0, "Owned", 1, 1, 1, PetRaces.First, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1);
        Assert.True(bed.RunAll(() => rex.CopyOf(forged.ViewId)?.Data is not null));
        // The wait above ends with the first call; these frames let the second one arrive too, had
        // the server passed it on.
        bed.RunFrames(20);

        var copy = rex.CopyOf(forged.ViewId)!.Data!;
        // Item numbers out of range become 0 and not the nearest valid one: hat 999 and eyes 99
        // both end as 0. Hit points of 5000 end as 100 and name colour 42 as 7.
        Assert.Equal((0, 0, 0, 0, 0, 100, 0, 7), (copy.Fur, copy.Eyes, copy.Hat, copy.Wings, copy.Trail, copy.HitPoints, copy.Vehicle, copy.NameColor));
        // Valid values in the same call are kept, so one bad number does not discard the rest.
        Assert.Equal((2, 3, 1, 2), (copy.Glasses, copy.Clothes, copy.Collar, copy.Socks));
        Assert.DoesNotContain('\n', copy.Name);
        // Hat 3 comes from Rex's own outfit; the refused call carried 1 and the name "Owned".
        Assert.Equal(3, rex.MyPet.Data!.Hat);
        Assert.Equal("Pet_Rex", rex.MyPet.GameObject.Name);
    }

    [Theory]
    [InlineData(SceneNames.OnlineTown, true)]
    [InlineData(SceneNames.OnlinePark, false)]
    public void A_slot_that_died_in_the_town_enters_the_town_at_the_dead_area_and_the_park_at_the_spawn_point(string scene, bool atDeadArea)
    {
        // The same stored death is used for both scenes, so the scene alone decides where the pet
        // starts.
        var player = bed.InScene("Rex", PetRaces.First, scene, s => s.SetInt(StoredKeys.DiedInTown(0), 1));
        var expected = atDeadArea ? Online_Pet_Spawner.DeadArea : Online_Pet_Spawner.SpawnPoint;
        var view = player.Client.GetView(player.MyPet!.View!.ViewId)!;
        // Spawn places are spread around the point, so X and Z may differ by up to SpreadRadius,
        // with 0.01 for rounding. The height is not spread and is compared exactly.
        Assert.InRange(Vector2.Distance(new Vector2(view.Position.X, view.Position.Z), new Vector2(expected.X, expected.Z)), 0f, Online_Pet_Spawner.SpreadRadius + 0.01f);
        Assert.Equal(expected.Y, view.Position.Y);
    }

    [Fact]
    public void A_copy_goes_when_its_owner_leaves()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlinePark);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlinePark);
        Assert.True(bed.RunAll(() => rex.CopyOf(tom) is not null));
        // Taken before Tom leaves, because the spawner can no longer find the copy afterwards. The
        // remaining entry in Copies is Rex's own pet.
        var copy = rex.CopyOf(tom)!.GameObject;
        tom.Client.LeaveRoom();
        Assert.True(bed.RunAll(() => rex.Spawner!.Copies.Count == 1));
        Assert.True(copy.IsDestroyed);
        // came in by the room manager's road: the launcher starts nothing
        Assert.False(rex.Engine.Objects.FindObjectOfType<Online_Launcher_Random>()!.Started);
    }

    [Fact]
    public void A_town_started_without_a_room_spawns_nothing_then_its_launcher_connects_once_and_the_town_comes_back_in_a_room()
    {
        var lonely = bed.Player("Lonely", PetRaces.First);
        lonely.Engine.Scenes.LoadNow(SceneNames.OnlineTown);
        // Kept to show later that the scene was loaded anew: the town that comes back has another
        // spawner.
        var first = lonely.Spawner!;
        lonely.Host.RunFrames(3);
        Assert.Null(first.myPet);
        Assert.True(lonely.Engine.Objects.FindObjectOfType<Online_Launcher_Random>()!.Started);

        Assert.True(bed.RunAll(() => lonely.MyPet?.Data is not null));
        Assert.NotSame(first, lonely.Spawner);
        Assert.Equal(SceneNames.OnlineTown, lonely.Client.CurrentRoom!.Properties[Manager_Scene.ScenePropertyKey]);
        // This is the launcher of the reloaded town. It finds the game already in a room and stays
        // idle, which keeps the town from connecting and reloading again and again.
        Assert.False(lonely.Engine.Objects.FindObjectOfType<Online_Launcher_Random>()!.Started);
    }

    public void Dispose() => bed.Dispose();
}
