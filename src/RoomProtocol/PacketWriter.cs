/*
 * Builds a packet in one array that grows as needed. Each write goes through Reserve, which makes
 * room and advances the length; composite writes are built from the primitive ones. Callers take
 * the result from Written and call Reset before building the next packet.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Pawland.RoomProtocol;

/// <summary>A growable little-endian byte buffer that messages are written into; reused between sends.</summary>
public sealed class PacketWriter
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private byte[] buffer;
    private int length;

    public PacketWriter(int capacity = 256) => buffer = new byte[Math.Max(16, capacity)];

    public int Length => length;

    /// <summary>
    /// A view of the current array, not a copy: writing after a Reset overwrites it, and growth
    /// leaves it on the old array. Use or copy it before writing again.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public void Reset() => length = 0;

    public void WriteByte(byte value) => Reserve(1)[0] = value;

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void WriteUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Reserve(4), value);

    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    /// <summary>UTF-8 with a 16-bit byte count; a string that cannot be encoded (lone surrogate) or is too long throws.</summary>
    public void WriteString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // Counts bytes, not chars: "é" is one char but two bytes. Both failures surface here,
        // before the length prefix is written, so a refused string leaves the buffer unchanged.
        int byteCount = Utf8.GetByteCount(value);
        if (byteCount > ushort.MaxValue)
            throw new ArgumentException("String too long for the wire.", nameof(value));
        WriteUInt16((ushort)byteCount);
        Utf8.GetBytes(value, Reserve(byteCount));
    }

    public void WriteVector3(Vector3 value)
    {
        WriteSingle(value.X);
        WriteSingle(value.Y);
        WriteSingle(value.Z);
    }

    public void WriteQuaternion(Quaternion value)
    {
        WriteSingle(value.X);
        WriteSingle(value.Y);
        WriteSingle(value.Z);
        WriteSingle(value.W);
    }

    /// <summary>A byte count, then each item; the count must fit the byte.</summary>
    public void WriteList<T>(IReadOnlyList<T> items, Action<PacketWriter, T> write)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(write);
        if (items.Count > byte.MaxValue)
            throw new ArgumentException("Too many items for the wire.", nameof(items));
        WriteByte((byte)items.Count);
        foreach (var item in items)
            write(this, item);
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    /// <summary>
    /// Callers must fill the whole span, since after a Reset it still holds old bytes. Growth at
    /// least doubles the array: with 250 of 256 bytes used, reserving 10 resizes to 512, while a
    /// larger request gets exactly what it needs.
    /// </summary>
    private Span<byte> Reserve(int count)
    {
        if (length + count > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        var span = buffer.AsSpan(length, count);
        length += count;
        return span;
    }
}
