using System.Numerics;
using Pawland.RoomProtocol;

namespace Pawland.RoomClient;

/// <summary>
/// The latest two samples of a remote view. The pose glides from the older to the newer one over the sender's
/// interval between them, starting when the newer one arrived: one interval behind, but smooth. A big jump snaps.
/// </summary>
internal sealed class StateTrack
{
    private const double MaxInterpolationSeconds = 1.0;
    private StateEntry previous;
    private StateEntry latest;
    private bool hasPrevious;
    private bool hasLatest;
    private double latestArrival;

    /// <summary>Keeps the sample unless it is older than the latest one (latest wins).</summary>
    public bool Add(StateEntry entry, double arrivalSeconds)
    {
        if (hasLatest && !StateEntry.IsNewer(entry.Time, latest.Time))
            return false;
        previous = latest;
        hasPrevious = hasLatest;
        latest = entry;
        hasLatest = true;
        latestArrival = arrivalSeconds;
        return true;
    }

    public bool TrySample(double nowSeconds, float snapDistance, out ViewState state)
    {
        if (!hasLatest)
        {
            state = default;
            return false;
        }
        var to = latest.State;
        double span = (latest.Time - previous.Time) / 1000.0;
        if (!hasPrevious || span <= 0 || span > MaxInterpolationSeconds ||
            Vector3.Distance(previous.State.Position, to.Position) > snapDistance)
        {
            state = to with { Rotation = Normalized(to.Rotation) };
            return true;
        }
        float t = (float)Math.Clamp((nowSeconds - latestArrival) / span, 0, 1);
        var from = previous.State;
        state = new ViewState(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(Normalized(from.Rotation), Normalized(to.Rotation), t),
            to.Flags);
        return true;
    }

    private static Quaternion Normalized(Quaternion q) => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;
}
