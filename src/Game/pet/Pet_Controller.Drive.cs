/*
 * Switches the player's pet between walking and riding, keeping the vehicle object, the
 * controller's capsule, the speeds and the animator flags in step. ToggleDrive checks the state,
 * then isDriving decides between Mount and Dismount. Both turn the stored size into a centre
 * height through PetSizes and use SetFlyingControls for the up and down controls. Driving state
 * and speeds live in the shared PetMover behind the properties, so the next Update moves the pet
 * with the new values.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;

namespace Pawland.Game.Pet;

public sealed partial class Pet_Controller
{
    /// <summary>
    /// These offsets go to the vehicle's LocalPosition, not the pet's. Flying vehicles hang 0.575
    /// below their parent and ground ones 0.34; between the races only Z differs.
    /// </summary>
    public static readonly Vector3 FirstRaceFlyingSeat = new(0, -0.575f, 0.17f);
    public static readonly Vector3 FirstRaceGroundSeat = new(0, -0.34f, 0.07f);
    public static readonly Vector3 SecondRaceFlyingSeat = new(0, -0.575f, -0.07f);
    public static readonly Vector3 SecondRaceGroundSeat = new(0, -0.34f, -0.15f);

    /// <summary>Mounts the slot's vehicle, or dismounts it; ignored while jumping or holding a pose.</summary>
    public void ToggleDrive()
    {
        // The null check here is what lets Mount and Dismount use the controller without testing
        // it again.
        if (isJumping || HoldsPose || controller is null)
            return;
        if (isDriving)
            Dismount();
        else
            Mount();
    }

    private void Dismount()
    {
        var vehicle = appearance?.vehicleItem;
        if (vehicle is { IsDestroyed: false })
        {
            vehicle.Transform.LocalPosition = Vector3.Zero;
            vehicle.SetActive(false);
        }
        GameObject.Tag = GameTags.Pet;
        // No stored size counts as size 1, centre 0.34; a stored 2 gives 0.32, and a stored 7
        // gives null, so the centre stays as it was.
        if (StoredSize() is not { } size)
            SetCenterY(PetSizes.FootCenter(1));
        else
            SetCenterY(PetSizes.FootCenter(size));
        controller!.Radius = FootRadius;
        controller.Height = FootHeight;
        isDriving = false;
        // Mount overwrites both speeds but not isWalking, so the speed on foot can be worked out
        // again from it.
        moveSpeed = steerSpeed = isWalking ? PetMover.WalkSpeed : PetMover.RunSpeed;
        SetFlag(PetAnimatorFlags.Drive, false);
        SetFlyingControls(false);
    }

    private void Mount()
    {
        var store = Engine.Store;
        int slot = appearance?.gameData?.currentSlot ?? 0;
        string race = store.Get(StoredKeys.Race(slot));
        int index = store.Get(StoredKeys.Worn(ItemCategory.Vehicle, slot));
        var vehicle = appearance?.vehicleItem;
        bool flying = index > ItemPaths.LastGroundVehicle;
        Vector3? seat = race switch
        {
            PetRaces.First => flying ? FirstRaceFlyingSeat : FirstRaceGroundSeat,
            PetRaces.Second => flying ? SecondRaceFlyingSeat : SecondRaceGroundSeat,
            _ => null,
        };
        // For any other race text the seat is null: vehicle, capsule and speeds stay as they are,
        // while the tag and flags below still change.
        if (seat is { } local)
        {
            if (vehicle is { IsDestroyed: false })
            {
                vehicle.Transform.LocalPosition = local;
                vehicle.SetActive(true);
            }
            if (StoredSize() is not { } size)
                SetCenterY(PetSizes.RideCenter(1));
            else
                SetCenterY(PetSizes.RideCenter(size));
            controller!.Radius = RideRadius;
            controller.Height = flying ? FlyingRideHeight : GroundRideHeight;
            moveSpeed = steerSpeed = flying ? PetMover.FlyingRideSpeed : PetMover.GroundRideSpeed;
            if (flying)
                SetFlyingControls(true);
        }
        GameObject.Tag = GameTags.Driving;
        isDriving = true;
        SetFlag(PetAnimatorFlags.Drive, true);
        SetFlag(PetAnimatorFlags.Run, false);
        SetFlag(PetAnimatorFlags.Jump, false);
        SetFlag(PetAnimatorFlags.Walk, false);
        SetFlag(PetAnimatorFlags.Dash, false);
    }

    // the up and down controls live in the home world's HUD; elsewhere (no HUD) only the flag changes
    private void SetFlyingControls(bool on)
    {
        var hud = appearance?.worldUI;
        if (hud is null)
        {
            isFlyingVehicle = on;
            return;
        }
        if (!on && (hud.moveImageA is null || !hud.moveImageA.Enabled))
            return;
        if (hud.moveImageA is not null)
            hud.moveImageA.Enabled = on;
        if (hud.moveImageB is not null)
            hud.moveImageB.Enabled = on;
        // Min keeps the loop inside a list shorter than two; null entries are skipped.
        for (int i = 0; i < Math.Min(2, hud.moveButtons.Count); i++)
        {
            if (hud.moveButtons[i] is { } button && button.Enabled != on)
                button.Enabled = on;
        }
        isFlyingVehicle = on;
    }

    /// <summary>
    /// Null means the key is absent; a stored number comes back unchecked, and PetSizes turns one
    /// outside 0 to 2 into null.
    /// </summary>
    private int? StoredSize()
    {
        int slot = appearance?.gameData?.currentSlot ?? 0;
        var key = StoredKeys.Size(slot);
        return Engine.Store.HasKey(key) ? Engine.Store.Get(key) : null;
    }

    // a value that is not a size leaves the centre as it is
    private void SetCenterY(float? y)
    {
        if (y is { } height)
            controller!.Center = new Vector3(0, height, 0);
    }
}
