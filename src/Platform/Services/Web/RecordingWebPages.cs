namespace Pawland.Platform.Services.Web;

/// <summary>Opens nothing and remembers what was asked, for tests and headless runs.</summary>
public sealed class RecordingWebPages : IWebPages
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        if (!SystemWebPages.IsWebAddress(url, out _))
            return false;
        Opened.Add(url);
        return true;
    }
}
