namespace Pawland.RoomClient;

/// <summary>A remote call to run on a view. <see cref="Sender"/> is the server's stamp, never the caller's claim.</summary>
public sealed record RpcCall(int ViewId, string Method, int Sender, IReadOnlyList<object> Args);
