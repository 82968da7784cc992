using Pawland.RoomProtocol;

namespace Pawland.RoomServer;

/// <summary>
/// The room request a moved client carries to its room's loop: the operation, the room (for a random join the one
/// that matched) and the options or query the loop checks again there.
/// </summary>
internal sealed record PlannedJoin(RoomOperation Operation, string RoomName, RoomOptions? Options, RoomQuery? Query);
