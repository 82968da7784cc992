using System.Numerics;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.RoomServer.Tests;

public sealed class StateTests
{
    [Fact]
    public void Owned_views_stream_at_the_send_rate_to_the_others_and_the_latest_wins()
    {
        using var server = new TestServer();
        var owner = server.Join("owner");
        var watcher = server.Join("watcher");
        owner.Client.SendRate = owner.Client.SerializationRate = 5;
        var pet = owner.Client.Instantiate(TownPolicy.PetA, Vector3.Zero, Quaternion.Identity);
        var samples = new List<ViewState>();
        watcher.Client.ViewStateReceived += (view, state) => samples.Add(state);
        owner.Client.ViewStateReceived += (_, _) => throw new InvalidOperationException("own state came back");

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(2))
        {
            owner.Client.SetViewState(pet.ViewId, new ViewState(new Vector3((float)clock.Elapsed.TotalSeconds, 0, 0), Quaternion.Identity, 0b101));
            Pump.For(TimeSpan.FromMilliseconds(5), owner, watcher);
        }

        Assert.InRange(samples.Count, 7, 12);
        Assert.True(samples.Zip(samples.Skip(1)).All(p => p.Second.Position.X > p.First.Position.X));
        Assert.True(samples[^1].GetFlag(0) && !samples[^1].GetFlag(1) && samples[^1].GetFlag(2));
    }

    public static TheoryData<string, float, float, float> Poses => new()
    {
        // name, second sample's x, seconds after it arrived, expected x (first sample at x 0, 200 ms earlier)
        { "starts at the older sample", 1, 0, 0 },
        { "halfway through the interval", 1, 0.1f, 0.5f },
        { "rests on the newer one", 1, 0.5f, 1 },
        { "snaps on a teleport", 200, 0.05f, 200 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_pose_glides_between_the_latest_two_samples_and_snaps_on_a_big_jump(string name, float x, float after, float expected)
    {
        var track = new StateTrack();
        track.Add(Sample(1000, 0), 10.0);
        track.Add(Sample(1200, x), 10.2);

        Assert.True(track.TrySample(10.2 + after, 5, out var state), name);
        Assert.Equal(expected, state.Position.X, 3);
    }

    [Fact]
    public void An_older_sample_never_replaces_a_newer_one()
    {
        var track = new StateTrack();
        Assert.True(track.Add(Sample(uint.MaxValue - 10, 1), 1));
        Assert.True(track.Add(Sample(5, 2), 1.1));
        Assert.False(track.Add(Sample(uint.MaxValue - 5, 9), 1.2));

        Assert.True(track.TrySample(5, 5, out var state));
        Assert.Equal(2, state.Position.X);
    }

    private static StateEntry Sample(uint time, float x) =>
        new(2001, time, new ViewState(new Vector3(x, 0, 0), Quaternion.CreateFromYawPitchRoll(x, 0, 0), 0));
}
