namespace Pawland.Game.Online;

/// <summary>What keeps a pet from being hurt: a ride's seat it sits on, or the safe zone it stands in.</summary>
public enum ProtectionHolder
{
    Seat,
    SafeZone,
}
