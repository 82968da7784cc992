using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

internal static class TitleScene
{
    public static void Build(SceneContext context)
    {
    }
}
