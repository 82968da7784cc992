namespace Pawland.RoomProtocol;

/// <summary>A packet that does not follow the protocol: the receiver drops it (the server also drops the sender).</summary>
public sealed class ProtocolException : Exception
{
    public ProtocolException()
    {
    }

    public ProtocolException(string message)
        : base(message)
    {
    }

    public ProtocolException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
