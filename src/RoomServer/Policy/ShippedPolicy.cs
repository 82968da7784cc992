namespace Pawland.RoomServer;

/// <summary>
/// The game's own rules (its table of remote calls, its pet resources), written by the game's online code and
/// copied beside the server: the standalone server's default and the embedded server's policy.
/// </summary>
public static class ShippedPolicy
{
    public const string FileName = "town-policy.json";

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Throws <see cref="IOException"/> or <see cref="System.Text.Json.JsonException"/> when the file is missing or broken.</summary>
    public static RoomPolicy Load() => RoomPolicyJson.Load(FilePath);
}
