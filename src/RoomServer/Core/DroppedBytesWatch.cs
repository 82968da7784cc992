namespace Pawland.RoomServer;

/// <summary>
/// Spots a message the transport dropped for its size without a word: its bytes arrive but never come out. At
/// each check, the bytes received beyond what was delivered and what the transport's own framing explains are
/// summed over the last few checks only. The framing estimate is never exact (merged messages, resent packets,
/// acknowledgements), but its error no longer adds up over a long session, and a surplus built up over one hides
/// nothing later.
/// </summary>
internal sealed class DroppedBytesWatch
{
    /// <summary>Per datagram: the transport's headers, and the acknowledgements and keep-alives that never come out.</summary>
    public const int BytesPerPacket = 48;

    /// <summary>Per delivered message: its header and length inside a merged datagram.</summary>
    public const int BytesPerMessage = 6;

    /// <summary>More unexplained bytes than a message still in flight could hold.</summary>
    public const int Allowance = 16 * 1024;

    /// <summary>Checks summed: at four a second, the last two seconds.</summary>
    public const int WindowChecks = 8;

    private readonly long[] deltas = new long[WindowChecks];
    private int next;
    private long sum;
    private long received;
    private long packets;
    private long delivered;
    private long messages;
    private bool seenLastTime;

    /// <summary>The unexplained bytes of the window, as of the last check.</summary>
    public long Missing => sum;

    /// <summary>
    /// Takes the counts as of now (the transport's bytes and datagrams received, and what was delivered); true when
    /// the window held more unexplained bytes than the allowance at this check and the one before, which no message
    /// on its way explains.
    /// </summary>
    public bool Check(long bytesReceived, long packetsReceived, long deliveredBytes, long deliveredMessages)
    {
        long delta = (bytesReceived - received) - (deliveredBytes - delivered) -
            ((packetsReceived - packets) * BytesPerPacket) - ((deliveredMessages - messages) * BytesPerMessage);
        (received, packets, delivered, messages) = (bytesReceived, packetsReceived, deliveredBytes, deliveredMessages);
        sum += delta - deltas[next];
        deltas[next] = delta;
        next = (next + 1) % WindowChecks;
        bool seen = sum > Allowance;
        bool twice = seen && seenLastTime;
        seenLastTime = seen;
        return twice;
    }
}
