using Pawland.Game.Core;
using Pawland.Platform.Hosting;

namespace Pawland.TownBench;

internal static class Versions
{
    /// <summary>The game version the town's players connect with, as the game makes it, so stand-ins meet the games.</summary>
    public static string Game()
    {
        using var host = new HeadlessHost();
        return Manager_Scene.GameVersionPrefix + Manager_Scene.VersionText(host.Engine);
    }
}
