/*
 * Holds the settings a joined room arrived with, fixed at construction except for the player
 * count, which RoomModel updates as players come and go.
 */
namespace Pawland.RoomClient;

public sealed class RoomInfo
{
    internal RoomInfo(string name, int maxPlayers, bool isOpen, bool isVisible, IReadOnlyDictionary<string, string> properties, IReadOnlyList<string> lobbyPropertyNames)
    {
        Name = name;
        MaxPlayers = maxPlayers;
        IsOpen = isOpen;
        IsVisible = isVisible;
        Properties = properties;
        LobbyPropertyNames = lobbyPropertyNames;
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; }

    public bool IsVisible { get; }

    public IReadOnlyDictionary<string, string> Properties { get; }

    public IReadOnlyList<string> LobbyPropertyNames { get; }

    /// <summary>
    /// Stays 0 until RoomModel adds the first player, then follows its list's length.
    /// </summary>
    public int PlayerCount { get; internal set; }
}
