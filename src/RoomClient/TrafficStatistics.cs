namespace Pawland.RoomClient;

/// <summary>UDP payload counters of the current connection.</summary>
public readonly record struct TrafficStatistics(long BytesSent, long BytesReceived, long PacketsSent, long PacketsReceived);
