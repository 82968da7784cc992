/*
 * Fills the engine's scene register, tying each scene's name and build index to the method that
 * builds it. RegisterAll passes the builders as delegates, so registering builds nothing; the
 * engine has them to call when a scene loads. The title's builder yields its progress in steps,
 * while the pet gallery's does its work in one call.
 */
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>Registers every scene's builder under its name and build index (both in <see cref="SceneNames"/>).</summary>
public static class SceneCatalog
{
    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(new SceneDefinition(SceneNames.Splash, SceneNames.SplashIndex, SplashScene.Build));
        engine.Scenes.Register(new SceneDefinition(SceneNames.Title, SceneNames.TitleIndex, TitleScene.BuildInSteps));
        engine.Scenes.Register(new SceneDefinition(SceneNames.HomeWorld, SceneNames.HomeWorldIndex, HomeWorldScene.BuildInSteps));
        // A builder's position picks both its name and its index below: the steering game, at
        // position 2, gets Minigames[2] and FirstMinigameIndex + 2. Reordering this list alone
        // would open the wrong game under a name.
        Action<SceneContext>[] minigames =
        [
            Minigames.CatchGameScene.Build,
            Minigames.JumpGameScene.Build,
            Minigames.SteerGameScene.Build,
            Minigames.SprintRaceScene.Build,
            Minigames.RunnerScene.Build,
            Minigames.GoalGameScene.Build,
        ];
        for (int i = 0; i < minigames.Length; i++)
            engine.Scenes.Register(new SceneDefinition(SceneNames.Minigames[i], SceneNames.FirstMinigameIndex + i, minigames[i]));
        engine.Scenes.Register(new SceneDefinition(SceneNames.OnlinePark, SceneNames.OnlineParkIndex, context => OnlineSceneBuilder.Build(context, town: false)));
        engine.Scenes.Register(new SceneDefinition(SceneNames.OnlineTown, SceneNames.OnlineTownIndex, OnlineSceneBuilder.BuildTown));
        // Build has two forms; this one sets the camera 6 units away.
        engine.Scenes.Register(new SceneDefinition(SceneNames.PetGallery, SceneNames.PetGalleryIndex, context => PetGallery.Build(context)));
        engine.Scenes.Register(new SceneDefinition(SceneNames.SkyPreview, SceneNames.SkyPreviewIndex, SkyPreviewScene.Build));
        engine.Scenes.Register(new SceneDefinition(SceneNames.TownTour, SceneNames.TownTourIndex, TownTourScene.Build));
    }
}
