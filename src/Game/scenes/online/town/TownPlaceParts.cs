using Pawland.Game.Online;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

/// <summary>
/// What the town's place hands to the town's code: every trigger volume by kind, the rides, the cable car's
/// carrier and its first target, the world labels the town screen writes, and the day-night sky's parts.
/// </summary>
internal sealed class TownPlaceParts
{
    public List<TownZoneSpot> Zones { get; } = [];
    public List<SimpleRotator> Rotators { get; } = [];
    public List<SwingRocker> SwingRockers { get; } = [];
    public List<NamedSwingRocker> NamedRockers { get; } = [];
    public PropellerSpin? Propeller { get; set; }

    /// <summary>The cable car's carrier at its start station; its trigger starts the ride.</summary>
    public GameObject? CableCarrier { get; set; }

    /// <summary>The point the carrier first rides to; each waypoint then names the next.</summary>
    public Transform? CableFirstTarget { get; set; }

    /// <summary>Over each jump pad.</summary>
    public List<WorldText> JumpPadLabels { get; } = [];

    /// <summary>Over each slide's prompt.</summary>
    public List<WorldText> SlideLabels { get; } = [];

    public WorldText? SafeZoneLabel { get; set; }
    public WorldText? CableCarLabel { get; set; }

    /// <summary>Over each apartment's door, by apartment index.</summary>
    public List<WorldText> ApartmentLabels { get; } = [];

    /// <summary>Inside each apartment, by apartment index.</summary>
    public List<WorldText> HomeLabels { get; } = [];

    public HomeSkyParts? Sky { get; set; }

    public IEnumerable<TownZoneSpot> Of(TownZoneKind kind) => Zones.Where(z => z.Kind == kind);

    /// <summary>Every ride that the room's master switches, switched on or off at once.</summary>
    public void SetRidesMoving(bool moving) => TownRides.SetMoving(NamedRockers, SwingRockers, Rotators, moving);
}
