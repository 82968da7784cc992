namespace Pawland.Platform.Services.Web;

/// <summary>How a web request ended.</summary>
public enum WebResultKind
{
    Success,

    /// <summary>No answer: no network, a refused or dropped connection, a timeout.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status, or the address is not an http or https one.</summary>
    ProtocolError,

    /// <summary>An answer came but could not be read: too long, or not text.</summary>
    DataProcessingError,
}
