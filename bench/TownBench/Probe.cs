using System.Globalization;
using System.Numerics;
using Pawland.Game.Online;
using Pawland.RoomBench;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.TownBench;

/// <summary>
/// Two of each room's players time the relay: each sends every kind of message the town sends, with the time it
/// sent it inside (in the pose, in a text, or as milliseconds in a number), and notes how long the other's took
/// to come. The numbers mean nothing to the games, which refuse what they cannot use; the server relays them all
/// the same.
/// </summary>
internal sealed class Probe : BarePlayer
{
    public const string State = "state (sequenced)";
    public const string Chat = "chat (via server)";
    public const string Emotion = "emotion (all)";
    public const string Status = "status (all)";
    public const string Drive = "drive (all, kept)";
    public const string Hit = "hit (all, any sender)";

    public static readonly string[] Kinds = [State, Chat, Emotion, Status, Drive, Hit];

    private readonly Random random;
    private double nextChat, nextEmotion, nextStatus, nextDrive, nextHit;

    public Probe(string version, string name, Random random)
        : base(version, name)
    {
        this.random = random;
        Client.ViewStateReceived += OnState;
        Client.RpcReceived += OnCall;
    }

    public volatile bool Measuring;

    /// <summary>Latencies by kind, in milliseconds; read after the measuring window.</summary>
    public Dictionary<string, List<double>> Latencies { get; } = Kinds.ToDictionary(k => k, _ => new List<double>(1024));

    /// <summary>The other probe of the room, whose pet this one hits.</summary>
    public Probe? Partner { get; set; }

    // each kind at its own moments, not all in one packet
    protected override void Joined()
    {
        double now = BenchClock.Seconds;
        (nextChat, nextEmotion, nextStatus, nextDrive, nextHit) =
            (now + random.NextDouble() * 2.5, now + random.NextDouble() * 2, now + random.NextDouble(), now + random.NextDouble(), now + random.NextDouble() * 1.6);
    }

    protected override void Act(double now)
    {
        int view = Pet!.ViewId;
        float stamp = (float)(now % BenchClock.StampPeriod);
        Client.SetViewState(view, new ViewState(new Vector3(stamp, -2f, 130f), Quaternion.Identity, 0));
        if (now >= nextChat)
        {
            nextChat = now + 2.5;
            Client.Rpc(TownCalls.ChatViewId, TownCalls.Post_Message_RPC, RpcTarget.AllViaServer, Name, "t=" + now.ToString("F6", CultureInfo.InvariantCulture));
        }
        if (now >= nextEmotion)
        {
            nextEmotion = now + 2;
            Client.Rpc(view, TownCalls.DoEmotionRPC, RpcTarget.All, Millis(now));
        }
        if (now >= nextStatus)
        {
            nextStatus = now + 1;
            Client.Rpc(view, TownCalls.UpdateHP_RPC, RpcTarget.All, 100, 0, Millis(now).ToString(CultureInfo.InvariantCulture), 0, 1, 1, 0, 7);
        }
        if (now >= nextDrive)
        {
            nextDrive = now + 1;
            Client.Rpc(view, TownCalls.DoDriveRPC, RpcTarget.AllBuffered, 1, Millis(now).ToString(CultureInfo.InvariantCulture), 0, 1);
        }
        if (now >= nextHit && Partner?.Pet is { } target)
        {
            nextHit = now + 1.6 + random.NextDouble() * 0.1;
            Client.Rpc(target.ViewId, TownCalls.DamageHPRPC, RpcTarget.All, Millis(now));
        }
    }

    // tenths of a millisecond, in an int the calls carry
    private static int Millis(double seconds) => (int)((long)(seconds * 10000) % int.MaxValue);

    private bool FromPartner(int sender) => Partner?.Client.LocalActor == sender && Partner.Client.CurrentRoom?.Name == Client.CurrentRoom?.Name;

    private void OnState(int viewId, ViewState state)
    {
        if (!Measuring || Partner?.Pet?.ViewId != viewId)
            return;
        double delay = (BenchClock.Seconds % BenchClock.StampPeriod) - state.Position.X;
        if (delay < 0)
            delay += BenchClock.StampPeriod;
        Latencies[State].Add(delay * 1000);
    }

    private void OnCall(RpcCall call)
    {
        if (!Measuring || !FromPartner(call.Sender))
            return;
        double now = BenchClock.Seconds;
        switch (call.Method)
        {
            case TownCalls.Post_Message_RPC when call.Args is [_, string line] && line.StartsWith("t=", StringComparison.Ordinal)
                && double.TryParse(line.AsSpan(2), NumberStyles.Float, CultureInfo.InvariantCulture, out double sent):
                Latencies[Chat].Add((now - sent) * 1000);
                break;
            case TownCalls.DoEmotionRPC when call.Args is [int ms]:
                Latencies[Emotion].Add(Since(now, ms));
                break;
            case TownCalls.UpdateHP_RPC when call.Args is [_, _, string ms, ..] && int.TryParse(ms, CultureInfo.InvariantCulture, out int m):
                Latencies[Status].Add(Since(now, m));
                break;
            case TownCalls.DoDriveRPC when call.Args is [_, string ms, ..] && int.TryParse(ms, CultureInfo.InvariantCulture, out int d):
                Latencies[Drive].Add(Since(now, d));
                break;
            case TownCalls.DamageHPRPC when call.Args is [int ms]:
                Latencies[Hit].Add(Since(now, ms));
                break;
        }
    }

    private static double Since(double now, int sent) => (Millis(now) - sent) / 10.0;
}
