/*
 * Checks where walkers go, how fast they get there and how they are dressed. The walking and
 * touching tests use the full home world, where the creature and the roaming pets start by
 * themselves. The dressing tests use a bare scene, register the content they need before loading
 * it, create one pet by hand and run a few frames, because the skin is settled after creation.
 * Wander points are also drawn directly, without a scene.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.World;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;

namespace Pawland.Game.Tests.Life;

/// <summary>The home world's walkers (the reward creature and the roaming pets) and the placed pets.</summary>
public sealed class WalkerTests
{
    /// <summary>
    /// The areas are flat rectangles, so their Y is compared with the world's Z. The slack widens
    /// each side: with 3, a point 2 units outside an edge still counts.
    /// </summary>
    private static bool InArea(Vector3 point, float slack) => WanderAreas.All.Any(area =>
        point.X >= area.Min.X - slack && point.X <= area.Max.X + slack && point.Z >= area.Min.Y - slack && point.Z <= area.Max.Y + slack);

    [Fact]
    public void Wander_points_lie_in_the_five_areas_and_every_area_is_drawn()
    {
        // A fixed seed makes the 2000 draws, and so the counts per area, the same on each run.
        var random = new Random(5);
        var hit = new int[WanderAreas.All.Length];
        for (int i = 0; i < 2000; i++)
        {
            var point = WanderAreas.RandomPoint(random);
            Assert.Equal(0f, point.Y);
            // Takes the first area that holds the point, so a point in an overlap is credited to
            // the lower index only.
            int area = Array.FindIndex(WanderAreas.All, a => point.X >= a.Min.X && point.X <= a.Max.X && point.Z >= a.Min.Y && point.Z <= a.Max.Y);
            Assert.True(area >= 0, $"{point} is in no area");
            hit[area]++;
        }
        // the avenue overlaps the others, so only a floor for each
        Assert.All(hit, count => Assert.True(count > 200));
    }

    [Fact]
    public void In_the_home_world_the_creature_and_the_roaming_pets_walk_between_the_areas()
    {
        using var bed = new LifeBed();
        var creature = bed.Engine.Objects.FindObjectOfType<Cyber_Dog>()!;
        var roaming = bed.Engine.Objects.FindObjectsOfType<Roaming_Npc_Pet>();
        // The creature goes last, so the first indexes line up with the roaming list and the last
        // entry is the creature's distance.
        var walkers = roaming.Select(r => r.Transform).Append(creature.Transform).ToList();
        var walked = new float[walkers.Count];
        for (int second = 0; second < 20; second++)
        {
            // Sums the straight distance for each second. Turns and stops make this shorter than
            // the path walked, hence the lower bounds of 80 and 70 percent of full speed over 20
            // seconds.
            var before = walkers.Select(w => w.Position).ToList();
            bed.Home.Seconds(1f);
            for (int i = 0; i < walkers.Count; i++)
                walked[i] += Vector3.Distance(before[i], walkers[i].Position);
        }

        Assert.Equal(5, roaming.Count);
        Assert.True(creature.animator!.GetBool(PetAnimatorFlags.Moving));
        Assert.True(creature.agent!.HasPath);
        Assert.True(InArea(creature.agent.Destination, 3f));
        Assert.InRange(walked[^1], 0.8f * 20f * RewardModels.CreatureSpeed, 20f * RewardModels.CreatureSpeed + 1f);
        for (int i = 0; i < roaming.Count; i++)
        {
            Assert.True(roaming[i].agent!.HasPath);
            Assert.True(InArea(roaming[i].agent!.Destination, 3f));
            Assert.InRange(walked[i], 0.7f * 20f * NpcPets.RoamingSpeed, 20f * NpcPets.RoamingSpeed + 1f);
            Assert.NotNull(roaming[i].hat);
            // The first race has skins 0 to 8, the other 0 to 4.
            Assert.InRange(roaming[i].SkinNumber, 0, roaming[i].race == PetRaces.First ? 8 : 4);
        }
    }

    [Fact]
    public void Touching_the_creature_opens_its_reward_window_and_it_leaves()
    {
        using var bed = new LifeBed();
        var creature = bed.Engine.Objects.FindObjectOfType<Cyber_Dog>()!;

        // Calls the touch directly, so the test need not steer the pet into a moving creature.
        creature.Touched(bed.Home.Pet);
        bed.Home.Frames(1);

        Assert.True(bed.Home.Shown(HomePanels.Creature));
        Assert.False(creature.GameObject.Exists());
        // only the window's button stores the catch
        Assert.Equal(0, bed.Engine.Store.GetInt(StoredKeys.CreatureCaught));
    }

    [Fact]
    public void A_roaming_pet_of_no_known_race_keeps_its_skin_but_gets_its_items()
    {
        using var bed = new GameTestBed();
        PetContent.Register(bed.Engine.Resources);
        bed.Load("Home");
        var pet = NpcPets.Roaming(bed.Engine, "Lizard", 0, Vector3.Zero);
        var skin = PetDressing.BodyOf(pet.GameObject)!.Material.MainTexture;

        bed.Host.RunFrames(12);

        // With no skin list for the race the number stays at -1 and the body keeps its texture,
        // but the items must not depend on that lookup.
        Assert.Equal(-1, pet.SkinNumber);
        Assert.Same(skin, PetDressing.BodyOf(pet.GameObject)!.Material.MainTexture);
        Assert.NotNull(pet.hat);
        Assert.NotNull(pet.glasses);
        Assert.NotNull(pet.wings);
        Assert.NotNull(pet.trail);
    }

    /// <summary>
    /// The pet is created with the first race in all three rows, so the kind alone picks the skin
    /// set; kind 2 matches neither set and leaves the skin as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 3, StraySkins.FirstPlacedPrefix + "3")]
    [InlineData(0, 6, StraySkins.SecondPlacedPrefix + "6")]
    [InlineData(2, 6, null)]
    public void A_placed_pet_takes_the_skin_of_its_kind_and_number(int kind, int number, string? path)
    {
        using var bed = new GameTestBed();
        PetContent.Register(bed.Engine.Resources);
        LifeContent.Register(bed.Engine.Resources);
        bed.Load("Home");
        var placed = NpcPets.Placed(bed.Engine, PetRaces.First, kind, number, Vector3.Zero, 0f, PetAnimatorFlags.Sit);
        // Read before any frame runs, while the pet still wears the texture it was created with.
        var before = PetDressing.BodyOf(placed.GameObject)!.Material.MainTexture;

        bed.Host.RunFrames(2);

        var expected = path is null ? before : bed.Engine.Resources.Texture(path);
        // Without this, a path that finds no texture could match a body with none and the
        // comparison would pass.
        Assert.NotNull(expected);
        Assert.Same(expected, PetDressing.BodyOf(placed.GameObject)!.Material.MainTexture);
    }
}
