using LiteNetLib;

namespace Pawland.RoomServer;

/// <summary>
/// What a joiner is still owed: the room's buffer as it stood at the join, then whatever the room sent it since,
/// in that order. It goes to the transport only as fast as the joiner acknowledges, so a big buffer never fills
/// its send queue (which would drop the joiner as too slow a second after it came in).
/// </summary>
internal sealed class JoinBacklog
{
    private readonly Queue<byte[]> waiting = new();
    private int snapshotLeft;

    /// <summary>Messages the room sent after the join that still wait here: what the send queue would hold without the pacing.</summary>
    public int LiveWaiting { get; private set; }

    public void AddSnapshot(ReadOnlySpan<byte> message)
    {
        waiting.Enqueue(message.ToArray());
        snapshotLeft++;
    }

    public void AddLive(ReadOnlySpan<byte> message)
    {
        waiting.Enqueue(message.ToArray());
        LiveWaiting++;
    }

    /// <summary>Hands messages on while the joiner's queue holds fewer than <paramref name="pace"/> packets; true once all went.</summary>
    public bool Drain(NetPeer peer, int pace)
    {
        while (waiting.Count > 0 && peer.GetPacketsCountInReliableQueue(ordered: true) < pace)
        {
            peer.Send(waiting.Dequeue(), DeliveryMethod.ReliableOrdered);
            if (snapshotLeft > 0)
                snapshotLeft--;
            else
                LiveWaiting--;
        }
        return waiting.Count == 0;
    }
}
