using Pawland.Platform.Hosting;

namespace Pawland.Platform.Tests.Hosting;

public sealed class ScriptRunnerTests
{
    // Runs the script a frame at a time, as the hosts do, and says after how many frames it was done.
    private static int FramesToFinish(TestEngine test, string script, float frameSeconds, Action<int>? everyFrame = null, int limit = 20_000)
    {
        var runner = new ScriptRunner(GameScript.Parse(script), test.Host.Input, _ => { });
        for (int frame = 0; frame < limit; frame++)
        {
            everyFrame?.Invoke(frame);
            runner.BeforeFrame(test.Engine, frameSeconds);
            if (runner.IsDone)
                return frame;
            test.Engine.RunFrame(frameSeconds);
        }
        return -1;
    }

    [Theory]
    // frame seconds, time scale, frames before the step is done: 0.95 s of game time (a time that no frame
    // count hits exactly), however long the frames and whatever the scale
    [InlineData(1f / 60f, 1f, 57)]
    [InlineData(1f / 60f, 2f, 28)]
    [InlineData(0.25f, 1f, 3)]
    // a stall counts as the longest frame the game counts, 1/3 s, as the game's own clock does
    [InlineData(2f, 1f, 2)]
    public void A_game_wait_and_a_game_hold_count_the_games_own_time(float frameSeconds, float timeScale, int frames)
    {
        using var test = new TestEngine();
        test.Engine.Time.TimeScale = timeScale;
        Assert.Equal(frames, FramesToFinish(test, "wait 0.95 game", frameSeconds));

        // the key is down for exactly the frames the game counts as those seconds, then let go
        int down = 0;
        Assert.Equal(frames, FramesToFinish(test, "hold D 0.95 game", frameSeconds, _ => down += test.Engine.Input.IsDown(Input.Key.D) ? 1 : 0));
        test.Engine.RunFrame(frameSeconds);
        Assert.Equal(frames, down);
        Assert.False(test.Engine.Input.IsDown(Input.Key.D));
    }

    [Fact]
    public void A_game_wait_stands_still_while_the_game_is_paused()
    {
        using var test = new TestEngine();

        int frames = FramesToFinish(test, "wait 0.95 game", 1f / 60f, frame => test.Engine.Time.TimeScale = frame < 100 ? 0f : 1f);

        Assert.Equal(157, frames);
    }

    [Fact]
    public void Until_waits_for_an_object_of_that_path_to_show_and_fails_with_its_line_when_none_does()
    {
        using var test = new TestEngine();
        var root = test.Create("Canvas");
        var play = test.Create("Play");
        play.Transform.SetParent(root.Transform);
        play.SetActive(false);

        Assert.Equal(40, FramesToFinish(test, "until Canvas/Play", 1f / 60f, frame => play.SetActive(frame >= 40)));

        var error = Assert.Throws<InvalidOperationException>(() => FramesToFinish(test, "frames 1\nuntil Canvas/Pause", 1f));
        Assert.Contains("script line 2", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void See_waits_for_a_shown_label_with_the_text_and_fails_with_its_line_when_none_shows_it()
    {
        using var test = new TestEngine();
        var canvas = test.Create("Canvas");
        canvas.AddComponent<Platform.Ui.UiCanvas>();
        var label = test.Engine.CreateObject("Log", canvas.Transform).AddComponent(new Platform.Ui.UiText { Text = "Rex: hi" });

        Assert.Equal(30, FramesToFinish(test, "see Tom: hello", 1f / 60f, frame => label.Text = frame >= 30 ? "Rex: hi\nTom: hello" : "Rex: hi"));

        label.Enabled = false;
        var error = Assert.Throws<InvalidOperationException>(() => FramesToFinish(test, "frames 1\nsee Tom", 1f));
        Assert.Contains("script line 2", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("wait 1 real", "script line 1: wait takes seconds")]
    [InlineData("hold W 1 later", "script line 1: hold takes a key and seconds")]
    [InlineData("wait soon game", "script line 1: 'soon' is not a number")]
    [InlineData("until", "script line 1: until needs an argument")]
    public void Bad_waits_are_refused_with_their_line(string script, string message)
    {
        var error = Assert.Throws<FormatException>(() => GameScript.Parse(script));
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }
}
