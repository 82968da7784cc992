namespace Pawland.Game.Scenes;

/// <summary>The town's trigger volumes, one kind per zone the town's code attaches to them.</summary>
internal enum TownZoneKind
{
    Death,
    Teleport,
    FallReset,
    Safe,
    Food,
    JumpPad,
    SlidePrompt,
    Slide2Prompt,
    SlideTarget,
    SlideEnd,
    ApartmentEnter,
    ApartmentExit,
    Prompt,
    Seat,
    CableRide,
    CableWaypoint,
}
