/*
 * Tests two stages of view state: the stream from an owning client through a real server to a
 * watcher, and the PoseBuffer that plays received samples back. The first test runs on the wall
 * clock, so it checks a range. The buffer tests pass arrival and playback times in as plain
 * numbers, so they need no server or waiting. Sample builds their entries, with X serving as the
 * sample's label.
 */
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
        // The owner is pumped along with the watcher below, so an echo of its own state would
        // reach this handler.
        owner.Client.ViewStateReceived += (_, _) => throw new InvalidOperationException("own state came back");

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(2))
        {
            owner.Client.SetViewState(pet.ViewId, new ViewState(new Vector3((float)clock.Elapsed.TotalSeconds, 0, 0), Quaternion.Identity, 0b101));
            Pump.For(TimeSpan.FromMilliseconds(5), owner, watcher);
        }

        // About 10 samples are due in 2 s at 5 per second, though the loop sets a state every few
        // milliseconds; the range leaves room for timing jitter. X is the elapsed time, so
        // strictly rising X rules out repeats and reordering.
        Assert.InRange(samples.Count, 7, 12);
        Assert.True(samples.Zip(samples.Skip(1)).All(p => p.Second.Position.X > p.First.Position.X));
        Assert.True(samples[^1].GetFlag(0) && !samples[^1].GetFlag(1) && samples[^1].GetFlag(2));
    }

    public static TheoryData<string, int[], float[], double, float> Poses => new()
    {
        // name, samples sent (x = index, every 200 ms of the sender's clock), their arrival delays beyond the
        // usual, the client's time, the x expected: playback runs 0.4 s behind, sample i is due at 10.4 + 0.2 i
        { "plays two send intervals behind", [0, 1, 2, 3, 4, 5], [0, 0, 0, 0, 0, 0], 11.0, 3 },
        { "glides between samples", [0, 1, 2, 3], [0, 0, 0, 0], 10.9, 2.5f },
        { "a late sample stalls nothing", [0, 1, 2, 3, 4], [0, 0, 0, 0, 0.3f], 10.9, 2.5f },
        { "a lost sample is bridged", [0, 1, 2, 4], [0, 0, 0, 0], 10.9, 2.5f },
        { "rests on the last when the stream stops", [0, 1, 2], [0, 0, 0], 20, 2 },
        { "holds before a teleport", [0, 1, 2, 200], [0, 0, 0, 0], 10.9, 2 },
        { "jumps at the teleport", [0, 1, 2, 200], [0, 0, 0, 0], 11.0, 200 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Remote_poses_play_from_a_buffer_two_send_intervals_behind(string name, int[] sent, float[] late, double now, float expected)
    {
        var buffer = new PoseBuffer();
        for (int i = 0; i < sent.Length; i++)
        {
            // The value 200 is a position, not an index: it stands in slot 3, sent at 1600 and due
            // at 11.0. Its step from 2 exceeds the snap distance of 5, so playback at 10.9 stays
            // at 2 instead of gliding.
            int index = sent[i] == 200 ? 3 : sent[i];
            double arrival = 10.0 + (0.2 * index) + late[i];
            // Only samples that have arrived by the client's time are added. In the late case
            // sample 4 arrives at 10.8 + 0.3 = 11.1, so at 10.9 the buffer holds just 0 to 3.
            if (arrival <= now)
                buffer.Add(Sample((uint)(1000 + (200 * index)), sent[i]), arrival);
        }

        Assert.True(buffer.TrySample(now, delay: 0.4, snapDistance: 5, out var state), name);
        Assert.Equal(expected, state.Position.X, 3);
    }

    [Fact]
    public void An_older_sample_never_replaces_a_newer_one_across_the_clock_wrap()
    {
        var buffer = new PoseBuffer();
        Assert.True(buffer.Add(Sample(uint.MaxValue - 10, 1), 1));
        Assert.True(buffer.Add(Sample(5, 2), 1.1));
        // Time 5 lies 16 ticks after the first sample, across the wrap. This one lies 5 after the
        // first and so 11 before the second, though its raw number is larger, and must be refused.
        Assert.False(buffer.Add(Sample(uint.MaxValue - 5, 9), 1.2));

        Assert.True(buffer.TrySample(5, 0.4, 5, out var state));
        Assert.Equal(2, state.Position.X);
    }

    private static StateEntry Sample(uint time, float x) =>
        new(2001, time, new ViewState(new Vector3(x, 0, 0), Quaternion.CreateFromYawPitchRoll(x, 0, 0), 0));
}
