/*
 * Checks the cable ride from the rider's own game and from a second player's game in the same
 * room. Each test brings players into the online town through the shared bed, finds the car in a
 * player's engine, and triggers it either by placing the pet on it or by calling Enter directly.
 * RunAll is used where something has to pass between the games, while a player's own Host is
 * enough for what happens on one screen.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Pet;
using Pawland.Game.Scenes;
using Pawland.Game.Tests.Online;
using Pawland.Platform.Animation;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Tests.Town;

/// <summary>The cable car between whole games in a room of a real server.</summary>
public sealed class CableRideTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own bed,
    /// and Dispose ends it.
    /// </summary>
    private readonly TownBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_pet_that_steps_into_the_car_rides_the_line_to_the_end_station_and_every_screen_sees_the_car_carry_it()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        // Tom's copy of Rex must have its data before the ride begins, or the callback below would
        // have no finished copy to measure.
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null));
        var pet = rex.Controller!;
        var ride = CableOf(rex);
        var seenCar = CableOf(tom);
        var start = ride.Transform.Position;

        // Placing the pet just above the car, rather than calling Enter, makes the car's own
        // trigger do the boarding.
        rex.Place(start + new Vector3(0f, 0.1f, 0f));
        Assert.True(bed.RunAll(() => ride.riding), "the car did not take the pet at the start station");
        Assert.True(pet.heldByRide && !pet.canMove && !pet.commandsAllowed);
        Assert.True(pet.animator!.GetBool(PetAnimatorFlags.Sit));
        // Both are maxima over the whole ride as Tom sees it: how far his car got from the
        // station, and how far Rex's copy ever was from that car.
        float farthest = 0f, worstGap = 0f;
        bool ended = bed.RunAll(() =>
        {
            var seen = tom.CopyOf(rex)!;
            // Only frames in which the copy is perched on the car count; before boarding arrives
            // and after the release the two are rightly apart, and would spoil the gap.
            if (seen.GetComponent<RidePerch>()!.Perch == PetStreamFlags.CableCarPerch)
            {
                farthest = MathF.Max(farthest, Vector3.Distance(seenCar.Transform.Position, start));
                worstGap = MathF.Max(worstGap, Vector3.Distance(seenCar.Transform.Position, seen.Transform.Position));
            }
            return !ride.riding;
        });

        Assert.True(ended, $"the ride stopped at {ride.Transform.Position}");
        // A car that never moved on Tom's screen would still give a tiny gap, so the distance has
        // to be proved as well.
        Assert.True(farthest > 30f, $"on the other screen the car went only {farthest} from its station");
        Assert.True(worstGap < 0.5f, $"on the other screen the rider was {worstGap} from the car");
        Assert.True(pet.canMove && pet.commandsAllowed && !pet.heldByRide);
        Assert.True(Vector3.Distance(pet.Transform.Position, TownLayout.CableLine[^1]) < 1f, $"let go at {pet.Transform.Position}");
        Assert.True(Rotation.Angle(Online_Pet_Controller.ReleaseRotation, pet.Transform.Rotation) < 0.5f);
        Assert.Equal(start, ride.Transform.Position);
        // Rex's car is back as soon as the ride ends, but Tom's has to be waited for, since it
        // learns of that through the room.
        Assert.True(bed.RunAll(() => seenCar.Transform.Position == start), "the other screen's car did not go back to its station");
        // The pet may be let go above the ground, so it gets a moment to land.
        Assert.True(rex.Host.RunUntil(() => pet.controller!.IsGrounded, 60));
    }

    [Theory]
    [InlineData("riding")]
    [InlineData("seated")]
    [InlineData("eating")]
    [InlineData("gliding")]
    [InlineData("jumping")]
    public void The_car_takes_no_pet_that_is_already_riding_seated_eating_gliding_or_jumping(string state)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var pet = rex.Controller!;
        var ride = CableOf(rex);
        var own = rex.MyPet!;
        Assert.True(bed.RunAll(() => pet.controller!.IsGrounded));
        // Each case puts the pet in one state only. "riding" is the odd one: there the second
        // Enter must leave a ride under way undisturbed, while in the others no ride may begin.
        switch (state)
        {
            case "riding":
                ride.Enter(own.GameObject);
                // Half a second carries the car off its station, so a restart by the second Enter
                // would show.
                rex.Host.RunSeconds(0.5f);
                break;
            case "seated":
                // The seat is assigned by hand, which spares the test from walking the pet up to
                // one.
                pet.seat = rex.Engine.Objects.FindObjectOfType<RideSeats>()!.Seat(0);
                pet.ToggleSeat();
                break;
            case "eating":
                pet.ToggleEating();
                break;
            case "gliding":
                pet.StartSlide2();
                // The glide has a start phase; waiting just past it reaches the part where
                // slidingToTarget is set, which the next line confirms.
                rex.Host.RunSeconds(Online_Pet_Controller.SlideStartSeconds + 0.1f);
                Assert.True(pet.slidingToTarget);
                break;
            case "jumping":
                pet.DoJump();
                break;
        }
        // Taken just before the second Enter, so the checks compare against the car as it was at
        // that moment, in mid-ride or at rest.
        var target = ride.rideTarget;
        var at = ride.Transform.Position;

        ride.Enter(own.GameObject);

        Assert.Same(target, ride.rideTarget);
        Assert.Equal(state == "riding", ride.riding);
        Assert.Equal(state == "riding", pet.heldByRide);
        rex.Host.RunFrames(1);
        // One frame is enough to tell: a car under way has left the noted position, and one that
        // refused the pet has not moved at all.
        Assert.Equal(state == "riding", ride.Transform.Position != at);
    }

    [Fact]
    public void A_waypoint_does_nothing_while_the_car_stands_at_its_station()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var pet = rex.Controller!;
        var ride = CableOf(rex);
        var waypoints = rex.Engine.Objects.FindObjectsOfType<Cable_Ride_Waypoint>();
        // Besides checking the layout, this keeps the loop below from passing on an empty list.
        Assert.Equal(TownLayout.CableLine.Length - 1, waypoints.Count);
        var start = ride.Transform.Position;

        // First each waypoint is entered directly, then the pet is really placed at the end
        // station, so both the handler and the physics trigger are tried.
        foreach (var waypoint in waypoints)
            waypoint.Enter(rex.MyPet!.GameObject);
        // the end station's waypoint stands on the ground, where a pet walks through it
        rex.Place(TownLayout.CableLine[^1] with { Y = 0.05f });
        rex.Host.RunSeconds(0.5f);

        Assert.False(ride.riding);
        Assert.Null(ride.rideTarget);
        Assert.Equal(start, ride.Transform.Position);
        Assert.True(pet.canMove && !pet.heldByRide);
    }

    private static Cable_Ride CableOf(TownPlayer player) => player.Engine.Objects.FindObjectOfType<Cable_Ride>()!;
}
