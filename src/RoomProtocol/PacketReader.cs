using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Pawland.RoomProtocol;

/// <summary>
/// Reads what <see cref="PacketWriter"/> wrote. Every read is bounds-checked and every length capped:
/// a truncated, oversized or otherwise malformed packet throws <see cref="ProtocolException"/>, never anything else.
/// </summary>
public ref struct PacketReader
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private readonly ReadOnlySpan<byte> data;
    private int position;

    public PacketReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
        position = 0;
    }

    public readonly int Remaining => data.Length - position;

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool() => ReadByte() switch
    {
        0 => false,
        1 => true,
        _ => throw new ProtocolException("Invalid boolean."),
    };

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public string ReadString(int maxBytes)
    {
        int byteCount = ReadUInt16();
        if (byteCount > maxBytes)
            throw new ProtocolException("String too long.");
        try
        {
            return Utf8.GetString(Take(byteCount));
        }
        catch (DecoderFallbackException)
        {
            throw new ProtocolException("Invalid UTF-8.");
        }
    }

    public Vector3 ReadVector3() => new(ReadSingle(), ReadSingle(), ReadSingle());

    public Quaternion ReadQuaternion() => new(ReadSingle(), ReadSingle(), ReadSingle(), ReadSingle());

    /// <summary>A count that must not exceed <paramref name="max"/>; guards every list read.</summary>
    public int ReadCount(int max)
    {
        int count = ReadByte();
        if (count > max)
            throw new ProtocolException("Too many items.");
        return count;
    }

    /// <summary>What <see cref="PacketWriter.WriteList{T}"/> wrote, with at most <paramref name="max"/> items.</summary>
    public T[] ReadList<T>(int max, ItemReader<T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var items = new T[ReadCount(max)];
        for (int i = 0; i < items.Length; i++)
            items[i] = read(ref this);
        return items;
    }

    /// <summary>Trailing bytes mean the sender and receiver disagree on the layout: refuse them.</summary>
    public readonly void ExpectEnd()
    {
        if (position != data.Length)
            throw new ProtocolException("Trailing bytes.");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > data.Length - position)
            throw new ProtocolException("Truncated packet.");
        var span = data.Slice(position, count);
        position += count;
        return span;
    }
}
