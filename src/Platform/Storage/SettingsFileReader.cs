using System.Text.Json;

namespace Pawland.Platform.Storage;

/// <summary>
/// Reads the <see cref="SettingsFileFormat"/> strictly: anything this store did not write (another
/// shape, a value of the wrong JSON type, a key twice) makes the whole file unreadable, with a
/// reason a person can act on.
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

    /// <summary>Reads a whole file; throws <see cref="InvalidDataException"/> saying what is wrong with it.</summary>
    public static Dictionary<string, StoredValue> Parse(ReadOnlyMemory<byte> bytes)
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
            try
            {
                return ReadRoot(document.RootElement);
            }
            catch (InvalidOperationException e)
            {
                // A text with an escaped lone surrogate, which the reader refuses to turn into a string.
                throw new InvalidDataException($"it holds a text that is not valid Unicode: {e.Message}", e);
            }
        }
    }

    private static Dictionary<string, StoredValue> ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"its top level is a JSON {Describe(root.ValueKind)}, not an object");
        }

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var seenMembers = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            if (!seenMembers.Add(member.Name))
            {
                throw new InvalidDataException($"its member {Quote(member.Name)} appears twice");
            }

            if (member.Name == SettingsFileFormat.FormatMember)
            {
                CheckFormat(member.Value);
            }
            else if (SettingsFileFormat.TryParseSection(member.Name, out var kind))
            {
                ReadSection(member.Value, kind, values);
            }
            else
            {
                throw new InvalidDataException($"it has an unknown member {Quote(member.Name)}");
            }
        }

        if (!seenMembers.Contains(SettingsFileFormat.FormatMember))
        {
            throw new InvalidDataException($"it has no {Quote(SettingsFileFormat.FormatMember)} member");
        }

        return values;
    }

    private static void CheckFormat(JsonElement format)
    {
        if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var version) || version != SettingsFileFormat.Version)
        {
            throw new InvalidDataException(
                $"its format is {Shorten(format.GetRawText())}, where {SettingsFileFormat.Version} was expected");
        }
    }

    private static void ReadSection(JsonElement section, StoredValueKind kind, Dictionary<string, StoredValue> values)
    {
        var name = SettingsFileFormat.SectionName(kind);
        if (section.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"its {Quote(name)} member is a JSON {Describe(section.ValueKind)}, not an object");
        }

        foreach (var entry in section.EnumerateObject())
        {
            var value = ReadValue(entry.Value, kind)
                ?? throw new InvalidDataException(
                    $"the value of {Quote(entry.Name)} under {Quote(name)} is {Shorten(entry.Value.GetRawText())}, which is not {Expected(kind)}");

            if (!values.TryAdd(entry.Name, value))
            {
                throw new InvalidDataException($"the key {Quote(entry.Name)} appears twice");
            }
        }
    }

    private static StoredValue? ReadValue(JsonElement element, StoredValueKind kind) => (kind, element.ValueKind) switch
    {
        (StoredValueKind.Int, JsonValueKind.Number) when element.TryGetInt32(out var i) => StoredValue.OfInt(i),
        // A number too large for single precision reads as infinity; the writer never writes one.
        (StoredValueKind.Float, JsonValueKind.Number) when element.TryGetSingle(out var f) && float.IsFinite(f) => StoredValue.OfFloat(f),
        (StoredValueKind.Float, JsonValueKind.String) when SettingsFileFormat.TryParseSpecialFloat(element.GetString(), out var f) => StoredValue.OfFloat(f),
        (StoredValueKind.String, JsonValueKind.String) => StoredValue.OfString(element.GetString()!),
        _ => null,
    };

    private static string Expected(StoredValueKind kind) => kind switch
    {
        StoredValueKind.Int => "a 32-bit integer",
        StoredValueKind.Float => "a single-precision number",
        _ => "a JSON string",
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
