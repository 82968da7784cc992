using Pawland.Game.Core;

namespace Pawland.Game.Online;

/// <summary>The launcher that joins a random room of its scene, or creates one when there is none.</summary>
public sealed class Online_Launcher_Random : OnlineLauncher
{
    protected override byte VersionByte => 0;

    protected override void Connect(Manager_Scene manager, string sceneName) => manager.ConnectFromLauncher(sceneName);
}
