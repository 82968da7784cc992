using Pawland.Platform.Core;

namespace Pawland.Game.Online;

/// <summary>
/// The rides are scene views of the room, which its master owns: the master moves them and streams their pose,
/// every other player's copy follows it, and when the master leaves the next one moves them on from where they
/// stood. A rocker's direction travels with its pose, so it swings on the same way.
/// </summary>
public static class RideViews
{
    /// <summary>The rides' views, one after another from here; below are the scene's other views (the chat's).</summary>
    public const int FirstViewId = TownCalls.ChatViewId + 1;

    public static OnlineView Attach(Component ride, int viewId)
    {
        ArgumentNullException.ThrowIfNull(ride);
        var view = ride.GameObject.AddComponent<OnlineView>();
        switch (ride)
        {
            case SwingRocker rocker:
                view.ReadFlags = () => rocker.goingBack ? (ushort)1 : (ushort)0;
                view.ApplyFlags = bits => rocker.goingBack = (bits & 1) != 0;
                break;
            case NamedSwingRocker rocker:
                view.ReadFlags = () => rocker.goingBack ? (ushort)1 : (ushort)0;
                view.ApplyFlags = bits => rocker.goingBack = (bits & 1) != 0;
                break;
        }
        view.ViewId = viewId;
        return view;
    }
}
