namespace Pawland.Platform.Services.Web;

/// <summary>Fetches short texts from the web. The task never fails: every problem comes back as a <see cref="WebResponse"/>.</summary>
public interface IWebRequests
{
    /// <summary>GETs an http or https address and reads its answer as UTF-8 text. Completes off the main thread; routines wait for it.</summary>
    Task<WebResponse> Get(string url);
}
