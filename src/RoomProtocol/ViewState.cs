using System.Numerics;

namespace Pawland.RoomProtocol;

/// <summary>The continuous state of a view: pose and up to 16 animator booleans as a bit mask.</summary>
public readonly record struct ViewState(Vector3 Position, Quaternion Rotation, ushort Flags)
{
    public bool GetFlag(int index) => index is >= 0 and < 16 && (Flags & (1 << index)) != 0;

    public ViewState WithFlag(int index, bool value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, 15);
        int mask = 1 << index;
        return this with { Flags = (ushort)(value ? Flags | mask : Flags & ~mask) };
    }

    /// <summary>NaN or infinite values would poison every receiver's physics; such samples are dropped.</summary>
    public bool IsFinite =>
        float.IsFinite(Position.X) && float.IsFinite(Position.Y) && float.IsFinite(Position.Z) &&
        float.IsFinite(Rotation.X) && float.IsFinite(Rotation.Y) && float.IsFinite(Rotation.Z) && float.IsFinite(Rotation.W);
}
