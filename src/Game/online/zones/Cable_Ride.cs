using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Online;

/// <summary>
/// The cable car, on its carrier: the own pet that steps into it at the start station rides it from waypoint to
/// waypoint, sitting and held up, and the carrier goes back to the station when the last waypoint lets the pet
/// go. Only the rider's own screen moves the carrier this way; on every other screen it follows the pet of
/// whoever rides it (<see cref="remoteRider"/>), so the car is seen carrying its rider.
/// </summary>
public sealed class Cable_Ride : TownZone
{
    public const float Speed = 10f;

    /// <summary>Where the carrier waits at the start station.</summary>
    public Vector3 rideStart;

    public Transform? firstTarget;
    public Transform? rideTarget;
    public Transform? rider;
    public bool riding;

    /// <summary>Another player's pet that rides the car as that player's screen shows it; null when none does.</summary>
    public Transform? remoteRider;

    private bool awayWithRemote;

    protected override void Start() => rideStart = Transform.Position;

    protected override void Update()
    {
        if (riding && rideTarget is not null)
        {
            Transform.Position = VectorMath.MoveTowards(Transform.Position, rideTarget.Position, Speed * Engine.Time.DeltaTime);
            if (rider is not null)
            {
                rider.Position = Transform.Position;
                rider.LookAt(rideTarget.Position);
            }
        }
    }

    // after every update has placed the other players' pets from their streams, so the car is where its rider
    // is in this very frame, not a frame behind (a stream that catches up moves a pet a long way at once)
    protected override void LateUpdate()
    {
        if (riding && rideTarget is not null)
            return;
        if (remoteRider is { } other && !other.GameObject.IsDestroyed)
        {
            Transform.Position = other.Position;
            awayWithRemote = true;
        }
        else if (awayWithRemote)
        {
            awayWithRemote = false;
            remoteRider = null;
            ReturnToStation();
        }
    }

    /// <summary>The last waypoint: the rider is let go where it is, and the carrier goes back to the start.</summary>
    public void Finish()
    {
        rider?.GameObject.GetComponent<Online_Pet_Controller>()?.EndCableRide();
        riding = false;
        rideTarget = null;
        ReturnToStation();
    }

    protected override void Entered(Online_Pet pet)
    {
        if (riding)
            return;
        rider = pet.Transform;
        if (pet.GetComponent<Online_Pet_Controller>() is not { canMove: true, jumping: false } controller)
            return;
        rideTarget = firstTarget;
        riding = true;
        controller.StartCableRide();
    }

    private void ReturnToStation() => Transform.SetPositionAndRotation(rideStart, Quaternion.Identity);
}
