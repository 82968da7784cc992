namespace Pawland.Game.Online;

/// <summary>
/// Over the whole dead area: the own pet that comes in (by a fatal hit, a teleport, or entering the town while
/// its slot died there) leaves its vehicle if it shows, and faints (<see cref="Online_Pet.Faint"/>): no attack,
/// dead, the revive button waiting, the died-in-town flag stored, the countdown, the overlay on the camera in
/// use, the death panel, and the follow camera over the pet. It answers again whenever the pet comes back.
/// </summary>
public sealed class Death_Zone : TownZone
{
    protected override void Entered(Online_Pet pet)
    {
        if (pet.vehicle is { ActiveSelf: true })
            pet.GetComponent<Online_Pet_Controller>()?.ToggleDrive();
        pet.Faint();
    }
}
