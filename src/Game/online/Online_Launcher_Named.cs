using System.Globalization;
using Pawland.Game.Core;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// The launcher that joins one room named after the game version and the language, or creates it: players of
/// one version and language meet there, another version never does.
/// </summary>
public sealed class Online_Launcher_Named : OnlineLauncher
{
    /// <summary>The room name's start, and the key of the version property the room carries.</summary>
    public const string RoomKey = "pawland-room-";

    public const string Separator = "/";
    public const string LanguageSeparator = "/";

    protected override byte VersionByte => 1;

    /// <summary>The room of this version and language.</summary>
    public string RoomName() =>
        RoomKey + versionText + Separator + versionByte.ToString(CultureInfo.InvariantCulture)
        + LanguageSeparator + Engine.Texts().languageIndex.ToString(CultureInfo.InvariantCulture);

    protected override void Connect(Manager_Scene manager, string sceneName)
    {
        var options = new RoomOptions
        {
            MaxPlayers = Manager_Scene.maxPlayersPerRoom,
            IsOpen = true,
            IsVisible = true,
            PublishUserId = true,
        };
        options.CustomProperties[RoomKey] = versionText;
        options.LobbyPropertyNames.Add(RoomKey);
        manager.ConnectFromLauncher(sceneName, RoomName(), options);
    }
}
