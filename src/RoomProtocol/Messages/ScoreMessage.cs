namespace Pawland.RoomProtocol;

/// <summary>Set own score (the actor is ignored), add to a player's score, or a score change the server broadcasts.</summary>
public sealed record ScoreMessage(MessageType Type, int Actor, int Value)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte((byte)Type);
        writer.WriteInt32(Actor);
        writer.WriteInt32(Value);
    }

    public static ScoreMessage Read(MessageType type, ref PacketReader reader) => new(type, reader.ReadInt32(), reader.ReadInt32());
}
