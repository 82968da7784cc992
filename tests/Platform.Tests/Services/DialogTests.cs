/*
 * Checks the alerts and the review prompt that stand in for the system's own dialogs. One window
 * shows at a time and the others wait in a queue; pressing a button closes the window, runs its
 * callback and brings up the next one. The tests press controls by name through the host and read
 * the texts on screen, the callbacks and the service's counters. While a window is up, presses do
 * not reach the game or an advert below it.
 */
using Pawland.Platform.Core;
using Pawland.Platform.Services.Dialogs;

namespace Pawland.Platform.Tests.Services;

public sealed class DialogTests
{
    private const string Ok = HouseDialogs.AlertButtonName;
    private const string Cancel = HouseDialogs.AlertCancelName;

    [Fact]
    public void A_one_button_alert_shows_its_texts_and_runs_its_callback_once_when_pressed()
    {
        using var test = new StandIns();
        var clicks = test.GameButton();
        int closed = 0;
        test.Dialogs.ShowAlert("Server full", "Try again later", "OK", () => closed++);

        Assert.True(test.Dialogs.IsShowing);
        Assert.Equal("Server full", test.Text("AlertTitle"));
        Assert.Equal("Try again later", test.Text("AlertMessage"));
        Assert.Equal("OK", test.Text("Alert/AlertCard/" + Ok + "/Label"));
        // With one button text given, there is no cancel button to press.
        Assert.False(test.CanPress(Cancel));
        test.Host.Press("GameButton");
        Assert.Equal(0, clicks());

        test.Host.Press(Ok);
        Assert.Equal(1, closed);
        Assert.False(test.Dialogs.IsShowing);
        Assert.False(test.CanPress(Ok));
        test.Host.Press("GameButton");
        Assert.Equal(1, clicks());
    }

    [Theory]
    [InlineData(Ok, "store")]
    [InlineData(Cancel, "later")]
    public void Each_button_of_a_two_button_alert_runs_only_its_own_callback(string button, string expected)
    {
        using var test = new StandIns();
        var answers = new List<string>();
        test.Dialogs.ShowAlert("Update", "A new version is out", "Store", () => answers.Add("store"), "Later", () => answers.Add("later"));

        test.Host.Press(button);
        Assert.Equal([expected], answers);
        Assert.False(test.Dialogs.IsShowing);
    }

    [Fact]
    public void Alerts_wait_their_turn_and_one_raised_by_a_callback_goes_behind_those_already_waiting()
    {
        using var test = new StandIns();
        var order = new List<string>();
        // The fourth alert is raised only when the first is answered. The second and third are
        // already waiting by then, so it joins behind them.
        test.Dialogs.ShowAlert("first", "", "OK", () => test.Dialogs.ShowAlert("fourth", "", "OK"));
        test.Dialogs.ShowAlert("second", "", "OK");
        test.Dialogs.ShowAlert("third", "", "OK");
        // The alert on screen is not counted: three were raised, one shows and two wait.
        Assert.Equal(2, test.Dialogs.WaitingCount);

        while (test.Dialogs.IsShowing)
        {
            // Checked in each round, so that a closed alert cannot linger beside the next one.
            Assert.Single(test.Engine.Objects.All, o => o.Name == "Alert" && o.Exists());
            order.Add(test.Text("AlertTitle")!);
            test.Host.Press(Ok);
        }
        Assert.Equal(["first", "second", "third", "fourth"], order);
    }

    [Fact]
    public void An_alert_is_above_an_advert_and_the_advert_takes_the_pointer_again_once_it_is_answered()
    {
        using var test = new StandIns();
        test.Ads.Initialize();
        int adClosed = 0;
        test.Ads.ShowInterstitial(() => adClosed++);
        // The countdown is already over, so the alert alone keeps the advert's close button from
        // answering below.
        test.Host.RunSeconds(StandIns.InterstitialSeconds + 0.1f);
        test.Dialogs.ShowAlert("Hello", "", "OK");

        test.Host.Press("AdClose");
        Assert.Equal(0, adClosed);
        test.Host.Press(Ok);
        test.Host.Press("AdClose");
        Assert.Equal(1, adClosed);
    }

    [Fact]
    public void The_review_prompt_reports_the_chosen_stars_and_shows_only_once_in_a_run()
    {
        using var test = new StandIns();
        test.Dialogs.RequestReview(immediate: true);
        Assert.Equal(ReviewWindow.Title, test.Text("ReviewTitle"));
        // A rating cannot be sent before a star has been chosen.
        Assert.False(test.CanPress(ReviewWindow.SubmitName));

        // Choosing 4 fills that star and leaves the fifth hollow.
        test.Host.Press(ReviewWindow.StarPrefix + "4");
        Assert.Equal("★", test.Text(ReviewWindow.StarPrefix + "4"));
        Assert.Equal("☆", test.Text(ReviewWindow.StarPrefix + "5"));
        test.Host.Press(ReviewWindow.SubmitName);
        Assert.Equal(4, test.Dialogs.LastRating);
        Assert.False(test.Dialogs.IsShowing);

        // The second request shows nothing, but ReviewRequests still counts it, so the counter
        // tells how often the game asked and not how often the prompt appeared.
        test.Dialogs.RequestReview(immediate: true);
        Assert.False(test.Dialogs.IsShowing);
        Assert.Equal(2, test.Dialogs.ReviewRequests);
    }

    [Fact]
    public void The_review_prompt_closes_without_a_rating()
    {
        using var test = new StandIns();
        test.Dialogs.RequestReview(immediate: false);
        test.Host.Press(ReviewWindow.CloseName);
        // Zero stands for no rating, because closing the prompt sends none.
        Assert.Equal(0, test.Dialogs.LastRating);
        Assert.False(test.Dialogs.IsShowing);
    }

    /// <summary>
    /// With one alert on screen and one waiting, an immediate request goes to the head of the queue
    /// and an ordinary one to its end. Neither replaces the window already showing.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "on screen", "review", "waiting" })]
    [InlineData(false, new[] { "on screen", "waiting", "review" })]
    public void An_immediate_review_goes_ahead_of_waiting_alerts_but_never_over_the_one_on_screen(bool immediate, string[] expected)
    {
        using var test = new StandIns();
        test.Dialogs.ShowAlert("on screen", "", "OK");
        test.Dialogs.ShowAlert("waiting", "", "OK");
        test.Dialogs.RequestReview(immediate);

        var order = new List<string>();
        while (test.Dialogs.IsShowing)
        {
            // The review title is found only while the prompt is up, which tells the two kinds of
            // window apart and decides which button closes this one.
            bool review = test.Text("ReviewTitle") is not null;
            order.Add(review ? "review" : test.Text("AlertTitle")!);
            test.Host.Press(review ? ReviewWindow.CloseName : Ok);
        }
        Assert.Equal(expected, order);
    }

    [Fact]
    public void A_window_outlives_a_scene_load()
    {
        using var test = new StandIns();
        int closed = 0;
        test.Dialogs.ShowAlert("Hello", "", "OK", () => closed++);
        // Both the window and its callback must survive the load, or the caller would never get
        // its answer.
        test.Load("Other");
        test.Host.Press(Ok);
        Assert.Equal(1, closed);
    }
}
