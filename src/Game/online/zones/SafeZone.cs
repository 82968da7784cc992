namespace Pawland.Game.Online;

/// <summary>
/// While the own pet is inside, on foot or driving, it cannot be hurt and has no attack button; the zone holds
/// its own share of the protection, so a seat's hold is not lost when the pet walks out, nor this one when it
/// stands up from a seat.
/// </summary>
public sealed class SafeZone : TownZone
{
    protected override bool AnswersDriving => true;

    protected override void Entered(Online_Pet pet)
    {
        Screen?.ShowPanel(TownPanels.AttackButton, false);
        pet.SetInvulnerable(ProtectionHolder.SafeZone);
    }

    protected override void Left(Online_Pet pet)
    {
        Screen?.ShowPanel(TownPanels.AttackButton, true);
        pet.ClearInvulnerable(ProtectionHolder.SafeZone);
    }
}
