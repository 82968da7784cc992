/*
 * Checks that the network connection reads the engine's time once the service is hooked in, and
 * that the pose delay follows the send rate.
 */
using Pawland.Platform.Network;

namespace Pawland.Platform.Tests.Network;

public sealed class NetworkServiceTests
{
    [Fact]
    public void The_client_runs_on_the_engines_clock_so_remote_poses_follow_frames_not_wall_time()
    {
        using var engine = new TestEngine();
        using var network = new NetworkService();
        engine.Engine.AddHook(network);
        network.Client.SendRate = 5;

        engine.Frames(90);
        // Real time passes here without a frame, so a wall clock would fail the checks against 1.5
        // s.
        Thread.Sleep(50);

        Assert.NotNull(network.Connection.Clock);
        Assert.Equal(engine.Engine.Time.RealTimeSinceStart, network.Connection.Clock(), 9);
        Assert.Equal(90 / 60.0, network.Connection.Clock(), 3);
        // At 5 sends a second, 0.4 s is two send intervals.
        Assert.Equal(0.4, network.Client.PoseDelay, 9);
    }
}
