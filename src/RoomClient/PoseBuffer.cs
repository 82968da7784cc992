using System.Numerics;
using Pawland.RoomProtocol;

namespace Pawland.RoomClient;

/// <summary>
/// The last few samples of a remote view, played back a fixed delay behind the sender (about two send intervals).
/// A sample that comes late, or one that never comes, then falls inside the delay: the pose keeps gliding between
/// its neighbours instead of stopping. Times are the client's clock in seconds (the engine's, in the game).
/// </summary>
internal sealed class PoseBuffer
{
    public const int Capacity = 8;

    /// <summary>Samples further apart than this are not blended: the pose holds, then jumps.</summary>
    private const double MaxBlendSeconds = 1.0;

    private readonly Sample[] samples = new Sample[Capacity];
    private int count;
    private uint lastRaw;
    private double lastSenderTime;

    /// <summary>Keeps the sample unless it is not newer than the newest one kept.</summary>
    public bool Add(StateEntry entry, double arrival)
    {
        double senderTime;
        if (count == 0)
        {
            senderTime = entry.Time / 1000.0;
        }
        else
        {
            if (!StateEntry.IsNewer(entry.Time, lastRaw))
                return false;
            senderTime = lastSenderTime + ((int)(entry.Time - lastRaw) / 1000.0);
        }
        lastRaw = entry.Time;
        lastSenderTime = senderTime;
        if (count == Capacity)
        {
            Array.Copy(samples, 1, samples, 0, Capacity - 1);
            count--;
        }
        samples[count++] = new Sample(senderTime, arrival - senderTime, entry.State);
        return true;
    }

    /// <summary>The pose <paramref name="delay"/> seconds behind the newest sample's arrival, as the sender moved.</summary>
    public bool TrySample(double now, double delay, float snapDistance, out ViewState state)
    {
        if (count == 0)
        {
            state = default;
            return false;
        }
        // The quickest delivery among the kept samples maps the sender's clock onto ours; a late one does not move it.
        double offset = double.MaxValue;
        for (int i = 0; i < count; i++)
            offset = Math.Min(offset, samples[i].Offset);
        double at = now - offset - delay;
        if (at <= samples[0].SenderTime)
        {
            state = Clean(samples[0].State);
            return true;
        }
        for (int i = count - 1; i > 0; i--)
        {
            var from = samples[i - 1];
            var to = samples[i];
            if (at < from.SenderTime)
                continue;
            if (at >= to.SenderTime)
            {
                state = Clean(to.State);
                return true;
            }
            double span = to.SenderTime - from.SenderTime;
            if (span > MaxBlendSeconds || Vector3.Distance(from.State.Position, to.State.Position) > snapDistance)
            {
                state = Clean(from.State);
                return true;
            }
            float t = (float)((at - from.SenderTime) / span);
            state = new ViewState(
                Vector3.Lerp(from.State.Position, to.State.Position, t),
                Quaternion.Slerp(Normalized(from.State.Rotation), Normalized(to.State.Rotation), t),
                from.State.Flags);
            return true;
        }
        state = Clean(samples[count - 1].State);
        return true;
    }

    private static ViewState Clean(ViewState state) => state with { Rotation = Normalized(state.Rotation) };

    private static Quaternion Normalized(Quaternion q) => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

    private readonly record struct Sample(double SenderTime, double Offset, ViewState State);
}
