using LiteNetLib;
using Pawland.RoomProtocol;

namespace Pawland.RoomClient;

/// <summary>
/// The owner's side of continuous state: the game sets a view's current state whenever it likes; at the
/// serialization rate the latest state of each owned view is sampled, at the send rate the samples go out,
/// latest wins. Every owned view is sent each time, moving or not, so a lost sample heals at the next one.
/// </summary>
internal sealed class StateSender
{
    private readonly Dictionary<int, ViewState> current = [];
    private readonly Dictionary<int, StateEntry> sampled = [];
    private readonly List<StateEntry> batch = [];
    private double nextSample;
    private double nextSend;

    public int SendRate { get; set; } = 10;

    public int SerializationRate { get; set; } = 10;

    public void Set(int viewId, ViewState state) => current[viewId] = state;

    public bool TryGet(int viewId, out ViewState state) => current.TryGetValue(viewId, out state);

    public void Forget(int viewId)
    {
        current.Remove(viewId);
        sampled.Remove(viewId);
    }

    public void Clear()
    {
        current.Clear();
        sampled.Clear();
    }

    /// <summary>
    /// Samples and sends when due; <paramref name="isMine"/> is asked at sampling time, as ownership of scene
    /// views moves. When sampling is at least as frequent as sending, only the last sample before a send would
    /// survive anyway, so the sample is taken at the send itself: it leaves in the same frame it was taken.
    /// </summary>
    public void Tick(double nowSeconds, Func<int, bool> isMine, PacketWriter writer, Action<PacketWriter, DeliveryMethod> send)
    {
        if (SerializationRate >= SendRate)
        {
            if (!Due(ref nextSend, nowSeconds, SendRate))
                return;
            Sample(nowSeconds, isMine);
        }
        else
        {
            if (Due(ref nextSample, nowSeconds, SerializationRate))
                Sample(nowSeconds, isMine);
            if (sampled.Count == 0 || !Due(ref nextSend, nowSeconds, SendRate))
                return;
        }
        Send(writer, send);
    }

    private void Sample(double nowSeconds, Func<int, bool> isMine)
    {
        uint time = (uint)(long)(nowSeconds * 1000);
        foreach (var (viewId, state) in current)
        {
            if (isMine(viewId))
                sampled[viewId] = new StateEntry(viewId, time, state);
        }
    }

    private void Send(PacketWriter writer, Action<PacketWriter, DeliveryMethod> send)
    {
        batch.Clear();
        batch.AddRange(sampled.Values);
        sampled.Clear();
        for (int start = 0; start < batch.Count; start += ProtocolLimits.MaxStatesPerBatch)
        {
            int count = Math.Min(ProtocolLimits.MaxStatesPerBatch, batch.Count - start);
            writer.Reset();
            writer.WriteByte((byte)MessageType.StateBatch);
            writer.WriteByte((byte)count);
            for (int i = start; i < start + count; i++)
                batch[i].Write(writer);
            send(writer, DeliveryMethod.Sequenced);
        }
    }

    private static bool Due(ref double next, double now, int rate)
    {
        if (rate <= 0 || now < next)
            return false;
        double interval = 1.0 / rate;
        next = next + interval > now ? next + interval : now + interval;
        return true;
    }
}
