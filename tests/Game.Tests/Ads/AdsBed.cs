using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Scenes;
using Pawland.Platform.Services.Ads;

namespace Pawland.Game.Tests.Ads;

/// <summary>
/// A headless engine with the advertising manager on the advert stand-in (short countdowns) and the scenes
/// it knows by name, each with a <see cref="SceneControllerProbe"/> under the tag the manager looks for. Two
/// more scenes: "Elsewhere" (not in the manager's table, no controller) and "Unwired" (a controller object
/// with no continuation). The texts of the language asked for (English unless told) are loaded.
/// </summary>
internal sealed class AdsBed : IDisposable
{
    public const string Elsewhere = "Elsewhere";
    public const string Unwired = "Unwired";
    public const float InterstitialSeconds = 1f;
    public const float RewardedSeconds = 2f;

    public AdsBed(string supply = "all", bool consent = true, string language = "en")
    {
        Host = new HeadlessHost(language: language);
        Register(SceneNames.Splash, 0, _ => { });
        Register(SceneNames.Title, 1, WithController(GameTags.SceneController));
        Register(SceneNames.HomeWorld, 2, WithController(GameTags.SceneController));
        Register(SceneNames.CatchGame, 3, WithController(GameTags.SceneController));
        Register(SceneNames.SprintRace, 4, WithController(GameTags.SceneController));
        // the town's continuation is on the town screen; a scene-controller decoy must be left alone
        Register(SceneNames.OnlineTown, 5, context =>
        {
            WithController(GameTags.TownScreen)(context);
            var decoy = context.Create("Decoy");
            decoy.Tag = GameTags.SceneController;
            decoy.AddComponent<SceneControllerProbe>();
        });
        Register(Elsewhere, 6, _ => { });
        Register(Unwired, 7, context => context.Create("Controller").Tag = GameTags.SceneController);
        Engine.Scenes.LoadNow(SceneNames.Splash);

        Assert.True(AdSupply.TryParse(supply, out var parsed, out _));
        Ads = new HouseAdvertising(Engine, parsed with { InterstitialSeconds = InterstitialSeconds, RewardedSeconds = RewardedSeconds });
        if (consent)
            Ads.SetConsent(true);
        Engine.CreateObject("Texts").AddComponent<LocalizedTexts>();
        var obj = Engine.CreateObject("AdsManager");
        obj.Tag = GameTags.Ads;
        Manager = obj.AddComponent(new Manager_Corvel_Ads { advertising = Ads });
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public HouseAdvertising Ads { get; }

    public Manager_Corvel_Ads Manager { get; }

    public string ActiveScene => Engine.Scenes.Active.Name;

    /// <summary>The probe on the controller object of the scene on screen, found by the given tag.</summary>
    public SceneControllerProbe? Probe(string tag = GameTags.SceneController) =>
        Engine.Objects.FindWithTag(tag)?.GetComponent<SceneControllerProbe>();

    public void Load(string scene)
    {
        var operation = Engine.Scenes.LoadAsync(scene);
        Assert.True(Host.RunUntil(() => operation.IsDone, 10));
        Host.RunFrames(1);
    }

    /// <summary>Runs until the manager's delay is over and the interstitial, if any, is on screen.</summary>
    public void PassDelay() => Host.RunSeconds(Manager_Corvel_Ads.InterstitialDelay + 0.05f);

    /// <summary>Waits out the countdown of the advert on screen and presses its close button.</summary>
    public void WatchAndClose(float seconds)
    {
        Host.RunSeconds(seconds + 0.1f);
        Host.Press("AdClose");
    }

    public void Dispose() => Host.Dispose();

    private static Action<SceneContext> WithController(string tag) => context =>
    {
        var controller = context.Create("Controller");
        controller.Tag = tag;
        controller.AddComponent<SceneControllerProbe>();
    };

    private void Register(string name, int index, Action<SceneContext> build) =>
        Engine.Scenes.Register(new SceneDefinition(name, index, build));
}
