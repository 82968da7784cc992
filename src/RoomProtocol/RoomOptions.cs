namespace Pawland.RoomProtocol;

/// <summary>How a room is created.</summary>
public sealed class RoomOptions
{
    /// <summary>0 asks for the server's maximum; larger values are capped by the server.</summary>
    public byte MaxPlayers { get; set; }

    public bool IsOpen { get; set; } = true;

    public bool IsVisible { get; set; } = true;

    /// <summary>Whether the players of the room see each other's user ids.</summary>
    public bool PublishUserId { get; set; }

    public IDictionary<string, string> CustomProperties { get; } = new Dictionary<string, string>(StringComparer.Ordinal);

    /// <summary>The property names a room list would show; kept with the room.</summary>
    public IList<string> LobbyPropertyNames { get; } = new List<string>();

    public void Write(PacketWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteByte(MaxPlayers);
        writer.WriteBool(IsOpen);
        writer.WriteBool(IsVisible);
        writer.WriteBool(PublishUserId);
        PropertyCodec.Write(writer, new Dictionary<string, string>(CustomProperties, StringComparer.Ordinal));
        PropertyCodec.WriteNames(writer, [.. LobbyPropertyNames]);
    }

    public static RoomOptions Read(ref PacketReader reader)
    {
        var options = new RoomOptions
        {
            MaxPlayers = reader.ReadByte(),
            IsOpen = reader.ReadBool(),
            IsVisible = reader.ReadBool(),
            PublishUserId = reader.ReadBool(),
        };
        foreach (var (key, value) in PropertyCodec.Read(ref reader))
            options.CustomProperties[key] = value;
        foreach (var name in PropertyCodec.ReadNames(ref reader))
            options.LobbyPropertyNames.Add(name);
        return options;
    }
}
