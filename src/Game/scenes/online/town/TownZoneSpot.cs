using Pawland.Platform.Core;

namespace Pawland.Game.Scenes;

/// <summary>
/// One trigger volume of the town as built: its kind, its object (holding the trigger), the index it
/// carries (the apartment of a door, the slide of a prompt) and, along a slide or the cable line, the point
/// it sends the pet on to (null at a chain's end).
/// </summary>
internal sealed record TownZoneSpot(TownZoneKind Kind, GameObject Object, int Index, Transform? Next);
