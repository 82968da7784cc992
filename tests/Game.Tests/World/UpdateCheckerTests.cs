/*
 * Checks that loading the title scene fetches the published version and offers the store only when
 * it is later than the app's own. CheckBed joins a game engine, a local web server and recorded
 * dialogs, and points the static version address at that server. LoadTitle then runs frames until
 * the check has ended, after which a test looks at the requests, the alerts and the number of
 * checks. Failures of any tested kind must leave the alert list empty.
 */
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Scenes;
using Pawland.Platform.Services.Web;

namespace Pawland.Game.Tests.World;

// The check waits on a real socket with a real-time limit of 5 s: these run alone, after the parallel rest of
// the suite, whose busy game loops could otherwise hold up the answer past the limit.
[Collection(nameof(UpdateCheckerTests))]
[CollectionDefinition(nameof(UpdateCheckerTests), DisableParallelization = true)]
public class UpdateCheckerTests
{
    /// <summary>
    /// Only the first line counts and the spaces around it are dropped; missing parts count as
    /// zero, so 1 equals 1.0. Text that is no version, such as 1..2, offers nothing.
    /// </summary>
    [Theory]
    [InlineData("1.0", "1.1", true)]
    [InlineData("1.0", "1.0", false)]
    [InlineData("1.0", "1", false)]
    [InlineData("1.2", "1.1", false)]
    [InlineData("1.9", "1.10", true)] // by the numbers, not the digits: 1.10 is later
    [InlineData("1.10", "2.0", true)]
    [InlineData("2.0", "1.10", false)]
    [InlineData("1.0", "1.0.1\nsmall fixes", true)]
    [InlineData("1.0", " 1.3 \r\nnotes", true)]
    [InlineData("1.0", "new!", false)]
    [InlineData("1.0", "", false)]
    [InlineData("1.0", "1..2", false)]
    [InlineData("beta", "9.0", false)] // an app version that is not one checks nothing
    public void A_later_published_version_offers_the_store(string app, string file, bool offered)
    {
        using var bed = new CheckBed(app);
        bed.Server.Body = file;
        bed.LoadTitle();

        // The file is fetched once in every row, also for the app version beta; only the alert
        // depends on the comparison.
        Assert.Equal(1, bed.Server.Requests);
        Assert.Equal(offered ? 1 : 0, bed.Dialogs.Alerts.Count);
        if (offered)
        {
            var alert = bed.Dialogs.Alerts[0];
            Assert.Equal((bed.Bed.Engine.Texts().textsA[50], bed.Bed.Engine.Texts().textsA[51]), (alert.Title, alert.Message));
            Assert.Equal([bed.Bed.Engine.Texts().textsA[52], bed.Bed.Engine.Texts().textsA[53]], alert.Buttons);
            // The first button is the one that opens the store; the host records the page instead
            // of showing it.
            alert.Actions[0]!();
            Assert.Equal([GameLinks.StorePage], bed.Bed.Host.WebPages.Opened);
        }
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void An_error_status_is_silent(int status)
    {
        using var bed = new CheckBed("1.0");
        bed.Server.Status = status;
        // 9.9 would be offered if the status were ignored, so the silence comes from the status.
        bed.Server.Body = "9.9";
        bed.LoadTitle();
        Assert.Equal(1, bed.Server.Requests);
        Assert.Empty(bed.Dialogs.Alerts);
    }

    [Fact]
    public void An_answer_longer_than_a_version_file_can_be_is_silent()
    {
        using var bed = new CheckBed("1.0");
        // The first line alone would offer an update, but the whole body is 4 bytes over the
        // limit, so the answer is refused rather than cut.
        bed.Server.Body = "9.0\n" + new string('x', HttpWebRequests.MaxAnswerBytes);
        bed.LoadTitle();
        Assert.Equal(1, bed.Server.Requests);
        Assert.Empty(bed.Dialogs.Alerts);
    }

    [Fact]
    public void No_server_and_an_address_that_is_not_http_are_silent()
    {
        using var bed = new CheckBed("1.0");
        // Nothing is expected to listen on port 1, so the connection fails; the file address below
        // fails by its scheme instead.
        GameLinks.VersionCheck = "http://127.0.0.1:1/version.txt";
        bed.LoadTitle();
        GameLinks.VersionCheck = "file:///etc/hostname";
        bed.LoadTitle();
        Assert.Empty(bed.Dialogs.Alerts);
        // A check counts as started even when its request can't succeed, which is also what lets
        // LoadTitle see that it ended.
        Assert.Equal(2, bed.Checker.ChecksStarted);
    }

    /// <summary>
    /// Either flag alone is enough to replace the store offer with one button and another message,
    /// text 59 instead of 51.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_build_variant_shows_the_plain_alert_without_a_store_button(bool variantA, bool variantB)
    {
        using var bed = new CheckBed("1.0");
        bed.Data.buildVariantA = variantA;
        bed.Data.buildVariantB = variantB;
        bed.Server.Body = "1.1";
        bed.LoadTitle();

        var alert = Assert.Single(bed.Dialogs.Alerts);
        Assert.Equal((bed.Bed.Engine.Texts().textsA[50], bed.Bed.Engine.Texts().textsA[59]), (alert.Title, alert.Message));
        Assert.Equal([UpdateChecker.PlainAlertButton], alert.Buttons);
    }

    [Fact]
    public void Each_load_of_the_title_checks_once_and_other_scenes_do_not()
    {
        using var bed = new CheckBed("1.0");
        bed.Server.Body = "1.0";
        bed.LoadTitle();
        bed.Bed.Load("Home");
        bed.LoadTitle();
        // Two title loads give two requests; the load of Home in between adds none.
        Assert.Equal(2, bed.Server.Requests);
        Assert.Equal(2, bed.Checker.ChecksStarted);
    }

    private sealed class CheckBed : IDisposable
    {
        /// <summary>
        /// The address is static and outlives the test. Field initializers run before the
        /// constructor body, so this holds the value from before it is overwritten.
        /// </summary>
        private readonly string savedAddress = GameLinks.VersionCheck;
        private readonly HttpWebRequests web = new(TimeSpan.FromSeconds(5));

        public CheckBed(string appVersion)
        {
            Bed.Engine.Services.Device.AppVersion = appVersion;
            Bed.Engine.Services.Web = web;
            Bed.Engine.Services.Dialogs = Dialogs;
            Bed.Engine.Scenes.Register(new SceneDefinition(SceneNames.Title, 30, _ => { }));
            GameLinks.VersionCheck = Server.Address;
            Data = Bed.AddGameData();
            Checker = Bed.Engine.CreateObject("UpdateChecker").AddComponent(new UpdateChecker { gameData = Data });
            // Lets the checker start before a title is loaded; no request is made in this time, as
            // the tests count just one after their first load.
            Bed.Host.RunSeconds(0.2f);
        }

        public GameTestBed Bed { get; } = new();

        public LocalWebServer Server { get; } = new();

        public RecordingDialogs Dialogs { get; } = new();

        public Manager_GameData Data { get; }

        public UpdateChecker Checker { get; }

        /// <summary>Loads the title and runs until the check it starts has ended (bounded).</summary>
        public void LoadTitle()
        {
            // Without this count the loop could stop at once, since the checker is also idle
            // before the new check begins.
            int before = Checker.ChecksStarted;
            Bed.Load(SceneNames.Title);
            // Ten seconds leave room for the 5 second web limit, so a timed-out request still ends
            // inside the loop.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !(Checker.ChecksStarted > before && !Checker.IsChecking))
            {
                Bed.Host.RunFrames(1);
                // Frames advance game time only; the pause gives the socket work real time to
                // finish.
                Thread.Sleep(1);
            }
        }

        public void Dispose()
        {
            // Put back first, so that later tests don't get the address of a stopped server.
            GameLinks.VersionCheck = savedAddress;
            Server.Dispose();
            web.Dispose();
            Bed.Dispose();
        }
    }
}
