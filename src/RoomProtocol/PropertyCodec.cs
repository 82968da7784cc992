/*
 * Encodes property maps and lists of property names, each behind a one-byte count. Writers refuse
 * more than MaxProperties entries with ArgumentException, and readers refuse the same excess with
 * ProtocolException, so both ends keep one limit.
 */
namespace Pawland.RoomProtocol;

/// <summary>Room custom properties: string keys to string values, capped in number and size.</summary>
public static class PropertyCodec
{
    public static void Write(PacketWriter writer, IReadOnlyDictionary<string, string> properties)
    {
        if (properties.Count > ProtocolLimits.MaxProperties)
            throw new ArgumentException($"At most {ProtocolLimits.MaxProperties} properties.", nameof(properties));
        writer.WriteByte((byte)properties.Count);
        foreach (var (key, value) in properties)
        {
            writer.WriteString(key);
            writer.WriteString(value);
        }
    }

    public static Dictionary<string, string> Read(ref PacketReader reader)
    {
        int count = reader.ReadCount(ProtocolLimits.MaxProperties);
        // The count is already capped at 16 here, so a packet cannot force a large allocation.
        // Ordinal comparison keeps "Map" and "map" as separate keys.
        var properties = new Dictionary<string, string>(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string key = reader.ReadString(ProtocolLimits.MaxPropertyKeyBytes);
            string value = reader.ReadString(ProtocolLimits.MaxPropertyValueBytes);
            // A repeated key rejects the packet instead of letting the first or last value win.
            if (!properties.TryAdd(key, value))
                throw new ProtocolException("Duplicate property key.");
        }
        return properties;
    }

    public static void WriteNames(PacketWriter writer, IReadOnlyList<string> names)
    {
        // Tighter than WriteList's own limit of 255: 17 names would fit its count byte, but
        // ReadNames would refuse them.
        if (names.Count > ProtocolLimits.MaxProperties)
            throw new ArgumentException($"At most {ProtocolLimits.MaxProperties} names.", nameof(names));
        writer.WriteList(names, (w, name) => w.WriteString(name));
    }

    public static string[] ReadNames(ref PacketReader reader) =>
        reader.ReadList(ProtocolLimits.MaxProperties, static (ref PacketReader r) => r.ReadString(ProtocolLimits.MaxPropertyKeyBytes));
}
