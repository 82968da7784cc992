using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Scenes;
using Pawland.Platform.Services.Ads;
using Pawland.Platform.Services.Dialogs;
using Pawland.Platform.Ui;

namespace Pawland.Platform.Tests.Services;

/// <summary>A headless engine with the advert and dialog stand-ins, short advert countdowns and two bare scenes.</summary>
internal sealed class StandIns : IDisposable
{
    public const float InterstitialSeconds = 2f;
    public const float RewardedSeconds = 3f;

    public StandIns(string supply = "all", string? dataFolder = null)
    {
        Host = new HeadlessHost(dataFolder);
        Engine.Scenes.Register(new SceneDefinition("Test", 5, _ => { }));
        Engine.Scenes.Register(new SceneDefinition("Other", 6, _ => { }));
        Engine.Scenes.LoadNow("Test");
        // the engine takes the window size from the first frame's input; a press before it would aim wrong
        Host.RunFrames(1);
        Assert.True(AdSupply.TryParse(supply, out var parsed, out _));
        Ads = new HouseAdvertising(Engine, parsed with { InterstitialSeconds = InterstitialSeconds, RewardedSeconds = RewardedSeconds });
        Dialogs = new HouseDialogs(Engine);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public HouseAdvertising Ads { get; }

    public HouseDialogs Dialogs { get; }

    public bool CanPress(string control) => Engine.Ui.FindControl(Engine, control) is { Interactable: true };

    public string? Text(string objectName) => Engine.Objects.Find(objectName)?.GetComponent<UiText>()?.Text;

    /// <summary>A game button in the middle of a plain canvas, under any stand-in window; counts its clicks.</summary>
    public Func<int> GameButton(string name = "GameButton")
    {
        int clicks = 0;
        var canvas = Engine.CreateObject("GameCanvas");
        canvas.AddComponent<UiCanvas>();
        var obj = Engine.CreateObject(name, canvas.Transform);
        obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120));
        obj.AddComponent<UiButton>().Clicked += () => clicks++;
        return () => clicks;
    }

    public void Load(string scene)
    {
        var operation = Engine.Scenes.LoadAsync(scene);
        Host.RunUntil(() => operation.IsDone, 10);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
