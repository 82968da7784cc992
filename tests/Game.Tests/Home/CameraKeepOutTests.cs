/*
 * Checks where the home world's follow camera ends up when a house stands in its way and when
 * nothing does. Each test moves the pet, gives the camera time to glide, and compares its place
 * with the pet's position plus the offset of the zoom level. InsideAHouse rebuilds the houses'
 * walls and roofs from HomeLayout, so the line of sight is judged by the layout and not by the
 * camera's own logic.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Scenes;
using Pawland.Game.World;

namespace Pawland.Game.Tests.Home;

public sealed class CameraKeepOutTests
{
    // behind a place the follow camera, above and toward -z, wants to stand over its roof or inside its walls
    public static TheoryData<string, float, float, int> Spots => new()
    {
        { "behind the arcade", -16f, 30.3f, 0 },
        { "behind the arcade, zoomed in", -16f, 30.3f, 2 },
        { "behind the fashion shop, zoomed out", -17f, 90.3f, -2 },
        { "by the arcade's back corner", -11.5f, 30.5f, 1 },
    };

    /// <summary>
    /// Each row gives a name for the failure message, the pet's x and z, and the zoom level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spots))]
    public void The_follow_camera_comes_in_front_of_a_house_between_it_and_the_pet_and_keeps_its_angle(string where, float x, float z, int zoom)
    {
        using var bed = new HomeBed();
        var follow = FollowCamera(bed);
        follow.zoomLevel = zoom;

        bed.Pet.Transform.Position = new Vector3(x, 0.5f, z);
        bed.Seconds(2f);

        // Read after the run and not taken from the position set above, since the pet may have
        // moved in the meantime.
        var pet = bed.PetPosition;
        var camera = follow.Transform.Position;
        var offset = PetCameraFollow.OffsetOf(zoom);
        // The cross product of two unit vectors is as long as the sine of the angle between them,
        // so the limit of 0.02 below allows a turn of about 1.1 degrees.
        var along = camera - pet;
        Assert.True(along.Length() < offset.Length() - 0.5f, $"{where}: the camera stayed {along.Length():0.00} from the pet");
        Assert.True(along.Length() >= CameraKeepOut.Closest - 0.01f, $"{where}: the camera came to {along.Length():0.00}");
        // on the offset's line: the angle the scene gave it still has the pet in the middle
        Assert.True(Vector3.Cross(Vector3.Normalize(along), Vector3.Normalize(offset)).Length() < 0.02f, $"{where}: the camera left the line, at {camera}");
        // Tests 40 evenly spaced points from half a unit above the pet's position up to and
        // including the camera itself, so a camera inside a wall fails as well as a blocked view.
        for (int i = 1; i <= 40; i++)
        {
            var point = Vector3.Lerp(pet + new Vector3(0, 0.5f, 0), camera, i / 40f);
            Assert.False(InsideAHouse(point), $"{where}: {point} on the way to the camera at {camera} is inside a house");
        }
    }

    [Fact]
    public void On_open_ground_the_follow_camera_stands_at_the_zoom_offset()
    {
        using var bed = new HomeBed();
        var follow = FollowCamera(bed);

        bed.Pet.Transform.Position = new Vector3(-2f, 0.5f, 100f);
        bed.Seconds(3f);

        // With nothing in the way the camera must keep the full offset, so coming closer than
        // needed fails here.
        var expected = bed.PetPosition + PetCameraFollow.OffsetOf(0);
        Assert.True(Vector3.Distance(expected, follow.Transform.Position) < 0.05f, $"camera at {follow.Transform.Position}, expected {expected}");
    }

    private static PetCameraFollow FollowCamera(HomeBed bed) =>
        bed.Engine.Objects.FindWithTag(GameTags.FirstCamera)!.GetComponent<PetCameraFollow>()!;

    /// <summary>Inside the walls, or under the roof, of one of the places as they are drawn (the roof overhangs by 0.4 and 0.3).</summary>
    private static bool InsideAHouse(Vector3 p)
    {
        foreach (var place in HomeLayout.Places)
        {
            // A place's position is the middle of its floor: X and Z reach half the size to either
            // side, while Y runs upward from 0.
            var local = p - place.At;
            var half = place.Size / 2f;
            bool walls = MathF.Abs(local.X) < half.X && MathF.Abs(local.Z) < half.Z && local.Y > 0f && local.Y < place.Size.Y;
            // The roof is taken as a box from the top of the walls to 1.55 times their height, so
            // walls 4 high have a roof from 4 to 6.2. A sloping roof would fill less than this
            // box, which makes the check the stricter one.
            bool roof = MathF.Abs(local.X) < half.X + 0.4f && MathF.Abs(local.Z) < half.Z + 0.3f && local.Y >= place.Size.Y && local.Y < place.Size.Y * 1.55f;
            if (walls || roof)
                return true;
        }
        return false;
    }
}
