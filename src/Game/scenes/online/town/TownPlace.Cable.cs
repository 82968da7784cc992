using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Scenes;

internal sealed partial class TownPlace
{
    /// <summary>The carrier's zone holds a pet standing in its basket at the start station.</summary>
    private static readonly Vector3 CarrierZoneSize = new(1.4f, 1.4f, 1.4f);
    private static readonly Vector3 CarrierZoneCenter = new(0f, 0.6f, 0f);

    /// <summary>
    /// The cable line: stations at both ends, a pylon under each point between, the cable from saddle to
    /// saddle, the carrier waiting at the start, and a waypoint zone at every point it rides to, each naming
    /// the next; the last one's, at the end station, ends the ride.
    /// </summary>
    private void BuildCableCar()
    {
        var line = TownLayout.CableLine;
        var up = new Vector3(0, TownLayout.CableHeight, 0);
        RideModels.Station(grid.At(line[0]), line[0], line[0] + up);
        RideModels.Station(grid.At(line[^1]), line[^1], line[^1] + up);
        for (int i = 0; i < line.Length; i++)
        {
            if (i > 0 && i < line.Length - 1)
                RideModels.Pylon(grid.At(line[i]), line[i] + up + new Vector3(0, 0.3f, 0));
            Solid((line[i] + RideModels.PylonSide) with { Y = 0f }, new Vector3(0.45f, line[i].Y + up.Y + 0.4f, 0.45f));
            if (i + 1 < line.Length)
                TownModels.Beam(grid.At((line[i] + line[i + 1]) / 2f), line[i] + up, line[i + 1] + up, 0.07f, 0.07f, CableColour);
        }

        Transform? next = null;
        for (int i = line.Length - 1; i >= 1; i--)
        {
            bool end = i == line.Length - 1;
            next = Zone(end ? "CableEnd" : "CableWaypoint" + i, TownZoneKind.CableWaypoint, line[i], TargetZoneSize, TargetZoneCenter, i, end ? null : next).Object.Transform;
        }
        parts.CableFirstTarget = next;

        var carrier = context.Create("CableCar");
        carrier.Transform.Position = line[0];
        var mesh = new SceneryBatch();
        RideModels.Gondola(mesh, TownLayout.CableHeight);
        mesh.Build(engine, "Basket", carrier.Transform);
        // the ride's zone is the carrier itself: the ride starts where it stands and moves it
        carrier.AddComponent(new BoxCollider { IsTrigger = true, Size = CarrierZoneSize, Center = CarrierZoneCenter });
        parts.Zones.Add(new TownZoneSpot(TownZoneKind.CableRide, carrier, 0, next));
        parts.CableCarrier = carrier;
        parts.CableCarLabel = Label("CableCarLabel", line[0] + new Vector3(0, TownLayout.CableHeight + 1f, 0), engine.Texts().textsC[19]);
    }

    private static readonly Platform.Rendering.Rgba CableColour = new(0.3f, 0.3f, 0.35f);
}
