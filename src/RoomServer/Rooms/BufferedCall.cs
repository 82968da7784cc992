namespace Pawland.RoomServer;

/// <summary>An AllBuffered call kept for late joiners, with the sender stamp it was relayed with.</summary>
internal sealed record BufferedCall(string Method, int Sender, IReadOnlyList<object> Args);
