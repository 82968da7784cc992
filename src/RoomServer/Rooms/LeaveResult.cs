namespace Pawland.RoomServer;

/// <summary>What a departure changed: the views that went with the player, and the new master (0 if unchanged).</summary>
internal sealed record LeaveResult(IReadOnlyList<int> DestroyedViews, int NewMaster);
