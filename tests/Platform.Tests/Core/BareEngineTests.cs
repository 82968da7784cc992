/*
 * Checks that an engine built from nothing but a settings store has a web page service that
 * records addresses, so tests can't open a browser.
 */
using Pawland.Platform.Core;
using Pawland.Platform.Services.Web;
using Pawland.Platform.Storage;

namespace Pawland.Platform.Tests.Core;

public sealed class BareEngineTests
{
    [Fact]
    public void A_bare_engine_records_web_pages_instead_of_opening_a_browser()
    {
        var folder = Directory.CreateTempSubdirectory("pawland-bare-");
        try
        {
            var engine = new Engine(SettingsStore.Open(Path.Combine(folder.FullName, SettingsStore.FileName)));

            Assert.True(engine.Services.WebPages.Open("https://example.org/help"));
            // A refused address returns false and is left out of the record checked next.
            Assert.False(engine.Services.WebPages.Open("file:///etc/passwd"));
            Assert.Equal(new[] { "https://example.org/help" }, Assert.IsType<RecordingWebPages>(engine.Services.WebPages).Opened);
        }
        finally
        {
            // Runs after a failed check too, so no settings folder is left behind.
            folder.Delete(recursive: true);
        }
    }
}
