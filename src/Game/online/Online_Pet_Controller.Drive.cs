using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// Driving the slot's vehicle in the online scenes: mounting and dismounting go to every player through the
/// networked pet's drive call, which the room keeps (the latest only) for players who come later. A flying
/// vehicle drives faster and shows the climb and descend controls.
/// </summary>
public sealed partial class Online_Pet_Controller
{
    /// <summary>Starts driving, or stops: start needs the pet free and on foot; stop is refused in the middle of a jump.</summary>
    public void ToggleDrive()
    {
        if (canMove && !driving && !jumping && !eating && !seated)
            StartDriving();
        else if (canMove && driving && !jumping)
            StopDriving();
    }

    private void StartDriving()
    {
        driving = true;
        mover.SetFlag(PetAnimatorFlags.Drive, true);
        foreach (var flag in (ReadOnlySpan<string>)[PetAnimatorFlags.Run, PetAnimatorFlags.Jump, PetAnimatorFlags.Walk, PetAnimatorFlags.Dash])
            mover.SetFlag(flag, false);
        var (race, vehicle, size) = DriveValues();
        bool flying = DriveMount.IsFlying(vehicle);
        moveSpeed = steerSpeed = flying ? PetMover.FlyingRideSpeed : PetMover.GroundRideSpeed;
        if (flying)
            SetFlyingControls(true);
        onlinePet?.View?.Rpc(TownCalls.DoDriveRPC, RpcTarget.AllBuffered, DriveMount.Start, race, vehicle, size);
    }

    private void StopDriving()
    {
        driving = false;
        moveSpeed = steerSpeed = walkMode ? PetMover.WalkSpeed : PetMover.RunSpeed;
        mover.SetFlag(PetAnimatorFlags.Drive, false);
        var (race, vehicle, size) = DriveValues();
        if (DriveMount.IsFlying(vehicle))
            SetFlyingControls(false);
        onlinePet?.View?.Rpc(TownCalls.DoDriveRPC, RpcTarget.AllBuffered, DriveMount.Stop, race, vehicle, size);
    }

    // read again at every toggle, as stored for the slot: race, worn vehicle, and size (the middle one when none is stored)
    private (string Race, int Vehicle, int Size) DriveValues()
    {
        var store = Engine.Store;
        int slot = onlinePet?.gameData?.currentSlot ?? 0;
        return (store.Get(StoredKeys.Race(slot)), store.Get(StoredKeys.Worn(ItemCategory.Vehicle, slot)), store.Get(StoredKeys.Size(slot)));
    }
}
