using System.Text.Json;

namespace Pawland.Game.Core;

/// <summary>
/// Reads the small JSON tables the game keeps under one stored key (the currency, the settings). A
/// member that cannot be read (given twice, or not a plain value) is left out, so that it stays at
/// its default while every other member still loads.
/// </summary>
public static class StoredTable
{
    /// <summary>The members as texts (a JSON string's content, else the value's JSON), null for a member
    /// that is there but cannot be read; or no table when the text is not a JSON object at all.</summary>
    public static Dictionary<string, string?>? Read(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var members = new Dictionary<string, string?>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                bool readable = TryRead(member, out var name, out var value);
                // a member given twice is ambiguous, so neither copy counts
                members[name] = readable && !members.ContainsKey(name) ? value : null;
            }
            return members;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool TryRead(JsonProperty member, out string name, out string value)
    {
        name = "";
        value = "";
        try
        {
            name = member.Name;
            value = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString()!,
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => member.Value.GetRawText(),
                _ => throw new InvalidOperationException("not a plain value"),
            };
            return true;
        }
        catch (InvalidOperationException)
        {
            // a lone surrogate in a name or a text, or an object or array where a value belongs
            return false;
        }
    }
}
