/*
 * Checks mounting, speed, refusals and late joining for the drive toggle. Players enter the town
 * with a vehicle and size that Slot has written to their store, and the tests then toggle the
 * drive on the controller or press the screen's button. The owner's pet changes at once, while
 * other games learn of it by a call through the room, so checks on a copy first wait with RunAll.
 * The last two tests bring a second player in only after the toggling, to see what the room has
 * kept for joiners.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Pet;
using Pawland.Game.Tests.Online;
using Pawland.Platform.Physics;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Game.Tests.Town;

/// <summary>Driving in the town between whole games in a room of a real server, late joiners included.</summary>
public sealed class DriveTests : IDisposable
{
    /// <summary>
    /// Item numbers that Slot stores as the worn vehicle; 5 brings the flying speed and the climb
    /// controls, 1 the ground speed without them.
    /// </summary>
    private const int GroundVehicle = 1;
    private const int FlyingVehicle = 5;

    private readonly TownBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// One test run per row. The last two rows carry sizes 5 and -1 and expect the same numbers as
    /// rows one and four, which have size 1.
    /// </summary>
    public static TheoryData<string, int, int, Vector3, float, float, float> Mounts => new()
    {
        // race, vehicle, stored size; the vehicle's place under the pet, the centre height, radius and height riding, the centre height on foot
        { PetRaces.First, GroundVehicle, 1, new(0f, -0.34f, -0.15f), 0.15f, 0.5f, 0.34f },
        { PetRaces.Second, GroundVehicle, 0, new(0f, -0.34f, -0.15f), 0.265f, 0.5f, 0.45f },
        { PetRaces.First, FlyingVehicle, 2, new(0f, -0.575f, 0.17f), 0.13f, 1.3f, 0.32f },
        { PetRaces.Second, FlyingVehicle, 1, new(0f, -0.575f, -0.07f), 0.15f, 1.3f, 0.34f },
        // a size that is none of the three drives and walks with the middle size's heights
        { PetRaces.First, GroundVehicle, 5, new(0f, -0.34f, -0.15f), 0.15f, 0.5f, 0.34f },
        { PetRaces.Second, FlyingVehicle, -1, new(0f, -0.575f, -0.07f), 0.15f, 1.3f, 0.34f },
    };

    [Theory]
    [MemberData(nameof(Mounts))]
    public void Every_copy_mounts_and_dismounts_the_vehicle_by_the_drive_table(string race, int vehicle, int size, Vector3 seat, float rideCenter,
        float rideHeight, float footCenter)
    {
        var rex = bed.InScene("Rex", race, SceneNames.OnlineTown, Slot(vehicle, size));
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null));

        rex.Controller!.ToggleDrive();
        var own = rex.MyPet!;
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)!.Driving));
        // The same numbers are required of the owner's pet and of Tom's copy, because each game
        // sets up the vehicle and the collider for itself.
        foreach (var (copy, who) in new[] { (own, "owner"), (tom.CopyOf(rex)!, "other") })
        {
            Assert.True(copy.vehicle!.ActiveSelf, who);
            Assert.Equal(seat, copy.vehicle.Transform.LocalPosition);
            var controller = copy.GetComponent<CharacterController>()!;
            Assert.Equal((rideCenter, 0.4f, rideHeight), (controller.Center.Y, controller.Radius, controller.Height));
            Assert.Equal(GameTags.Driving, copy.Tag);
        }

        rex.Controller.ToggleDrive();
        Assert.True(bed.RunAll(() => !tom.CopyOf(rex)!.Driving));
        // While driving both had the Driving tag; on foot they must part again, the owner's to Pet
        // and the copy to OtherPet.
        foreach (var (copy, tag) in new[] { (own, GameTags.Pet), (tom.CopyOf(rex)!, GameTags.OtherPet) })
        {
            Assert.False(copy.vehicle!.ActiveSelf);
            Assert.Equal(Vector3.Zero, copy.vehicle.Transform.LocalPosition);
            var controller = copy.GetComponent<CharacterController>()!;
            Assert.Equal((footCenter, 0.15f, 0.5f), (controller.Center.Y, controller.Radius, controller.Height));
            Assert.Equal(tag, copy.Tag);
        }
    }

    [Theory]
    [InlineData(FlyingVehicle, PetMover.FlyingRideSpeed, true)]
    [InlineData(GroundVehicle, PetMover.GroundRideSpeed, false)]
    public void A_flying_vehicle_drives_faster_with_its_climb_and_descend_controls_and_stopping_gives_back_the_gait(int vehicle, float speed, bool flying)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, Slot(vehicle, 1));
        var pet = rex.Controller!;
        var screen = rex.Engine.Objects.FindObjectOfType<Manager_Online_Town>()!;

        // No time passes between the dash and the mount, so the ride speed has to win over a dash
        // still running, and the stop below has to land on the run speed.
        pet.Dash();
        pet.ToggleDrive();
        Assert.Equal((speed, speed), (pet.moveSpeed, pet.steerSpeed));
        Assert.Equal(flying, pet.flyControls);
        Assert.Equal(flying, screen.moveImageA!.Enabled && screen.moveButtons.Take(2).All(b => b!.Enabled));
        pet.ToggleDrive();
        Assert.Equal((PetMover.RunSpeed, PetMover.RunSpeed), (pet.moveSpeed, pet.steerSpeed));
        Assert.False(pet.flyControls || screen.moveImageA.Enabled || screen.moveButtons.Take(2).Any(b => b!.Enabled));

        // Waits out the dash and its cool-down, so neither can touch the walking check that
        // follows.
        rex.Host.RunSeconds(PetMover.DashSeconds + PetMover.DashCooldownSeconds + 0.1f);
        // With the gait now at walk, a start and a stop must give back the walk speed, which shows
        // that the gait is remembered and not reset to running.
        pet.ToggleWalk();
        pet.ToggleDrive();
        pet.ToggleDrive();
        Assert.Equal(PetMover.WalkSpeed, pet.moveSpeed);
    }

    [Fact]
    public void Driving_is_refused_to_an_eating_seated_or_jumping_pet_and_on_the_screen_to_a_dead_one_or_within_the_cool_down()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, Slot(GroundVehicle, 1));
        var pet = rex.Controller!;
        var screen = rex.Engine.Objects.FindObjectOfType<Manager_Online_Town>()!;
        // With the pet on the ground and the button shown, the refusals below can only come from
        // the state each step sets.
        Assert.True(bed.RunAll(() => pet.controller!.IsGrounded && screen.IsShown(TownPanels.DriveButton)));

        pet.ToggleEating();
        pet.ToggleDrive();
        Assert.False(pet.driving);
        // Ends the eating, so that the next refusal is due to the jump alone.
        pet.ToggleEating();
        pet.DoJump();
        pet.ToggleDrive();
        Assert.False(pet.driving);
        Assert.True(rex.Host.RunUntil(() => !pet.jumping && pet.controller!.IsGrounded, 120));

        // Opened only so that the press can be seen to close it.
        screen.ShowPanel(TownPanels.EatPanel, true);
        rex.Host.Press("DriveButton/Drive");
        Assert.True(pet.driving);
        Assert.False(screen.IsShown(TownPanels.EatPanel));
        // The presses fall at 0, 2 and 5.1 seconds: the first starts the drive, the second is
        // ignored, and the third stops it.
        rex.Host.RunSeconds(2f);
        rex.Host.Press("DriveButton/Drive");
        Assert.True(pet.driving, "a second press within the cool-down stopped the drive");
        rex.Host.RunSeconds(3.1f);
        rex.Host.Press("DriveButton/Drive");
        Assert.False(pet.driving);

        // The cool-down from the last press has to run out first, or it would refuse the press and
        // the dead pet would prove nothing.
        rex.Host.RunSeconds(5.1f);
        rex.MyPet!.isDead = true;
        rex.Host.Press("DriveButton/Drive");
        Assert.False(pet.driving);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_player_who_comes_later_sees_the_pet_as_the_last_drive_call_left_it(int startsAndStops, bool stillDriving)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, Slot(FlyingVehicle, 0));
        var pet = rex.Controller!;
        for (int i = 0; i < startsAndStops; i++)
        {
            pet.ToggleDrive();
            rex.Host.RunSeconds(0.3f);
            // With 2 and false, both rounds start and stop, giving four calls that end on foot.
            // With 1 and true, the only round starts and skips the stop, so the pet is still
            // driving when Tom joins.
            if (i < startsAndStops - 1 || !stillDriving)
            {
                pet.ToggleDrive();
                rex.Host.RunSeconds(0.3f);
            }
        }

        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null));
        // Leaves some frames for the kept drive call to take effect; in the on-foot case there is
        // no change to wait for.
        bed.RunFrames(10);
        var seen = tom.CopyOf(rex)!;
        Assert.Equal(stillDriving ? GameTags.Driving : GameTags.OtherPet, seen.Tag);
        Assert.Equal(stillDriving, seen.vehicle!.ActiveSelf);
        // These are the centre heights for size 0, riding and on foot, so the joiner must have the
        // size right as well as the state.
        Assert.Equal(stillDriving ? 0.265f : 0.45f, seen.GetComponent<CharacterController>()!.Center.Y);
    }

    [Fact]
    public void A_thousand_toggles_leave_the_room_one_drive_call_and_a_joiner_ends_as_the_owner_is()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, Slot(GroundVehicle, 1));
        var pet = rex.Controller!;
        for (int i = 0; i < 1000; i++)
            pet.ToggleDrive();
        // the room takes a few toggles a second (of real time) from one pet; one more once it takes them again is the last word
        var since = System.Diagnostics.Stopwatch.StartNew();
        // Measured on the wall clock, since the room limits by real time and the hosts' frames may
        // run faster than that; the frames keep all games going meanwhile.
        Assert.True(bed.RunAll(() => since.Elapsed > TimeSpan.FromSeconds(1.3)));
        // A thousand toggles is an even number and leaves the pet on foot, so this one makes it
        // drive.
        pet.ToggleDrive();
        Assert.True(pet.driving);
        rex.Host.RunSeconds(0.5f);

        int viewId = rex.MyPet!.View!.ViewId;
        var kept = new List<RpcCall>();
        // The peer joins after the last toggle, so the drive calls it receives for this pet are
        // those the room kept. The filter on view and method leaves out the rest.
        var peer = bed.Peer(SceneNames.OnlineTown, "late-peer", call =>
        {
            if (call.ViewId == viewId && call.Method == TownCalls.DoDriveRPC)
                kept.Add(call);
        });
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Driving == true));
        // Gives any surplus call time to arrive before exactly one is demanded.
        bed.RunFrames(20);

        var only = Assert.Single(kept);
        Assert.Equal(DriveMount.Start, only.Args[0]);
        Assert.True(peer.InRoom);
    }

    /// <summary>
    /// Returns the action that InScene takes to fill a player's store for pet slot 0. The size is
    /// written as given, which is how -1 and 5 reach the game in the Mounts rows.
    /// </summary>
    private static Action<Platform.Storage.SettingsStore> Slot(int vehicle, int size) => store =>
    {
        store.SetInt(StoredKeys.Worn(ItemCategory.Vehicle, 0), vehicle);
        store.SetInt(StoredKeys.Size(0), size);
    };
}
