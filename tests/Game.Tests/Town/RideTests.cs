/*
 * Checks the seesaw, swing, carousel and sail components in an otherwise empty scene on a headless
 * engine. xUnit makes a new instance for each test case, so the constructor gives each one a fresh
 * host with the scene already loaded. A test adds components to new objects, runs the host a
 * number of frames and reads the rotations back from the transforms. The two rocker tests share
 * one helper that picks the component by the ride's name.
 */
using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Tests.Town;

/// <summary>The town's rides on their own, frame by frame at 60 Hz.</summary>
public sealed class RideTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost host = new();

    public RideTests()
    {
        // The scene's build callback does nothing, so the objects a test creates are not mixed
        // with town content.
        host.Engine.Scenes.Register(new Platform.Scenes.SceneDefinition("Rides", 7, _ => { }));
        host.Engine.Scenes.LoadNow("Rides");
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<string, string, float, float, float> Rockers => new()
    {
        // ride, mode, lower and upper limit of the watched component, degrees a second
        { "seesaw", "1", -0.12f, 0.02f, SwingRocker.DegreesPerSecond },
        { "seesaw", "2", 0f, 0.15f, SwingRocker.DegreesPerSecond },
        { "swing", NamedSwingRocker.AboutX, -0.45f, 0.45f, NamedSwingRocker.DegreesPerSecond },
        { "swing", NamedSwingRocker.AboutZ, -0.45f, 0.45f, NamedSwingRocker.DegreesPerSecond },
    };

    [Theory]
    [MemberData(nameof(Rockers))]
    public void A_rocker_turns_back_at_each_limit_at_its_own_rate_about_its_own_axis(string ride, string mode, float lower, float upper, float rate)
    {
        var rocker = Rocker(ride, mode, moving: true);
        var axis = ride == "seesaw" || mode == NamedSwingRocker.AboutZ ? Vector3.UnitZ : Vector3.UnitX;
        // The rate is in degrees a second, so this is the turn in degrees expected of one frame.
        float step = rate * Frame;
        var components = new List<float>();
        int upperTurns = 0, lowerTurns = 0;
        float previousAngle = 0f, previousMove = 0f;
        // 720 frames are 12 seconds at 60 Hz, which has to be long enough for two turns at either
        // limit.
        for (int i = 0; i < 60 * 12; i++)
        {
            host.RunFrames(1);
            var q = rocker.LocalRotation;
            var along = new Vector3(q.X, q.Y, q.Z);
            // nothing but the rocking axis turns
            Assert.True((along - axis * Vector3.Dot(along, axis)).Length() < 1e-4f, $"frame {i}: turned off its axis to {q}");
            float component = Vector3.Dot(along, axis);
            components.Add(component);
            // For a turn about one axis the quaternion's part along it is the sine of half the
            // angle. A component of 0.15 therefore gives 2 * asin(0.15), about 17.25 degrees.
            float angle = 2f * MathF.Asin(component) * Rotation.RadToDeg;
            float move = angle - previousAngle;
            // The size of the move is compared to two decimals, so neither a pause at a limit nor
            // a jump passes. The first frame is measured from angle 0, the rest pose.
            Assert.Equal(step, MathF.Abs(move), 2);
            // A turn is a change of sign between two moves. The first frame counts as none,
            // because previousMove is still 0.
            if (previousMove > 0f && move < 0f)
                upperTurns++;
            if (previousMove < 0f && move > 0f)
                lowerTurns++;
            previousAngle = angle;
            previousMove = move;
        }
        // one frame's turn past a limit at most, and back every time it gets there
        float slack = MathF.Sin(step * Rotation.DegToRad / 2f) + 1e-4f;
        // The range has to be reached as well as kept: the highest component lies at or just past
        // the upper limit, and the lowest likewise below.
        Assert.InRange(components.Max(), upper, upper + slack);
        Assert.InRange(components.Min(), lower - slack, lower);
        Assert.True(upperTurns >= 2 && lowerTurns >= 2, $"turned back {upperTurns} times at the top and {lowerTurns} at the bottom");
    }

    [Theory]
    [InlineData("seesaw", "0", true)]
    [InlineData("seesaw", "3", true)]
    [InlineData("seesaw", "-1", true)]
    [InlineData("swing", "", true)]
    [InlineData("swing", "rockx", true)]
    [InlineData("swing", "RockY", true)]
    [InlineData("seesaw", "1", false)]
    [InlineData("swing", NamedSwingRocker.AboutZ, false)]
    public void A_rocker_with_a_mode_it_does_not_know_or_switched_off_never_moves(string ride, string mode, bool moving)
    {
        var rocker = Rocker(ride, mode, moving);

        host.RunFrames(180);

        // The comparison is exact, so even a tiny drift over the three seconds fails.
        Assert.Equal(Quaternion.Identity, rocker.LocalRotation);
    }

    [Fact]
    public void A_carousel_turns_about_the_worlds_up_and_the_sails_about_their_own_forward_whether_or_not_the_rides_are_on()
    {
        // A tilted start tells the two kinds of turn apart; from an upright pose, world and own
        // axes would coincide.
        var tilt = Rotation.Euler(20f, 0f, 10f);
        var carousel = host.Engine.CreateObject("Carousel");
        carousel.Transform.Rotation = tilt;
        carousel.AddComponent(new SimpleRotator { isMoving = true });
        var idle = host.Engine.CreateObject("Idle").AddComponent<SimpleRotator>();
        var sails = host.Engine.CreateObject("Sails");
        sails.Transform.Rotation = tilt;
        sails.AddComponent<PropellerSpin>();
        var stored = host.Engine.CreateObject("Stored");
        stored.AddComponent<PropellerSpin>();
        // An inactive object gets no updates, so its sails must still be at rest at the end.
        stored.SetActive(false);

        // Sixty frames make one second, so the expected turn is DegreesPerSecond itself.
        host.RunFrames(60);

        // A turn multiplied on the left of the tilt is about the world's axis; the sails' turn
        // below stands on the right and is about their own axis.
        Assert.True(Rotation.Angle(Rotation.AngleAxis(SimpleRotator.DegreesPerSecond, Vector3.UnitY) * tilt, carousel.Transform.Rotation) < 0.1f);
        Assert.Equal(Quaternion.Identity, idle.Transform.Rotation);
        Assert.True(Rotation.Angle(tilt * Rotation.AngleAxis(PropellerSpin.DegreesPerSecond, Vector3.UnitZ), sails.Transform.Rotation) < 0.1f);
        Assert.Equal(Quaternion.Identity, stored.Transform.Rotation);
    }

    /// <summary>
    /// Creates the ride and returns its transform. A seesaw's mode must parse as a whole number,
    /// while a swing takes the text as it is, so an empty or wrongly cased name reaches the
    /// component unchanged.
    /// </summary>
    private Transform Rocker(string ride, string mode, bool moving)
    {
        var obj = host.Engine.CreateObject(ride);
        if (ride == "seesaw")
            obj.AddComponent(new SwingRocker { mode = int.Parse(mode, System.Globalization.CultureInfo.InvariantCulture), isMoving = moving });
        else
            obj.AddComponent(new NamedSwingRocker { modeName = mode, isMoving = moving });
        return obj.Transform;
    }
}
