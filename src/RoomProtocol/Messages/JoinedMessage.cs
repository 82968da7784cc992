namespace Pawland.RoomProtocol;

/// <summary>
/// The head of the joined snapshot: own actor, the room and its properties, the players with their scores and the
/// master. The room's buffered events follow it as ordinary messages, in order.
/// </summary>
public sealed record JoinedMessage(
    int LocalActor,
    string RoomName,
    byte MaxPlayers,
    bool IsOpen,
    bool IsVisible,
    IReadOnlyDictionary<string, string> Properties,
    IReadOnlyList<string> LobbyPropertyNames,
    IReadOnlyList<PlayerRecord> Players,
    int MasterActor)
{
    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte((byte)MessageType.Joined);
        writer.WriteInt32(LocalActor);
        writer.WriteString(RoomName);
        writer.WriteByte(MaxPlayers);
        writer.WriteBool(IsOpen);
        writer.WriteBool(IsVisible);
        PropertyCodec.Write(writer, Properties);
        PropertyCodec.WriteNames(writer, LobbyPropertyNames);
        writer.WriteList(Players, (w, player) => player.Write(w));
        writer.WriteInt32(MasterActor);
    }

    public static JoinedMessage Read(ref PacketReader reader)
    {
        int actor = reader.ReadInt32();
        string name = reader.ReadString(ProtocolLimits.MaxRoomNameBytes);
        byte maxPlayers = reader.ReadByte();
        bool isOpen = reader.ReadBool();
        bool isVisible = reader.ReadBool();
        var properties = PropertyCodec.Read(ref reader);
        var lobbyNames = PropertyCodec.ReadNames(ref reader);
        var players = reader.ReadList(ProtocolLimits.MaxPlayers, PlayerRecord.Read);
        return new JoinedMessage(actor, name, maxPlayers, isOpen, isVisible, properties, lobbyNames, players, reader.ReadInt32());
    }
}
