using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pawland.RoomServer;

/// <summary>A policy as a JSON file, so the standalone server enforces the same rules the game declares.</summary>
public static class RoomPolicyJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string Serialize(RoomPolicy policy) => JsonSerializer.Serialize(policy, Options);

    /// <summary>Throws <see cref="JsonException"/> for text that is not a policy.</summary>
    public static RoomPolicy Deserialize(string json) =>
        JsonSerializer.Deserialize<RoomPolicy>(json, Options) ?? throw new JsonException("The policy file is empty.");

    public static RoomPolicy Load(string path) => Deserialize(File.ReadAllText(path));

    public static void Save(RoomPolicy policy, string path) => File.WriteAllText(path, Serialize(policy));
}
