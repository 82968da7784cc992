/*
 * Turns a store's values into the JSON that SettingsFileReader parses back. Write passes over the
 * sorted keys once per section and hands each value of that kind to WriteValue, which relies on
 * the property name being written just before. A stream failure is not caught here but left to the
 * caller.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pawland.Platform.Storage;

/// <summary>Writes the <see cref="SettingsFileFormat"/>, keys sorted so that saves compare well.</summary>
internal static class SettingsFileWriter
{
    /// <summary>
    /// In bytes, compared after each whole value, so one long text can overshoot it.
    /// </summary>
    private const int FlushThreshold = 64 * 1024;

    // Relaxed escaping leaves accented letters and other scripts readable instead of \u escapes.
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Stream stream, IReadOnlyDictionary<string, StoredValue> values)
    {
        var keys = values.Keys.ToArray();
        // Ordinal order is the same under every culture: "B" comes before "a".
        Array.Sort(keys, StringComparer.Ordinal);

        // Disposing the writer leaves the stream open for its owner.
        using var writer = new Utf8JsonWriter(stream, Options);
        writer.WriteStartObject();
        writer.WriteNumber(SettingsFileFormat.FormatMember, SettingsFileFormat.Version);
        foreach (var kind in SettingsFileFormat.SectionOrder)
        {
            // Written even with no values, so an empty store still gives "int": {}.
            writer.WriteStartObject(SettingsFileFormat.SectionName(kind));
            foreach (var key in keys)
            {
                var value = values[key];
                // A key has one kind and so lands in one section; the reader drops keys it meets
                // twice.
                if (value.Kind == kind)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, value);
                    if (writer.BytesPending >= FlushThreshold)
                    {
                        writer.Flush(); // keeps a store with long texts from being held twice in memory
                    }
                }
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.Flush();
    }

    private static void WriteValue(Utf8JsonWriter writer, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredValueKind.Int:
                writer.WriteNumberValue(value.Int);
                break;
            // Non-finite cases must precede the plain Float case, because WriteNumberValue throws
            // ArgumentException for them, which SettingsStore.Save does not catch.
            case StoredValueKind.Float when float.IsNaN(value.Float):
                writer.WriteStringValue(SettingsFileFormat.NaNText);
                break;
            case StoredValueKind.Float when float.IsPositiveInfinity(value.Float):
                writer.WriteStringValue(SettingsFileFormat.InfinityText);
                break;
            case StoredValueKind.Float when float.IsNegativeInfinity(value.Float):
                writer.WriteStringValue(SettingsFileFormat.NegativeInfinityText);
                break;
            case StoredValueKind.Float:
                // The shortest text that parses back to the same single, so floats round-trip exactly.
                writer.WriteNumberValue(value.Float);
                break;
            default:
                writer.WriteStringValue(value.Text);
                break;
        }
    }
}
