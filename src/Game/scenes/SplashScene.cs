using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

internal static class SplashScene
{
    public static void Build(SceneContext context)
    {
    }
}
