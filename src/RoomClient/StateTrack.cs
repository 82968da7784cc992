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
    private StateEntry _previous;
    private StateEntry _latest;
    private bool _hasPrevious;
    private bool _hasLatest;
    private double _latestArrival;

    /// <summary>Keeps the sample unless it is older than the latest one (latest wins).</summary>
    public bool Add(StateEntry entry, double arrivalSeconds)
    {
        if (_hasLatest && !StateEntry.IsNewer(entry.Time, _latest.Time))
            return false;
        _previous = _latest;
        _hasPrevious = _hasLatest;
        _latest = entry;
        _hasLatest = true;
        _latestArrival = arrivalSeconds;
        return true;
    }

    public bool TrySample(double nowSeconds, float snapDistance, out ViewState state)
    {
        if (!_hasLatest)
        {
            state = default;
            return false;
        }
        var to = _latest.State;
        double span = (_latest.Time - _previous.Time) / 1000.0;
        if (!_hasPrevious || span <= 0 || span > MaxInterpolationSeconds ||
            Vector3.Distance(_previous.State.Position, to.Position) > snapDistance)
        {
            state = to with { Rotation = Normalized(to.Rotation) };
            return true;
        }
        float t = (float)Math.Clamp((nowSeconds - _latestArrival) / span, 0, 1);
        var from = _previous.State;
        state = new ViewState(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(Normalized(from.Rotation), Normalized(to.Rotation), t),
            to.Flags);
        return true;
    }

    private static Quaternion Normalized(Quaternion q) => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;
}
