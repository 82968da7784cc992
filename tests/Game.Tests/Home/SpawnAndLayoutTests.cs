/*
 * Checks that the home world hands over a playable pet and that its layout leaves the places where
 * things stand free. The spawn tests start a HomeBed with good or damaged stored values and look
 * at the pet and at the objects that refer to it. The layout test compares a list of points with
 * the floor areas and the solid boxes, using Inside and Blocks. The last test needs no pet: it
 * builds the scene in a bare host, once in a single call and once in steps, and compares the
 * results.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.Scenes;
using Pawland.Game.World;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Home;

public sealed class SpawnAndLayoutTests
{
    [Fact]
    public void The_pet_spawns_dressed_at_the_spawn_point_with_its_controller_handed_to_hud_buttons_catalogues_and_camera()
    {
        using var bed = new HomeBed(PetRaces.Second, store => store.SetInt(StoredKeys.Worn(ItemCategory.Wings, 0), 3));

        Assert.Equal(PetPaths.NamePrefix + HomeBed.PetName, bed.Pet.Name);
        // The same object is required, not an equal one, because the buttons, both catalogues and
        // the camera all have to act on the live pet.
        Assert.Same(bed.Pet, bed.Buttons.worldPet);
        Assert.Same(bed.Pet, bed.Buttons.fashionCatalogue!.worldPet);
        Assert.Same(bed.Pet, bed.Buttons.vipCatalogue!.worldPet);
        Assert.NotNull(bed.Controller);
        var follow = bed.Engine.Objects.FindWithTag(GameTags.FirstCamera)!.GetComponent<PetCameraFollow>()!;
        Assert.Same(bed.Pet.Transform, follow.cameraTarget);
        Assert.Equal(WorldPetSpawner.SpawnPoint.X, bed.PetPosition.X, 3);
        Assert.Equal(WorldPetSpawner.SpawnPoint.Z, bed.PetPosition.Z, 3);
        Assert.True(bed.Shown(HomePanels.Fly));
        Assert.False(bed.Shown(HomePanels.Drive));
        Assert.Equal(1f, bed.Engine.Time.TimeScale);
    }

    /// <summary>
    /// Each row breaks one thing: an unknown race, a hat number of 999 or a vehicle number of -4.
    /// </summary>
    public static TheoryData<string, string> BadSaves => new()
    {
        { "Dragon", "" },
        { PetRaces.First, "hat" },
        { PetRaces.First, "vehicle" },
    };

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void A_hand_edited_save_still_gives_a_pet_that_plays(string race, string badItem)
    {
        using var bed = new HomeBed(race, store =>
        {
            if (badItem == "hat")
                store.SetInt(StoredKeys.Worn(ItemCategory.Hat, 0), 999);
            if (badItem == "vehicle")
                store.SetInt(StoredKeys.Worn(ItemCategory.Vehicle, 0), -4);
            // A valid item beside the damaged one, so dressing has to cope with both in the same
            // save.
            store.SetInt(StoredKeys.Worn(ItemCategory.Glasses, 0), 2);
        });

        Assert.Empty(bed.Engine.Errors);
        Assert.NotNull(bed.Controller);
        Assert.False(bed.Shown(HomePanels.Drive));
        // Toggled twice so that, whether or not the toggle is accepted without a usable vehicle,
        // the pet should be on foot for the walk below.
        bed.Controller.ToggleDrive();
        bed.Controller.ToggleDrive();
        bed.Host.Input.Hold(Platform.Input.Key.W);
        bed.Seconds(0.5f);
        Assert.Empty(bed.Engine.Errors);
        Assert.True(bed.PetPosition.Z > WorldPetSpawner.SpawnPoint.Z + 1f);
    }

    [Fact]
    public void Every_fixed_point_and_walker_area_lies_on_open_walkable_ground()
    {
        using var bed = new HomeBed();
        // Leaves out triggers, boxes with a rigidbody, boxes placed at or below -1 and boxes whose
        // centre is not above their own origin; the rest count as obstacles standing on the
        // ground.
        var solid = bed.Engine.Objects.FindObjectsOfType<BoxCollider>()
            .Where(c => !c.IsTrigger && c.AttachedRigidbody is null && c.Transform.Position.Y > -1f && c.Center.Y > 0f)
            .ToList();
        // The first three points come from the game's constants. The others are literal copies and
        // do not follow when a spot in the scene is moved.
        Vector3[] points =
        [
            WorldPetSpawner.SpawnPoint, Town_Teleport_A.Arrival, Town_Teleport_B.Arrival,
            new(-39, 0, 113), new(34, 0, 121.5f), new(-39, 0, 78), new(34, 0, 18), new(-5, 0, -21), new(34, 0, -17),
            new(-5, 0, -41), new(4, 0, 124), new(0, 0, 60),
        ];

        foreach (var point in points)
        {
            bool onFloor = Inside(HomeLayout.Valley, point) || Inside(HomeLayout.EastArea, point);
            Assert.True(onFloor, $"{point} is off the ground");
            var blocker = solid.FirstOrDefault(c => Blocks(c, point));
            Assert.True(blocker is null, $"{point} is inside {blocker?.GameObject.Name}");
        }
    }

    [Fact]
    public void Built_one_step_a_frame_the_home_world_has_the_same_objects_and_its_progress_reaches_one()
    {
        using var host = new Platform.Hosting.HeadlessHost();
        var progress = new List<float>();
        host.Engine.Scenes.Register(new Platform.Scenes.SceneDefinition("AtOnce", 30, HomeWorldScene.Build));
        // AddRange reads the sequence to its end, so the stepped build is complete when the load
        // returns, with its progress values kept in order.
        host.Engine.Scenes.Register(new Platform.Scenes.SceneDefinition("Stepwise", 31, context => progress.AddRange(HomeWorldScene.BuildInSteps(context))));
        host.Engine.Scenes.LoadNow("AtOnce");
        int atOnce = host.Engine.Objects.Count;
        host.Engine.Scenes.LoadNow("Stepwise");

        // The second load has to clear the first scene's objects for the counts to match.
        Assert.Equal(atOnce, host.Engine.Objects.Count);
        Assert.Equal(HomeWorldScene.Steps.Count, progress.Count);
        Assert.Equal(1f, progress[^1]);
        // Equal to its own sorted copy means that progress never goes back; equal neighbours are
        // allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
    }

    /// <summary>
    /// The areas are flat, so the Y of Min and Max is compared with the world's Z. Points on the
    /// edge count as inside.
    /// </summary>
    private static bool Inside((Vector2 Min, Vector2 Max) area, Vector3 p) =>
        p.X >= area.Min.X && p.X <= area.Max.X && p.Z >= area.Min.Y && p.Z <= area.Max.Y;

    /// <summary>
    /// Turns the point into the box's own frame, so rotated boxes work. A point exactly on a side
    /// does not count. Height is tested against the top alone, so a box overhead blocks too. A box
    /// of size 2 at (10, 0, 10) with centre (0, 1, 0) blocks (10.5, 0, 10), as 0.5 &lt; 1 and 0
    /// &lt; 2, but not (11, 0, 10).
    /// </summary>
    private static bool Blocks(BoxCollider box, Vector3 point)
    {
        var local = Vector3.Transform(point - box.Transform.Position, Quaternion.Inverse(box.Transform.Rotation)) - box.Center;
        var half = box.Size / 2f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Z) < half.Z && point.Y < box.Transform.Position.Y + box.Center.Y + half.Y;
    }
}
