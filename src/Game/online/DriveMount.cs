using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;

namespace Pawland.Game.Online;

/// <summary>
/// How a pet sits in its vehicle in the online scenes, by the values of a drive call: where the vehicle sits
/// under the pet, and the character controller's centre height, radius and height, on foot and in each kind of
/// vehicle. A size that is none of the three takes the middle size's heights.
/// </summary>
public static class DriveMount
{
    public const int Start = 0;
    public const int Stop = 1;

    public static readonly Vector3 GroundSeat = new(0f, -0.34f, -0.15f);

    public const float FootRadius = Pet_Controller.FootRadius;
    public const float FootHeight = Pet_Controller.FootHeight;
    public const float RideRadius = Pet_Controller.RideRadius;

    public static bool IsFlying(int vehicle) => vehicle > ItemPaths.LastGroundVehicle;

    /// <summary>Where the vehicle sits under a pet of the race; null for a race that is neither.</summary>
    public static Vector3? Seat(string race, int vehicle) => race switch
    {
        PetRaces.First => IsFlying(vehicle) ? Pet_Controller.FirstRaceFlyingSeat : GroundSeat,
        PetRaces.Second => IsFlying(vehicle) ? Pet_Controller.SecondRaceFlyingSeat : GroundSeat,
        _ => null,
    };

    public static float FootCenter(int size) => size switch { 0 => 0.45f, 2 => 0.32f, _ => 0.34f };

    public static float RideCenter(int size) => size switch { 0 => 0.265f, 2 => 0.13f, _ => 0.15f };

    public static float RideHeight(int vehicle) => IsFlying(vehicle) ? Pet_Controller.FlyingRideHeight : Pet_Controller.GroundRideHeight;
}
