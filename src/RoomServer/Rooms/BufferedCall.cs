using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>An AllBuffered call kept for late joiners, with the sender stamp it was relayed with.</summary>
internal sealed record BufferedCall(string Method, int Sender, IReadOnlyList<object> Args)
{
    /// <summary>About what the call takes on the wire, counted against its sender's share of the buffer.</summary>
    public int Bytes { get; } = 12 + System.Text.Encoding.UTF8.GetByteCount(Method) + RpcArguments.SizeOf(Args);
}
