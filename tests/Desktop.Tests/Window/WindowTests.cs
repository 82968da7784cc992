namespace Pawland.Desktop.Tests.Window;

/// <summary>
/// The real program in a real window (under Xvfb when there is no display). One class, so the runs take
/// turns: parallel xvfb-run calls can race for a display number.
/// </summary>
public sealed partial class WindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pawland-window-").FullName;

    [DisplayFact]
    public void Game_PassesTheSplash_AndDrawsTheTitleScreen()
    {
        var shot = Path.Combine(folder, "title.png");

        var run = GameProcess.RunInWindow("--data-dir", Path.Combine(folder, "data"), "--frames", "240", "--screenshot", shot, "--timings");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("timings: title scene", run.Output);
        Assert.DoesNotContain("title scene never", run.Output);
        var picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColors >= 8, $"only {picture.DistinctColors} colours: the frame looks blank");
        Assert.True(picture.Brightest > 40, "the frame is all black");
    }

    [DisplayFact]
    public void Demo_ShowsPlusXOnTheRight_SoThePictureIsNotMirrored()
    {
        var shot = Path.Combine(folder, "demo.png");

        var run = GameProcess.RunInWindow("--demo", "--data-dir", Path.Combine(folder, "data"), "--frames", "10", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = Picture.Load(shot);
        // right of the demo's panel: the red box stands at +X, the blue one straight ahead at +Z
        var red = picture.Where(c => c.R > 150 && c.G < 110 && c.B < 120, fromX: 0.4f);
        var blue = picture.Where(c => c.B > 150 && c.R < 110 && c.G < 160, fromX: 0.4f);
        Assert.True(red.Count > 500, $"{red.Count} red pixels");
        Assert.True(blue.Count > 500, $"{blue.Count} blue pixels");
        Assert.True(red.MeanX > 0.6f, $"red sits at {red.MeanX:0.00} of the width");
        Assert.InRange(blue.MeanX, 0.42f, 0.58f);
    }

    [DisplayFact]
    public void Script_TypesIntoAField_AndSavesEachScreenshotStep()
    {
        var before = Path.Combine(folder, "before.png");
        var after = Path.Combine(folder, "after.png");
        var script = Path.Combine(folder, "walk.txt");
        // the demo's name field is centred at (350, 502) of the reference screen: (233, 335) of the 1280x720 window
        File.WriteAllText(script, $"frames 3\nscreenshot {before}\nclick 350 502\ntype Рекс\nframes 2\nscreenshot {after}\nquit\n");

        var run = GameProcess.RunInWindow("--demo", "--script", script, "--data-dir", Path.Combine(folder, "data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var empty = Picture.Load(before);
        var typed = Picture.Load(after);
        // the placeholder's grey gave way to the darker typed text inside the field
        int changed = 0;
        for (int y = 312; y < 358; y++)
        {
            for (int x = 60; x < 400; x++)
            {
                var a = empty.Pixels[y * empty.Width + x];
                var b = typed.Pixels[y * typed.Width + x];
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60)
                    changed++;
            }
        }
        Assert.True(changed > 200, $"only {changed} pixels of the field changed");
    }

    [DisplayFact]
    public void A_new_player_creates_a_pet_and_plays_offline_through_the_advert_into_the_home_world()
    {
        string Shot(string name) => Path.Combine(folder, name + ".png");
        var script = Path.Combine(folder, "new-player.txt");
        File.WriteAllText(script, string.Join('\n',
            "wait 2.8", "press Privacy/Card/Accept", "press SinglePlayer", "press Slot0", "press Girl", "press RaceFirst",
            "wait 0.5", "press Race/Next", "press Fur5", "press FurFirst/Next", "press NameInput", "type Biscuit", "press Done",
            "press Slot0", "wait 1", $"screenshot {Shot("stand")}", "press Play", "wait 0.6", $"screenshot {Shot("advert")}",
            "wait 6", "press AdClose", "wait 2", $"screenshot {Shot("home")}", "quit"));
        var data = Path.Combine(folder, "data");

        var run = GameProcess.RunInWindow("--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Biscuit", File.ReadAllText(Path.Combine(data, "settings.json")), StringComparison.Ordinal);
        // the pink stand with the pet on it, left of the slot list
        var stand = Picture.Load(Shot("stand")).Where(c => c.R > 230 && c.G is > 190 and < 225 && c.B > 215, fromX: 0f);
        Assert.True(stand.Count > 5000 && stand.MeanX < 0.5f, $"{stand.Count} stand pixels at {stand.MeanX:0.00}");
        // the house advert covers the middle of the window over a dimmed title
        var advert = Picture.Load(Shot("advert"));
        Assert.True(advert.DistinctColors >= 8, "the advert frame looks blank");
        Assert.True(advert.Where(c => c.R > 240 && c.G is > 215 and < 240 && c.B > 225).Count > 100_000, "no advert card on screen");
        // the home world's meadow fills the screen under the banner
        var home = Picture.Load(Shot("home")).Where(c => c.G > 200 && c.R is > 130 and < 190 && c.B < 170);
        Assert.True(home.Count > 300_000, $"{home.Count} meadow pixels: not the home world");
    }

    [DisplayFact]
    public void UnwritableScreenshot_IsReported_AndFailsTheRun()
    {
        var run = GameProcess.RunInWindow("--demo", "--frames", "2", "--screenshot", "/proc/pawland/none.png", "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("/proc/pawland", run.Errors);
    }

    [Fact]
    public void BadScript_FailsWithItsLine_BeforeAnyWindowOpens()
    {
        var script = Path.Combine(folder, "bad.txt");
        File.WriteAllText(script, "wait 1\njump high\n");

        var run = GameProcess.RunWithoutWindow("--script", script, "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("script line 2: unknown step 'jump'", run.Errors);
    }

    [Fact]
    public void NoDisplay_FailsWithAReason_InsteadOfCrashing()
    {
        var run = GameProcess.RunWithoutDisplay("--frames", "2", "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("DISPLAY is not set", run.Errors);
    }

    [Fact]
    public void BadFlag_FailsWithUsageHint()
    {
        var run = GameProcess.RunWithoutWindow("--frames", "many");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames takes a whole number", run.Errors);
    }

    // each game as a player who knows it plays it: the steps after the start button, and the fewest coins it pays.
    // A press waits up to 10 s for its control, so each run goes on the moment the result panel opens. Timed
    // steps wait for play to show and then count the game's own time, so a busy machine plays the same game.
    public static TheoryData<string, string, int> Minigames => new()
    {
        // a tap whenever the sweeping slider reaches the fast middle, 1.5625 s after the last tap: the pet
        // averages about 3.3 units/s and crosses the line 110 units on after about 21 taps
        { "SprintRace", PlayShows + string.Concat(Enumerable.Repeat("wait 1.5625 game\nkey Space\n", 22)), 60 },
        // no taps: the first obstacle ends the run a few units in
        { "Runner", "", 1 },
        // no goals: the clock runs out 35 s into play, and a game without a score pays nothing
        { "GoalGame", "hold D 0.5\nuntil MinigameCanvas/Result\n", 0 },
        // the pet steps back past the miss line during the countdown: the first treat ends the game
        { "CatchGame", "hold W 1 game\n", 0 },
        // one jump timed for the bar's first pass, 3 s into play, scores 8; the second pass ends it
        { "JumpGame", PlayShows + "wait 1.85 game\nkey Space\n", 8 },
        // steering right into the hedge
        { "SteerGame", PlayShows + "hold D 6\n", 1 },
    };

    // the play panel shows when the countdown ends
    private const string PlayShows = "until MinigameCanvas/Play\n";

    [DisplayTheory]
    [MemberData(nameof(Minigames))]
    public void A_minigame_plays_to_its_result_panel_pays_and_goes_home(string scene, string play, int leastCoins)
    {
        var script = Path.Combine(folder, scene + ".txt");
        // the home world's camera button is there only once the way home has ended
        File.WriteAllText(script, "frames 10\npress StartButton\n" + play +
            "press ResultHomeButton\npress HomeYesButton\npress Camera\nquit\n");
        var data = Path.Combine(folder, scene);

        var run = GameProcess.RunInWindow("--scene", scene, "--script", script, "--data-dir", data);

        // the script presses the result panel's home button: it fails when the panel never opened
        Assert.True(run.ExitCode == 0, run.ToString());
        var saved = File.ReadAllText(Path.Combine(data, "settings.json"));
        var coins = System.Text.RegularExpressions.Regex.Match(saved, "coins\\\\\":(\\d+)");
        int paid = coins.Success ? int.Parse(coins.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
        Assert.True(paid >= leastCoins, $"{scene} paid {paid} coins");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // a file still held by a killed game; the system cleans its temp folder
        }
    }
}
