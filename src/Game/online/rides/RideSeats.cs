using Pawland.Platform.Core;

namespace Pawland.Game.Online;

/// <summary>
/// The town's seats by number and its cable car, the same on every player's screen: a copy of another
/// player's pet finds here its own copy of the seat its owner sits on.
/// </summary>
public sealed class RideSeats : Component
{
    public List<GameObject> seats = [];
    public Cable_Ride? cableRide;

    public GameObject? Seat(int number) => number >= 0 && number < seats.Count && seats[number].Exists() ? seats[number] : null;
}
