namespace Pawland.Game.Online;

/// <summary>The town screen's panels by index; the screen's builder and its handlers use these names.</summary>
public static class TownPanels
{
    public const int Count = 24;

    public const int Hud = 1;

    /// <summary>The high jump, shown only to a pet with wings.</summary>
    public const int FlyButton = 7;

    /// <summary>The drive button, shown only to a pet with a vehicle.</summary>
    public const int DriveButton = 17;
}
