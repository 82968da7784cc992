using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Pawland.Platform.Storage;

/// <summary>
/// Reads the <see cref="SettingsFileFormat"/>. A file that is not a settings file at all (not JSON,
/// another shape, no readable format number) is unreadable as a whole, with a reason a person can act
/// on; a file of a newer format is refused untouched. Inside a readable file, a value that cannot be
/// read (of the wrong JSON type, a key stored twice, an unknown member) is dropped alone, so one bad
/// value never costs the rest of the save.
/// </summary>
internal static class SettingsFileReader
{
    private const int MaxTextShownInReason = 40;

    // Comments and trailing commas are allowed because people edit this file by hand.
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Reads a whole file; throws <see cref="InvalidDataException"/> saying what is wrong with it, or
    /// <see cref="NewerSettingsFormatException"/> when a newer game wrote it.
    /// </summary>
    public static SettingsFileContent Parse(ReadOnlyMemory<byte> bytes)
    {
        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        if (bytes.Span.StartsWith(byteOrderMark))
        {
            bytes = bytes[byteOrderMark.Length..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not valid JSON: {e.Message}", e);
        }

        using (document)
        {
            return ReadRoot(document.RootElement);
        }
    }

    private static SettingsFileContent ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"its top level is a JSON {Describe(root.ValueKind)}, not an object");
        }

        CheckFormat(root);

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var twice = new HashSet<string>(StringComparer.Ordinal);
        var dropped = new List<string>();
        foreach (var member in root.EnumerateObject())
        {
            if (!TryName(member, out var memberName))
            {
                dropped.Add("a member whose name is not valid Unicode");
            }
            else if (memberName == SettingsFileFormat.FormatMember)
            {
                // read above
            }
            else if (SettingsFileFormat.TryParseSection(memberName, out var kind))
            {
                ReadSection(member.Value, kind, values, seen, twice, dropped);
            }
            else
            {
                dropped.Add($"the unknown member {Quote(memberName)}");
            }
        }

        foreach (var key in twice)
        {
            values.Remove(key);
            dropped.Add($"the key {Quote(key)}, which appears more than once");
        }

        return new SettingsFileContent(values, dropped);
    }

    private static void CheckFormat(JsonElement root)
    {
        JsonElement? format = null;
        foreach (var member in root.EnumerateObject())
        {
            if (member.NameEquals(SettingsFileFormat.FormatMember))
            {
                if (format is not null)
                {
                    throw new InvalidDataException($"its {Quote(SettingsFileFormat.FormatMember)} member appears twice");
                }

                format = member.Value;
            }
        }

        if (format is not { } value)
        {
            throw new InvalidDataException($"it has no {Quote(SettingsFileFormat.FormatMember)} member");
        }

        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var version) || version < SettingsFileFormat.Version)
        {
            throw new InvalidDataException(
                $"its format is {RawText(value)}, where {SettingsFileFormat.Version} was expected");
        }

        if (version > SettingsFileFormat.Version)
        {
            throw new NewerSettingsFormatException(version);
        }
    }

    private static void ReadSection(JsonElement section, StoredValueKind kind, Dictionary<string, StoredValue> values, HashSet<string> seen, HashSet<string> twice, List<string> dropped)
    {
        var name = SettingsFileFormat.SectionName(kind);
        if (section.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"the {Quote(name)} member, a JSON {Describe(section.ValueKind)} and not an object");
            return;
        }

        foreach (var entry in section.EnumerateObject())
        {
            if (!TryName(entry, out var key))
            {
                dropped.Add($"a key under {Quote(name)} that is not valid Unicode");
                continue;
            }

            if (!seen.Add(key))
            {
                twice.Add(key);
            }

            if (ReadValue(entry.Value, kind) is { } value)
            {
                values.TryAdd(key, value);
            }
            else
            {
                // a JSON string that did not read is text that is not Unicode (bad UTF-8, a lone surrogate)
                var why = entry.Value.ValueKind == JsonValueKind.String && kind == StoredValueKind.String ? "not valid Unicode" : Expected(kind);
                dropped.Add($"the value of {Quote(key)} under {Quote(name)}, {RawText(entry.Value)}, which is {why}");
            }
        }
    }

    // A name with an escaped lone surrogate is refused by the reader when turned into a string.
    private static bool TryName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static StoredValue? ReadValue(JsonElement element, StoredValueKind kind) => (kind, element.ValueKind) switch
    {
        (StoredValueKind.Int, JsonValueKind.Number) when element.TryGetInt32(out var i) => StoredValue.OfInt(i),
        // A number too large for single precision reads as infinity; the writer never writes one.
        (StoredValueKind.Float, JsonValueKind.Number) when element.TryGetSingle(out var f) && float.IsFinite(f) => StoredValue.OfFloat(f),
        (StoredValueKind.Float, JsonValueKind.String) when SettingsFileFormat.TryParseSpecialFloat(element.GetString(), out var f) => StoredValue.OfFloat(f),
        (StoredValueKind.String, JsonValueKind.String) when TryText(element, out var text) => StoredValue.OfString(text),
        _ => null,
    };

    // A text with an escaped lone surrogate or with bytes that are not UTF-8, which the reader refuses to
    // turn into a string.
    private static bool TryText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    // The JSON text of a value for a report. The reader's own GetRawText throws on bytes that are not
    // UTF-8 inside a text, so the raw bytes are decoded here with each bad sequence shown as U+FFFD.
    private static string RawText(JsonElement element) => Shorten(Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8Value(element)));

    private static string Expected(StoredValueKind kind) => kind switch
    {
        StoredValueKind.Int => "not a 32-bit integer",
        StoredValueKind.Float => "not a single-precision number",
        _ => "not a JSON string",
    };

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "array",
        JsonValueKind.String => "string",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "boolean",
        JsonValueKind.Null => "null",
        _ => "object",
    };

    // Keys go into a one-line report, so they are shown short and escaped.
    private static string Quote(string text) => JsonSerializer.Serialize(Shorten(text));

    private static string Shorten(string text) =>
        text.Length <= MaxTextShownInReason ? text : string.Concat(text.AsSpan(0, MaxTextShownInReason), "...");
}
