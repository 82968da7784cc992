namespace Pawland.Platform.Services.Web;

/// <summary>Opens a web page in the player's browser.</summary>
public interface IWebPages
{
    /// <summary>Opens an http or https address; anything else is refused (false) and nothing runs.</summary>
    bool Open(string url);
}
