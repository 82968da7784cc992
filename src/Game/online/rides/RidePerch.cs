using Pawland.Platform.Core;

namespace Pawland.Game.Online;

/// <summary>
/// What ride holds a pet, on every copy. The owner's copy tells it with its pose (a seat by its number, or the
/// cable car); every other copy, once the streamed pose has moved it, puts its pet on this screen's copy of
/// that seat, so a pet on a moving ride stays on its seat wherever the ride is seen, and the cable car follows
/// the pet that rides it.
/// </summary>
public sealed class RidePerch : Component
{
    private RideSeats? seats;
    private bool lookedUp;
    private OnlineView? view;
    private Online_Pet_Controller? controller;

    /// <summary>The perch this copy shows (<see cref="PetStreamFlags"/>).</summary>
    public int Perch { get; private set; }

    private RideSeats? Seats
    {
        get
        {
            if (!lookedUp)
            {
                lookedUp = true;
                seats = Engine.Objects.FindObjectOfType<RideSeats>();
            }
            return seats;
        }
    }

    /// <summary>The owner's flags with its perch added.</summary>
    public ushort Encode(ushort flags)
    {
        controller ??= GetComponent<Online_Pet_Controller>();
        Perch = controller switch
        {
            { heldByRide: true } => PetStreamFlags.CableCarPerch,
            { seated: true, seat: { } seat } when seat.GetComponent<InteractionZone>() is { } zone => PetStreamFlags.SeatPerch(zone.seatNumber),
            _ => PetStreamFlags.NoPerch,
        };
        return PetStreamFlags.WithPerch(flags, Perch);
    }

    /// <summary>Takes the perch of a streamed pose.</summary>
    public void Take(ushort bits)
    {
        int perch = PetStreamFlags.PerchOf(bits);
        if (perch == Perch)
            return;
        if (Perch == PetStreamFlags.CableCarPerch)
            LeaveCableCar();
        Perch = perch;
        if (Perch == PetStreamFlags.CableCarPerch && Seats?.cableRide is { } ride)
            ride.remoteRider = Transform;
    }

    protected override void Awake() => view = GetComponent<OnlineView>();

    protected override void LateUpdate()
    {
        if (view is null || view.IsMine || PetStreamFlags.SeatOf(Perch) is not { } number || Seats?.Seat(number) is not { } seat)
            return;
        Transform.SetPositionAndRotation(seat.Transform.Position, seat.Transform.Rotation);
    }

    protected override void OnDestroy() => LeaveCableCar();

    private void LeaveCableCar()
    {
        if (seats?.cableRide is { } ride && ride.remoteRider == Transform)
            ride.remoteRider = null;
    }
}
