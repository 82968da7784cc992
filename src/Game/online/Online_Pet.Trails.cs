using Pawland.Game.Content;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// The trail follows the owner's movement on every copy: the owner sends a switch when the pet starts or stops
/// moving and the trail's emission differs. Switches are spaced at least <see cref="TrailSwitchInterval"/>
/// apart, well inside the server's allowance, so a stick that flickers cannot have calls dropped on their way;
/// a switch that has to wait goes out as soon as it may, and only if it still differs by then.
/// </summary>
public sealed partial class Online_Pet : IPetGear
{
    public const float TrailSwitchInterval = 0.2f;

    private bool? pendingTrail;
    private double nextTrailSwitch;

    public bool HasWings => wingsItem.Exists() && wingsItem!.Name != ItemPaths.NoWingsName;

    public bool HasTrail => trailItem.Exists() && trailItem!.Name != ItemPaths.NoTrailName;

    /// <summary>Trail calls this copy sent, for the owner's pacing to be seen.</summary>
    public int TrailCallsSent { get; private set; }

    /// <summary>The owner's pet started moving: its trail goes on for everybody.</summary>
    public void TrailOn() => RequestTrail(true);

    /// <summary>The owner's pet stopped: its trail goes off for everybody.</summary>
    public void TrailOff() => RequestTrail(false);

    private void RegisterTrails()
    {
        View?.On(TownCalls.SetTrailOn, call => OnTrailCall(call, true));
        View?.On(TownCalls.SetTrailOff, call => OnTrailCall(call, false));
    }

    private void RequestTrail(bool on)
    {
        if (!IsMine || !trailParticles.Exists())
            return;
        pendingTrail = trailParticles!.Emitting == on ? null : on;
        SendPendingTrail();
    }

    private void SendPendingTrail()
    {
        if (pendingTrail is not { } on || Engine.Time.RealTimeSinceStart < nextTrailSwitch)
            return;
        pendingTrail = null;
        if (!trailParticles.Exists() || trailParticles!.Emitting == on)
            return;
        nextTrailSwitch = Engine.Time.RealTimeSinceStart + TrailSwitchInterval;
        TrailCallsSent++;
        View!.Rpc(on ? TownCalls.SetTrailOn : TownCalls.SetTrailOff, RpcTarget.All, on ? 1 : 0);
    }

    private void OnTrailCall(RpcCall call, bool on)
    {
        if (FromOwner(call))
            PetDressing.SetEmitting(trailParticles, on);
    }
}
