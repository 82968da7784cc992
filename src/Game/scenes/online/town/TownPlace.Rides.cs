using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Scenes;

internal sealed partial class TownPlace
{
    public const float CarouselRadius = 3.2f;
    public const float CupRadius = 2.2f;
    public const float SeesawPivot = 0.6f;
    public const float SeesawHalfLength = 2.1f;
    public const float SwingPivot = 2.9f;
    public const float SwingDrop = 2.3f;

    /// <summary>A seat's zone: the pet stands in it beside the seat; it moves with the seat.</summary>
    private static readonly Vector3 SeatZoneSize = new(1.3f, 1.5f, 1.3f);
    private static readonly Vector3 SeatZoneCenter = new(0f, 0.5f, 0f);

    private int seats;

    private void BuildRides()
    {
        int variant = 0;
        foreach (var ride in TownLayout.Rides)
        {
            switch (ride.Kind)
            {
                case TownRideKind.Carousel:
                    Carousel(ride, variant);
                    break;
                case TownRideKind.Seesaw:
                    Seesaw(ride, variant);
                    break;
                case TownRideKind.SwingsAlongZ:
                case TownRideKind.SwingsAlongX:
                    Swings(ride, variant);
                    break;
            }
            variant += 2;
        }
    }

    private void Carousel(TownRide ride, int variant)
    {
        RideModels.CarouselBase(grid.At(ride.At), ride.At, CarouselRadius);
        // the pole is the one solid part: round, so the turning top can keep it still
        Solid(ride.At, new Vector3(0.5f, 4f, 0.5f));
        var top = context.Create(ride.Name);
        top.Transform.Position = ride.At;
        var cups = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            float angle = 45f + i * 90f;
            var local = Vector3.Transform(new Vector3(0, 0, CupRadius), Rotation.Euler(0f, angle, 0f));
            cups.Add(local);
            // riders face the way the cups turn
            Seat(top.Transform, ride.At + local + new Vector3(0, 0.18f, 0), angle + 90f);
        }
        var mesh = new SceneryBatch();
        RideModels.CarouselTop(mesh, CarouselRadius, cups, variant);
        mesh.Build(engine, "Top", top.Transform);
        parts.Rotators.Add(top.AddComponent<SimpleRotator>());
    }

    private void Seesaw(TownRide ride, int variant)
    {
        RideModels.SeesawStand(grid.At(ride.At), ride.At, SeesawPivot);
        Solid(ride.At, new Vector3(0.9f, SeesawPivot, 0.8f));
        var pivot = context.Create(ride.Name);
        pivot.Transform.Position = ride.At + new Vector3(0, SeesawPivot, 0);
        // the beam leans so its mode's range of rocking is even about level
        var beam = context.Create("Beam", pivot);
        SwingRocker.Limits(ride.Mode, out float lower, out float upper);
        float middle = (MathF.Asin(lower) + MathF.Asin(upper)) * Rotation.RadToDeg;
        beam.Transform.LocalRotation = Rotation.Euler(0f, 0f, -middle);
        var mesh = new SceneryBatch();
        RideModels.SeesawBeam(mesh, SeesawHalfLength, RideModels.CandyColour(variant));
        mesh.Build(engine, "Plank", beam.Transform);
        foreach (float side in (float[])[-1f, 1f])
        {
            var seat = Seat(beam.Transform, pivot.Transform.Position, side < 0f ? 90f : 270f);
            seat.Transform.LocalPosition = new Vector3(side * (SeesawHalfLength - 0.35f), 0.22f, 0f);
        }
        parts.SwingRockers.Add(pivot.AddComponent(new SwingRocker { mode = ride.Mode }));
    }

    private void Swings(TownRide ride, int variant)
    {
        bool alongZ = ride.Kind == TownRideKind.SwingsAlongZ;
        // a swing that moves along z hangs from a bar along x, and rocks about its x axis
        var bar = alongZ ? Vector3.UnitX : Vector3.UnitZ;
        var pivotHeight = new Vector3(0, SwingPivot, 0);
        RideModels.SwingFrame(grid.At(ride.At), ride.At + pivotHeight - bar * 2.7f, ride.At + pivotHeight + bar * 2.7f, RideModels.CandyColour(variant + 1));
        foreach (float end in (float[])[-2.7f, 2.7f])
            Solid(ride.At + bar * end, alongZ ? new Vector3(0.3f, SwingPivot, 2.4f) : new Vector3(2.4f, SwingPivot, 0.3f));
        for (int i = 0; i < 2; i++)
        {
            var swing = context.Create(ride.Name + i);
            swing.Transform.Position = ride.At + pivotHeight + bar * (i == 0 ? -1.3f : 1.3f);
            var mesh = new SceneryBatch();
            RideModels.Swing(mesh, SwingDrop, RideModels.CandyColour(variant + i));
            var board = mesh.Build(engine, "Board", swing.Transform)!;
            // the board lies along the bar; its rider faces the way it swings (toward the camera on the bar along x)
            if (!alongZ)
                board.Transform.LocalRotation = Rotation.Euler(0f, 90f, 0f);
            Seat(swing.Transform, swing.Transform.Position - new Vector3(0, SwingDrop - 0.05f, 0), alongZ ? 180f : 90f);
            parts.NamedRockers.Add(swing.AddComponent(new NamedSwingRocker { modeName = alongZ ? NamedSwingRocker.AboutX : NamedSwingRocker.AboutZ }));
        }
    }

    /// <summary>A seat on a moving part: where a seated pet is held, facing <paramref name="yaw"/>; its zone moves with it.</summary>
    private GameObject Seat(Transform ride, Vector3 at, float yaw)
    {
        var seat = Zone("Seat" + seats, TownZoneKind.Seat, at, SeatZoneSize, SeatZoneCenter, seats, parent: ride).Object;
        seat.Transform.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        seats++;
        return seat;
    }
}
