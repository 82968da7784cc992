/*
 * Checks the town's geometry against the fixed points the game teleports pets and cameras to. One
 * test loads the installed game's town scene and probes below and around each point; the others
 * build the place alone through BuildPlace and read its zones. The slide test follows the zones'
 * Next links as a gliding pet would, and the door test makes sure that arriving at an apartment
 * does not land the pet in a door zone. Nothing is simulated over time: the checks are ray casts,
 * overlaps and distances.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Scenes;
using Pawland.Platform.Hosting;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Town;

/// <summary>The town's place as the game builds it, headless: where the code puts a pet there is a floor, and the zones' chains hold together.</summary>
public sealed class TownPlaceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, Vector3, float> FixedPoints()
    {
        // where the code puts a pet or the follow camera, and how far below a floor may lie
        var points = new TheoryData<string, Vector3, float>
        {
            { "spawn", Online_Pet_Spawner.SpawnPoint, 2.1f },
            { "dead area", Online_Pet_Spawner.DeadArea, 2.1f },
            { "first slide's top", TownPoints.Slide1Top, 0.2f },
            { "second slide's top", TownPoints.Slide2FirstTarget, 0.5f },
            { "first slide's first target", TownPoints.Slide1FirstTarget, 7.6f },
        };
        // Quarter turns give the four offsets: i = 0 points along +X, 1 along +Z, 2 along -X and 3
        // along -Z, each SpreadRadius long.
        for (int i = 0; i < 4; i++)
        {
            // pets of a room enter up to this far round the point
            var round = new Vector3(MathF.Cos(i * MathF.PI / 2f), 0f, MathF.Sin(i * MathF.PI / 2f)) * Online_Pet_Spawner.SpreadRadius;
            points.Add($"spawn spread {i}", Online_Pet_Spawner.SpawnPoint + round, 2.1f);
            points.Add($"dead area spread {i}", Online_Pet_Spawner.DeadArea + round, 2.1f);
        }
        for (int i = 0; i < 3; i++)
        {
            points.Add($"apartment {i} inside", TownPoints.ApartmentInsides[i], 0.3f);
            points.Add($"apartment {i} inside camera", TownPoints.ApartmentInsideCameras[i], 4.3f);
            points.Add($"apartment {i} door", TownPoints.ApartmentExits[i], 0.6f);
            points.Add($"apartment {i} door camera", TownPoints.ApartmentExitCameras[i], 4.8f);
        }
        return points;
    }

    [Theory]
    [MemberData(nameof(FixedPoints))]
    public void A_ray_down_from_each_fixed_point_meets_a_floor_and_nothing_solid_stands_there(string point, Vector3 at, float drop)
    {
        // Install comes first, because the town scene is then loaded by name from the same engine.
        Game.PawlandGame.Install(host.Engine);
        host.Engine.Scenes.LoadNow(SceneNames.OnlineTown);
        var physics = host.Engine.Physics;

        // The extra 0.05 keeps a floor lying exactly at the allowed depth from being missed
        // through rounding.
        Assert.True(physics.Raycast(at, -Vector3.UnitY, drop + 0.05f, out var hit), $"nothing under the {point} at {at}");
        // An upward part of 0.7 corresponds to a slope of about 45 degrees, so steeper ground does
        // not count as a floor.
        Assert.True(hit.Normal.Y > 0.7f, $"the {point} stands over a slope or a wall ({hit.Collider.GameObject.Name})");
        var touching = new List<Collider>();
        // The sphere reaches from 0.05 to 0.65 above the point, so a floor level with the point is
        // not taken for an obstacle.
        physics.OverlapSphere(at + new Vector3(0f, 0.35f, 0f), 0.3f, touching);
        // Triggers are passed over, since a pet can stand in a zone without being blocked.
        var solid = touching.FirstOrDefault(c => !c.IsTrigger);
        Assert.True(solid is null, $"the {point} is inside {solid?.GameObject.Name}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_slide_glides_from_zone_to_zone_and_ends_above_the_ground_on_a_leg_that_runs_east(int slide)
    {
        var town = BuildPlace();
        var first = slide == 0 ? TownPoints.Slide1FirstTarget : TownPoints.Slide2FirstTarget;
        // Single also demands that exactly one target zone sits at the slide's first target; none
        // or two would throw.
        var spot = town.Of(TownZoneKind.SlideTarget).Single(z => Vector3.Distance(z.Object.Transform.Position, first) < 1e-3f);
        // The first slide's path begins at its top, apart from the first target. The second begins
        // at the target itself, and the comparison in the loop keeps that point from being added
        // twice, which would leave a last leg of no length.
        var path = new List<Vector3> { slide == 0 ? TownPoints.Slide1Top : first };
        while (true)
        {
            var at = spot.Object.Transform.Position;
            if (at != path[^1])
                path.Add(at);
            // the pet that glides onto the point is inside its zone, or the glide stops there for good
            Assert.True(Holds(spot.Object.GetComponent<BoxCollider>()!, at + new Vector3(0f, 0.34f, 0f)), $"the zone at {at} misses a pet that glides onto it");
            // The index has to stay the same along the chain, so a link into the other slide fails
            // here.
            Assert.Equal(slide, spot.Index);
            if (spot.Kind == TownZoneKind.SlideEnd)
                break;
            // A chain that runs in a circle would never meet an end zone, so the count of points
            // stops the loop.
            Assert.True(path.Count < 20, "the chain loops");
            // Next is a transform, so the zone is looked up by its object's transform. A link that
            // leads to no zone throws.
            spot = town.Zones.Single(z => z.Object.Transform == spot.Next);
        }
        var end = path[^1];
        // Height is dropped before normalising, so a steep last leg is judged by its compass
        // direction alone. An X above 0.99 allows about 8 degrees off east.
        var leg = Vector3.Normalize((end - path[^2]) with { Y = 0f });
        Assert.True(leg.X > 0.99f, $"the last leg runs {leg}, not east");
        // a pet walking under the end does not meet the end zone; one that glides to it does
        var box = spot.Object.GetComponent<BoxCollider>()!;
        Assert.True(host.Engine.Physics.Raycast(end, -Vector3.UnitY, 3f, out var ground));
        // The left side is the height of the box's underside: with the end at 3, a centre offset
        // of 0 and a height of 2 it is 2, which passes over ground lower than 1.3.
        Assert.True(end.Y + box.Center.Y - box.Size.Y / 2f > ground.Point.Y + 0.7f, "the end zone reaches down to a walking pet");
    }

    [Fact]
    public void A_pet_put_at_an_apartments_door_or_inside_it_is_not_in_a_door_zone_so_nothing_asks_it_straight_back()
    {
        var town = BuildPlace();
        var doors = town.Of(TownZoneKind.ApartmentEnter).Concat(town.Of(TownZoneKind.ApartmentExit)).ToList();
        // Three apartments with one way in and one way out make six; the count also keeps the
        // search below from passing on an empty list.
        Assert.Equal(6, doors.Count);
        foreach (var at in TownPoints.ApartmentExits.Concat(TownPoints.ApartmentInsides))
        {
            var touching = new List<Collider>();
            // The sphere stands in for the pet's body and spans from just under the point to 0.69
            // above it.
            host.Engine.Physics.OverlapSphere(at + new Vector3(0f, 0.34f, 0f), 0.35f, touching);
            var door = doors.FirstOrDefault(d => touching.Contains(d.Object.GetComponent<BoxCollider>()!));
            Assert.True(door is null, $"a pet put at {at} stands in {door?.Object.Name}");
        }
        // and each door zone is the one of its own apartment
        for (int i = 0; i < 3; i++)
        {
            var enter = town.Of(TownZoneKind.ApartmentEnter).Single(d => d.Index == i).Object.Transform.Position;
            var exit = town.Of(TownZoneKind.ApartmentExit).Single(d => d.Index == i).Object.Transform.Position;
            // The pairing matters because doors are joined by index alone: a swapped index would
            // send the pet to another apartment.
            Assert.True(Vector3.Distance(enter, TownPoints.ApartmentExits[i]) < 5f, $"door {i} is far from its way out");
            Assert.True(Vector3.Distance(exit, TownPoints.ApartmentInsides[i]) < 5f, $"apartment {i}'s way out is far from its inside");
        }
    }

    /// <summary>
    /// Builds the town without the rest of the game and hands out its zones. The callback fills the
    /// local while LoadNow runs, so the result is set by the time it is returned. The physics
    /// queries of the tests then see the same objects through the host's engine.
    /// </summary>
    private TownPlaceParts BuildPlace()
    {
        TownPlaceParts? town = null;
        host.Engine.Scenes.Register(new Platform.Scenes.SceneDefinition("Place", 40, context => town = TownPlace.Build(context)));
        host.Engine.Scenes.LoadNow("Place");
        return town!;
    }

    private static bool Holds(BoxCollider box, Vector3 point)
    {
        // The point is moved into the box's own frame by undoing position and rotation, then taken
        // relative to the box's centre. Scale is not applied, so the box must belong to an
        // unscaled object.
        var local = Vector3.Transform(point - box.Transform.Position, Quaternion.Inverse(box.Transform.Rotation)) - box.Center;
        var half = box.Size / 2f;
        // Points on a face count as inside, since the comparisons include the half size.
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
