namespace Pawland.RoomProtocol;

/// <summary>Reads one item of a list; see <see cref="PacketReader.ReadList{T}"/>.</summary>
public delegate T ItemReader<out T>(ref PacketReader reader);
