namespace Pawland.Game.Online;

/// <summary>
/// A pet is protected from hits while a ride's seat or the safe zone holds it. Each holder sets and clears
/// its own hold, so standing up from a seat inside the safe zone, or leaving the safe zone while seated,
/// leaves the other hold in place.
/// </summary>
public sealed partial class Online_Pet
{
    private bool heldBySeat;
    private bool heldBySafeZone;

    /// <summary>Hits are ignored while any holder protects the pet.</summary>
    public bool invulnerable => heldBySeat || heldBySafeZone;

    public void SetInvulnerable(ProtectionHolder holder) => Hold(holder, true);

    public void ClearInvulnerable(ProtectionHolder holder) => Hold(holder, false);

    private void Hold(ProtectionHolder holder, bool on)
    {
        if (holder == ProtectionHolder.Seat)
            heldBySeat = on;
        else
            heldBySafeZone = on;
    }
}
