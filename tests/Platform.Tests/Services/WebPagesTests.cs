/*
 * Compares what Open returns with how many pages the recorder kept, for web, file, script,
 * option-like, empty and scheme-less addresses.
 */
using Pawland.Platform.Services.Web;

namespace Pawland.Platform.Tests.Services;

public sealed class WebPagesTests
{
    [Theory]
    [InlineData("https://pawland.example/privacy", true)]
    [InlineData("http://pawland.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/;rm -rf ~", true)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData("pawland.example", false)]
    public void Only_http_and_https_addresses_are_opened(string url, bool opened)
    {
        var pages = new RecordingWebPages();
        Assert.Equal(opened, pages.Open(url));
        // Checks the side effect as well as the result, so a refused address must leave no trace
        // in Opened.
        Assert.Equal(opened ? 1 : 0, pages.Opened.Count);
    }
}
