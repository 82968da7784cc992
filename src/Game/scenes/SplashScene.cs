using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Audio;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;
using Pawland.Platform.Services.Pooling;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

/// <summary>
/// Build index 0: the first scene. It creates the managers that live for the whole run, shows the paw mark
/// fading in and out, and opens the title scene after two seconds.
/// </summary>
internal static class SplashScene
{
    public static void Build(SceneContext context)
    {
        var look = context.Scene.Look;
        look.SkyTop = Rgba.Hex("#ffe3ef");
        look.SkyHorizon = Rgba.Hex("#fff8e8");
        look.FogEnabled = false;

        CreatePersistent(context);

        var canvasObject = context.Create("SplashCanvas");
        canvasObject.AddComponent<UiCanvas>();
        var logoObject = context.Create("Logo", canvasObject);
        logoObject.AddComponent<UiRect>().Place(Center, Vector2.Zero, new Vector2(360, 360));
        var logo = logoObject.AddComponent(new UiImage
        {
            Texture = PawArt.PawPrint(256, Rgba.Hex("#ff8fb1")),
            Color = new Rgba(0.6f, 0.6f, 0.6f, 0f),
            PreserveAspect = true,
        });
        var pulse = canvasObject.AddComponent<SpriteFadePulse>();
        pulse.sprite = logo;
    }

    private static void CreatePersistent(SceneContext context)
    {
        var engine = context.Engine;

        var texts = context.Create("Texts");
        texts.Tag = GameTags.Texts;
        texts.AddComponent<LocalizedTexts>();

        var gameDataObject = context.Create("GameData");
        gameDataObject.Tag = GameTags.GameData;
        var data = gameDataObject.AddComponent<Manager_GameData>();

        var settings = context.Create("SettingsManager");
        settings.Tag = GameTags.Settings;
        settings.AddComponent<Manager_Settings>();

        var ads = context.Create("AdsManager");
        ads.Tag = GameTags.Ads;
        ads.AddComponent(new Manager_Corvel_Ads { gameData = data, advertising = engine.Services.Ads });

        context.Create("SceneManager").AddComponent(new Manager_Scene { myPetData = data });
        context.Create("RateAppPrompt").AddComponent(new RateAppPrompt { gameData = data, dialogs = engine.Services.Dialogs });
        // made here, before the title loads, so that it hears the first title load too
        context.Create("UpdateChecker").AddComponent(new UpdateChecker { gameData = data });

        // the interface's click, heard wherever a button is pressed (and silent with the audio setting off)
        var click = context.Create("UiSounds");
        engine.KeepAcrossLoads(click);
        engine.Ui.ClickSound = click.AddComponent(new AudioSource { Clip = Sounds.Click, Volume = 0.6f });

        // what went wrong with the save, told over every screen
        context.Create("StoreNotices").AddComponent<StoreNoticeBanner>().Build();

        // one music source for the whole run: it picks each scene's loop as the scene loads
        var music = context.Create("Music");
        music.AddComponent(new AudioSource { Volume = 0.35f, Loop = true });
        music.AddComponent(new SceneMusicPlayer { musicClips = [MusicClips.Get(0), MusicClips.Get(1), MusicClips.Get(2)] });

        var pool = context.Create("Pool");
        pool.AddComponent<ObjectPool>();
        pool.AddComponent<PoolKeeper>();
    }
}
