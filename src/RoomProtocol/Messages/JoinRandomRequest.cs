/*
 * Encodes a request as a type byte, a property map and one more byte. Read takes the last two,
 * once the caller has consumed the type.
 */
namespace Pawland.RoomProtocol;

public sealed record JoinRandomRequest(IReadOnlyDictionary<string, string> ExpectedProperties, byte ExpectedMaxPlayers)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte((byte)MessageType.JoinRandom);
        PropertyCodec.Write(writer, ExpectedProperties);
        writer.WriteByte(ExpectedMaxPlayers);
    }

    public static JoinRandomRequest Read(ref PacketReader reader) => new(PropertyCodec.Read(ref reader), reader.ReadByte());
}
