namespace Pawland.Game.Online;

/// <summary>
/// A ride's seat: while the own pet stands at it the seat button shows, and the pet's controller knows which
/// seat it would sit on. The zone is the seat's own object, so it moves with the ride.
/// </summary>
public sealed class InteractionZone : TownZone
{
    /// <summary>The seat's number in the town, the same on every player's screen.</summary>
    public int seatNumber;

    protected override void Entered(Online_Pet pet)
    {
        Screen?.ShowPanel(TownPanels.SeatButton, true);
        if (pet.GetComponent<Online_Pet_Controller>() is { } controller)
            controller.seat = GameObject;
    }

    // a pet that came to another seat meanwhile keeps that one
    protected override void Left(Online_Pet pet)
    {
        if (pet.GetComponent<Online_Pet_Controller>() is not { } controller || controller.seat != GameObject)
            return;
        Screen?.ShowPanel(TownPanels.SeatButton, false);
        controller.seat = null;
    }
}
