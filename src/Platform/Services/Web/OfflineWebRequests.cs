namespace Pawland.Platform.Services.Web;

/// <summary>A machine without a network: every request fails at once as a connection error. Headless runs use it, so tests stay off the network.</summary>
public sealed class OfflineWebRequests : IWebRequests
{
    public int Requests { get; private set; }

    public Task<WebResponse> Get(string url)
    {
        Requests++;
        return Task.FromResult(new WebResponse(WebResultKind.ConnectionError, "", "offline"));
    }
}
