/*
 * Encodes a remote call's arguments as a count byte, then a type tag and value for each. Validate
 * checks a list up front, SizeOf predicts its encoded length, and Write and Read must agree on
 * tags and layout; a change to one needs the same change in the others.
 */
namespace Pawland.RoomProtocol;

/// <summary>Remote-call arguments: each an int, a float or a string, tagged on the wire.</summary>
public static class RpcArguments
{
    private const byte IntTag = 1;
    private const byte FloatTag = 2;
    private const byte StringTag = 3;

    /// <summary>Throws <see cref="ArgumentException"/> for a type the wire cannot carry.</summary>
    public static void Validate(IReadOnlyList<object> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Count > ProtocolLimits.MaxArgs)
            throw new ArgumentException($"At most {ProtocolLimits.MaxArgs} arguments.", nameof(args));
        foreach (var arg in args)
        {
            // The type pattern does not match null, so a null argument is refused too.
            if (arg is not (int or float or string))
                throw new ArgumentException($"Remote-call arguments must be int, float or string, not {arg?.GetType().Name ?? "null"}.", nameof(args));
        }
    }

    /// <summary>The bytes <see cref="Write"/> takes for these arguments.</summary>
    public static int SizeOf(IReadOnlyList<object> args)
    {
        // One byte for the count. A string adds a tag, a two-byte length and its UTF-8 bytes; an
        // int or float adds a tag and four bytes. So 7 and "hi" take 1 + 5 + 5 = 11.
        int size = 1;
        foreach (var arg in args)
            size += arg is string s ? 3 + System.Text.Encoding.UTF8.GetByteCount(s) : 5;
        return size;
    }

    public static void Write(PacketWriter writer, IReadOnlyList<object> args)
    {
        writer.WriteByte((byte)args.Count);
        foreach (var arg in args)
        {
            switch (arg)
            {
                case int i:
                    writer.WriteByte(IntTag);
                    writer.WriteInt32(i);
                    break;
                case float f:
                    writer.WriteByte(FloatTag);
                    writer.WriteSingle(f);
                    break;
                case string s:
                    writer.WriteByte(StringTag);
                    writer.WriteString(s);
                    break;
                default:
                    // By now the count and any earlier arguments are in the writer; calling
                    // Validate first avoids such a partial packet.
                    throw new ArgumentException("Unsupported argument type.", nameof(args));
            }
        }
    }

    public static object[] Read(ref PacketReader reader)
    {
        int count = reader.ReadCount(ProtocolLimits.MaxArgs);
        var args = new object[count];
        for (int i = 0; i < count; i++)
        {
            // With a string arm there is no common type, so each arm converts to object by itself
            // and an int stays an int. With only the int and float arms, ints would become floats.
            args[i] = reader.ReadByte() switch
            {
                IntTag => reader.ReadInt32(),
                FloatTag => reader.ReadSingle(),
                StringTag => reader.ReadString(ProtocolLimits.MaxArgStringBytes),
                _ => throw new ProtocolException("Unknown argument tag."),
            };
        }
        return args;
    }
}
