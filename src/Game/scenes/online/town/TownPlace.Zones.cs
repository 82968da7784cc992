using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Scenes;

internal sealed partial class TownPlace
{
    /// <summary>The layout table's still zones; only the fall resets act yet, the others wait for their zone's code.</summary>
    private void BuildZones()
    {
        foreach (var zone in TownLayout.Zones)
        {
            var spot = Zone(zone.Name, zone.Kind, zone.At, zone.Size, new Vector3(0f, zone.Size.Y / 2f, 0f), zone.Index);
            if (zone.Kind == TownZoneKind.FallReset)
                spot.Object.AddComponent<Online_Fall_Reset_Zone>();
        }
    }

    /// <summary>A trigger volume at <paramref name="position"/> (under the town's zones unless a moving <paramref name="parent"/> carries it).</summary>
    private TownZoneSpot Zone(string name, TownZoneKind kind, Vector3 position, Vector3 size, Vector3 center, int index = 0, Transform? next = null,
        Transform? parent = null)
    {
        var obj = engine.CreateObject(name, parent ?? zoneRoot.Transform);
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = size, Center = center });
        var spot = new TownZoneSpot(kind, obj, index, next);
        parts.Zones.Add(spot);
        return spot;
    }
}
