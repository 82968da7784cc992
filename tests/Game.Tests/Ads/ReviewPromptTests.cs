/*
 * Checks when the rate-the-app prompt asks for a review: on arriving home after 600 seconds of
 * play, unless a stored flag, build variant A or missing game data prevents it. Run builds a small
 * game on a data folder, and ArriveHomeAt moves its clock and loads the scenes that trigger the
 * prompt. HouseDialogs counts the requests. Tests that need a second start of the game open
 * another Run on the same TempFolder.
 */
using Pawland.Game.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Scenes;
using Pawland.Platform.Services.Dialogs;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Ads;

public sealed class ReviewPromptTests
{
    /// <summary>
    /// Declare it before the Run that uses it: using variables are disposed in reverse order, so
    /// the folder is deleted only after the host has let go of it.
    /// </summary>
    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("pawland-review-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>One run of the game on a data folder: the splash, the prompt with its game data, and bare title and home scenes.</summary>
    private sealed class Run : IDisposable
    {
        public Run(string dataFolder, bool variantA = false, bool withGameData = true)
        {
            // coarse frames: ten minutes of play stay quick
            Host = new HeadlessHost(dataFolder, frameTime: 0.25f);
            var engine = Host.Engine;
            // The scenes have to be registered before LoadNow can find the splash, and the dialogs
            // must exist before the prompt that receives them.
            engine.Scenes.Register(new SceneDefinition(SceneNames.Splash, 0, _ => { }));
            engine.Scenes.Register(new SceneDefinition(SceneNames.Title, 1, _ => { }));
            engine.Scenes.Register(new SceneDefinition(SceneNames.HomeWorld, 2, _ => { }));
            engine.Scenes.LoadNow(SceneNames.Splash);
            Dialogs = new HouseDialogs(engine);
            // Null game data is a case of its own here: the prompt is still created but must never
            // become due.
            var data = withGameData ? engine.CreateObject("GameData").AddComponent(new Manager_GameData { buildVariantA = variantA }) : null;
            Prompt = engine.CreateObject("RateAppPrompt").AddComponent(new RateAppPrompt { gameData = data, dialogs = Dialogs });
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }

        public HouseDialogs Dialogs { get; }

        public RateAppPrompt Prompt { get; }

        /// <summary>Plays on until the given time since start, then arrives in the home world.</summary>
        public void ArriveHomeAt(double seconds)
        {
            // Passing through the title makes every call a fresh arrival, even when the run is
            // already at home.
            Load(SceneNames.Title);
            // Runs only the difference to the engine's clock, so the target must lie ahead of it:
            // 601 after an arrival at 599 plays on for less than 2 s. The home load comes on top,
            // so the true arrival is slightly later than asked.
            Host.RunSeconds((float)(seconds - Host.Engine.Time.TimeSinceStart));
            Load(SceneNames.HomeWorld);
        }

        public void Dispose() => Host.Dispose();

        private void Load(string scene)
        {
            var operation = Host.Engine.Scenes.LoadAsync(scene);
            Host.RunUntil(() => operation.IsDone, 10);
        }
    }

    [Fact]
    public void Home_at_599_seconds_asks_nothing_and_home_after_600_asks_once_and_stores_the_flag()
    {
        using var folder = new TempFolder();
        using var run = new Run(folder.Path);

        run.ArriveHomeAt(599);
        Assert.Equal(0, run.Dialogs.ReviewRequests);
        Assert.False(run.Prompt.dueForReview);

        run.ArriveHomeAt(601);
        Assert.Equal(1, run.Dialogs.ReviewRequests);
        Assert.True(run.Dialogs.IsShowing);
        // Reads the file through a second store while the run is still alive, which shows that the
        // flag reaches the disk when the prompt asks and not just at shutdown.
        var saved = SettingsStore.Open(System.IO.Path.Combine(folder.Path, SettingsStore.FileName));
        Assert.Equal(1, saved.GetInt(StoredKeys.ReviewAsked));
    }

    [Fact]
    public void Later_arrivals_in_the_same_run_ask_again_and_the_prompt_itself_shows_once()
    {
        using var folder = new TempFolder();
        using var run = new Run(folder.Path);
        run.ArriveHomeAt(601);
        run.Host.Press("ReviewClose");

        run.ArriveHomeAt(700);
        // The stored flag does not disarm the run that set it, so the second arrival sends request
        // number 2; the dialog service is what keeps the window closed.
        Assert.Equal(2, run.Dialogs.ReviewRequests);
        Assert.False(run.Dialogs.IsShowing);
    }

    [Fact]
    public void Once_it_has_asked_a_new_run_never_asks()
    {
        using var folder = new TempFolder();
        // The block disposes the first run before the next one opens the same folder, as a restart
        // of the game would.
        using (var first = new Run(folder.Path))
            first.ArriveHomeAt(601);

        using var next = new Run(folder.Path);
        // 1300 s is far past the 600 s limit, so only the stored flag can explain the silence.
        next.ArriveHomeAt(1300);
        Assert.Equal(0, next.Dialogs.ReviewRequests);
        Assert.False(next.Prompt.dueForReview);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Build_variant_A_or_no_game_data_never_arms_the_prompt(bool variantA, bool withGameData)
    {
        using var folder = new TempFolder();
        using var run = new Run(folder.Path, variantA, withGameData);
        // An ordinary run asks at this same 601 s, so the variant or the missing data must be what
        // holds it back.
        run.ArriveHomeAt(601);
        Assert.Equal(0, run.Dialogs.ReviewRequests);
        Assert.False(run.Prompt.dueForReview);
    }

    [Fact]
    public void The_pool_keeper_keeps_its_object_across_scene_loads()
    {
        using var folder = new TempFolder();
        using var run = new Run(folder.Path);
        var pool = run.Host.Engine.CreateObject("Pool");
        pool.AddComponent<PoolKeeper>();
        // This makes two scene loads, title and home, and the object has to outlive both.
        run.ArriveHomeAt(2);
        Assert.False(pool.IsDestroyed);
    }
}
