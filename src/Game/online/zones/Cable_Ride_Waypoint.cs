using Pawland.Platform.Core;

namespace Pawland.Game.Online;

/// <summary>A point of the cable line: the riding car goes on to <see cref="nextTarget"/>, or, at the last one, lets its rider go.</summary>
public sealed class Cable_Ride_Waypoint : TownZone
{
    public Cable_Ride? ride;
    public Transform? nextTarget;

    protected override void Entered(Online_Pet pet)
    {
        if (ride is not { riding: true })
            return;
        if (nextTarget is not null)
            ride.rideTarget = nextTarget;
        else
            ride.Finish();
    }
}
