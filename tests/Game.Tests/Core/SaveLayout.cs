using System.Text.Json;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Core;

/// <summary>
/// Where each stored value sits in a save file: the bytes of its own member (key to value), and those of
/// its section's name and braces, since damage there reaches every value of the section.
/// </summary>
internal sealed record SaveLayout(string Key, string Section, string? Text, (int From, int To)[] Spans)
{
    public static List<SaveLayout> Read(byte[] save)
    {
        var members = new List<SaveLayout>();
        var reader = new Utf8JsonReader(save);
        reader.Read(); // the file's object
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var sectionStart = (int)reader.TokenStartIndex;
            var section = reader.GetString()!;
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
                continue; // the format number
            var header = (sectionStart, (int)reader.BytesConsumed);
            var inSection = new List<(string Key, string? Text, int From, int To)>();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var from = (int)reader.TokenStartIndex;
                var key = reader.GetString()!;
                reader.Read();
                inSection.Add((key, reader.TokenType == JsonTokenType.String ? reader.GetString() : null, from, (int)reader.BytesConsumed));
            }

            var closing = ((int)reader.TokenStartIndex, (int)reader.BytesConsumed);
            members.AddRange(inSection.Select(m => new SaveLayout(m.Key, section, m.Text, [(m.From, m.To), header, closing])));
        }

        return members;
    }

    /// <summary>
    /// True when damage to the bytes from <paramref name="from"/> up to <paramref name="to"/> touches this
    /// value; an insertion (from equal to to) touches it only when it lands strictly inside a span.
    /// </summary>
    public bool Reaches(int from, int to) =>
        Spans.Any(s => from == to ? s.From < from && from < s.To : from < s.To && to > s.From);

    /// <summary>True when <paramref name="store"/> holds this value as <paramref name="original"/> does.</summary>
    public bool IsIn(SettingsStore original, SettingsStore store) => Section switch
    {
        "int" => store.HasKey(Key) && store.GetInt(Key, int.MinValue) == original.GetInt(Key),
        "float" => store.GetFloat(Key, float.NaN).Equals(original.GetFloat(Key)),
        _ => store.HasKey(Key) && store.GetString(Key, "\0") == original.GetString(Key),
    };
}
