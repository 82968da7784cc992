using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.RoomClient;

namespace Pawland.Game.Online;

/// <summary>
/// Driving as every copy shows it. The owner's drive call is kept by the room, the latest only, for players
/// who come later: so each call sets the whole of it (the vehicle's place and whether it shows, the
/// controller's centre, radius and height, and the tag), and a copy that sees only the last call ends as one
/// that saw them all.
/// </summary>
public sealed partial class Online_Pet
{
    /// <summary>Whether this copy shows its pet in its vehicle.</summary>
    public bool Driving => GameObject.CompareTag(GameTags.Driving);

    private void RegisterDriving() => View?.On(TownCalls.DoDriveRPC, OnDrive);

    private void OnDrive(RpcCall call)
    {
        if (!FromOwner(call))
            return;
        if (call.Args is not [int mode, string callRace, int vehicleIndex, int size] || !PetRaces.IsRace(callRace)
            || vehicleIndex < 0 || vehicleIndex >= ItemCounts.Vehicles)
        {
            RefusedCalls++;
            return;
        }
        if (mode == DriveMount.Stop)
            Dismount(size);
        else if (mode == DriveMount.Start)
            Mount(callRace, vehicleIndex, size);
    }

    private void Mount(string petRace, int vehicleIndex, int size)
    {
        if (vehicle.Exists())
        {
            vehicle!.Transform.LocalPosition = DriveMount.Seat(petRace, vehicleIndex)!.Value;
            vehicle.SetActive(true);
        }
        Shape(DriveMount.RideCenter(size), DriveMount.RideRadius, DriveMount.RideHeight(vehicleIndex));
        GameObject.Tag = GameTags.Driving;
    }

    private void Dismount(int size)
    {
        if (vehicle.Exists())
        {
            vehicle!.Transform.LocalPosition = Vector3.Zero;
            vehicle.SetActive(false);
        }
        Shape(DriveMount.FootCenter(size), DriveMount.FootRadius, DriveMount.FootHeight);
        GameObject.Tag = IsMine ? GameTags.Pet : GameTags.OtherPet;
    }

    private void Shape(float centerY, float radius, float height)
    {
        if (GetComponent<CharacterController>() is not { } controller)
            return;
        controller.Center = new Vector3(0f, centerY, 0f);
        controller.Radius = radius;
        controller.Height = height;
    }
}
