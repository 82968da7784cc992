/*
 * Checks that the zones under the town return a fallen pet to the spawn point, and only the pet
 * this player owns. One test walks the pet off each edge and lets it fall, another calls a zone's
 * Enter directly under different tags, and the last asks the physics engine what lies beneath the
 * dead lawn.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Scenes;
using Pawland.Game.Tests.Online;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Town;

/// <summary>The town's fall resets with whole games in a room of a real server.</summary>
public sealed class FallResetTests : IDisposable
{
    private readonly TownBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_own_pet_walking_off_any_edge_of_the_town_or_an_apartments_garden_lands_back_at_the_spawn()
    {
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var pet = tom.MyPet!;
        var controller = pet.GetComponent<CharacterController>()!;
        // The grounds are flat rectangles given as min and max corners, in which the second
        // coordinate, Y, is the world's Z.
        var grounds = new[] { TownLayout.Town }.Concat(TownLayout.Gardens).ToArray();
        foreach (var (min, max) in grounds)
        {
            var mid = (min + max) / 2f;
            (Vector2 From, Vector2 Out)[] edges =
            [
                (new(mid.X, min.Y), -Vector2.UnitY), (new(mid.X, max.Y), Vector2.UnitY),
                (new(min.X, mid.Y), -Vector2.UnitX), (new(max.X, mid.Y), Vector2.UnitX),
            ];
            foreach (var (from, outward) in edges)
            {
                // Starts 0.2 beyond the middle of the edge; an edge at Z = -10 facing -Y, for
                // example, gives Z = -10.2.
                var start = from + outward * 0.2f;
                pet.MoveTo(new Vector3(start.X, 0.1f, start.Y));
                // A walk of 3.7 units a second cut into sixtieths, about 0.062 a frame.
                var step = new Vector3(outward.X, 0f, outward.Y) * (3.7f / 60f);
                bool back = bed.RunAll(() =>
                {
                    // Back means within 0.5 of the spawn seen from above and higher than -1, so a
                    // pet still falling beneath the spawn does not count. The check comes before
                    // the move, so a pet that has returned is not pushed on.
                    if (Vector2.Distance(new(pet.Transform.Position.X, pet.Transform.Position.Z), new(Online_Pet_Spawner.SpawnPoint.X, Online_Pet_Spawner.SpawnPoint.Z)) < 0.5f
                        && pet.Transform.Position.Y > -1f)
                        return true;
                    controller.Move(step);
                    return false;
                });
                Assert.True(back, $"walking off {from} toward {outward}, the pet was at {pet.Transform.Position}");
            }
        }
    }

    [Fact]
    public void The_fall_reset_puts_back_this_players_own_pet_on_foot_or_driving_and_no_other_players_pet()
    {
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null));
        var reset = tom.Engine.Objects.FindObjectsOfType<Online_Fall_Reset_Zone>().First();
        var fallen = new Vector3(0f, -15f, 100f);
        var own = tom.MyPet!;
        var other = tom.CopyOf(rex)!;

        // The pet's tag changes to Driving on a vehicle, so the zone has to know its own player's
        // pet under both tags.
        foreach (string tag in new[] { GameTags.Pet, GameTags.Driving })
        {
            own.GameObject.Tag = tag;
            own.MoveTo(fallen);
            reset.Enter(own.GameObject);
            Assert.Equal(Online_Pet_Spawner.SpawnPoint, own.Transform.Position);
        }
        // Another player's pet has to stay where it fell even under the tags the own pet was just
        // reset with, so the tag alone cannot decide.
        foreach (string tag in new[] { GameTags.OtherPet, GameTags.Driving, GameTags.Pet })
        {
            other.GameObject.Tag = tag;
            other.Transform.Position = fallen;
            reset.Enter(other.GameObject);
            Assert.Equal(fallen, other.Transform.Position);
        }
    }

    [Fact]
    public void No_fall_reset_lies_under_the_dead_lawn_so_no_fall_brings_a_dead_pet_back_to_the_town()
    {
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var under = new List<Collider>();
        // A sphere of radius 20 centred at height -14 spans heights from -34 to 6 around the dead
        // area.
        tom.Engine.Physics.OverlapSphere(Online_Pet_Spawner.DeadArea with { Y = -14f }, 20f, under);

        // Finding the catch trigger proves that the query reached the right place; on an empty
        // list the next check would pass for nothing.
        Assert.Contains(under, c => c.IsTrigger && c.GameObject.Name == "DeadLawnCatch");
        Assert.DoesNotContain(under, c => c.GetComponent<Online_Fall_Reset_Zone>() is not null);
    }
}
