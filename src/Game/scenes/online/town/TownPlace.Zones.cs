/*
 * Turns the town's trigger volumes into working zones. Zone makes a volume and records it as a
 * spot in parts.Zones; the slides and rides call it while they are built, and BuildZones adds the
 * layout table's own. BuildZones then walks that list once, and Attach puts the component for its
 * kind on each spot. It has to run after the steps that add spots and rides, because a spot added
 * later would stay a bare trigger.
 */
using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Scenes;

internal sealed partial class TownPlace
{
    /// <summary>
    /// The layout table's still zones, then every trigger volume's zone (the chains' and the seats' too, made
    /// with their slides and rides), the cable car, the rides' views and the seats' register.
    /// </summary>
    private void BuildZones()
    {
        // A placement gives the middle of the floor, so the box is lifted by half its height: a
        // size of 2 puts the centre at 1 and the box spans 0 to 2.
        foreach (var zone in TownLayout.Zones)
            Zone(zone.Name, zone.Kind, zone.At, zone.Size, new Vector3(0f, zone.Size.Y / 2f, 0f), zone.Index);
        // The carrier must be set by now. The ride is made before the loop because waypoints refer
        // to it and a CableRide spot returns this same one.
        var cable = parts.CableCarrier!.AddComponent(new Cable_Ride { firstTarget = parts.CableFirstTarget });
        var register = context.Create("RideSeats").AddComponent(new RideSeats { cableRide = cable });
        foreach (var spot in parts.Zones)
        {
            if (Attach(spot, cable) is InteractionZone seat)
                register.seats.Add(seat.GameObject);
        }
        int viewId = RideViews.FirstViewId;
        // Ids run on through carousels, then seesaws, then swings, so one more carousel shifts the
        // id of every seesaw and swing.
        foreach (var ride in parts.Rotators.Cast<Component>().Concat(parts.SwingRockers).Concat(parts.NamedRockers))
            RideViews.Attach(ride, viewId++);
    }

    /// <summary>The zone's own code on its trigger volume.</summary>
    private static TownZone? Attach(TownZoneSpot spot, Cable_Ride cable)
    {
        var obj = spot.Object;
        return spot.Kind switch
        {
            TownZoneKind.Death => obj.AddComponent<Death_Zone>(),
            TownZoneKind.Teleport => obj.AddComponent<Teleport_Zone>(),
            TownZoneKind.FallReset => obj.AddComponent<Online_Fall_Reset_Zone>(),
            TownZoneKind.Safe => obj.AddComponent<SafeZone>(),
            TownZoneKind.Food => obj.AddComponent<Food_Stand_Zone>(),
            TownZoneKind.JumpPad => obj.AddComponent<Jump_Pad_Zone>(),
            TownZoneKind.SlidePrompt => obj.AddComponent<Slide_Prompt_Zone>(),
            TownZoneKind.Slide2Prompt => obj.AddComponent<Slide2_Prompt_Zone>(),
            TownZoneKind.SlideTarget => obj.AddComponent(new Slide_Target_Zone { target = spot.Next }),
            TownZoneKind.SlideEnd => obj.AddComponent<Slide_End_Zone>(),
            TownZoneKind.ApartmentEnter => obj.AddComponent(new Online_Apartment_Enter_Zone { apartmentIndex = spot.Index }),
            TownZoneKind.ApartmentExit => obj.AddComponent(new Online_Apartment_Exit_Zone { apartmentIndex = spot.Index }),
            TownZoneKind.Prompt => obj.AddComponent<Online_Prompt_Zone>(),
            TownZoneKind.Seat => obj.AddComponent(new InteractionZone { seatNumber = spot.Index }),
            TownZoneKind.CableRide => cable,
            TownZoneKind.CableWaypoint => obj.AddComponent(new Cable_Ride_Waypoint { ride = cable, nextTarget = spot.Next }),
            _ => null,
        };
    }

    /// <summary>A trigger volume at <paramref name="position"/> (under the town's zones unless a moving <paramref name="parent"/> carries it).</summary>
    private TownZoneSpot Zone(string name, TownZoneKind kind, Vector3 position, Vector3 size, Vector3 center, int index = 0, Transform? next = null,
        Transform? parent = null)
    {
        var obj = engine.CreateObject(name, parent ?? zoneRoot.Transform);
        // Set after parenting and in world space, so a seat starts at its given spot and then
        // keeps its offset from the moving part.
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = size, Center = center });
        var spot = new TownZoneSpot(kind, obj, index, next);
        parts.Zones.Add(spot);
        return spot;
    }
}
