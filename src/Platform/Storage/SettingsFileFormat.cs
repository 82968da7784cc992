namespace Pawland.Platform.Storage;

/// <summary>
/// The settings file: a JSON object with a format number and one section per value type, so each
/// value keeps its type and a person can read and edit it:
/// <code>
/// { "format": 1, "int": { "coins": 120 }, "float": { "volume": 0.75 }, "string": { "name": "Rex" } }
/// </code>
/// Floats that JSON has no number for are the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SettingsFileFormat
{
    public const int Version = 1;
    public const string FormatMember = "format";
    public const string NaNText = "NaN";
    public const string InfinityText = "Infinity";
    public const string NegativeInfinityText = "-Infinity";

    public static readonly StoredValueKind[] SectionOrder = [StoredValueKind.Int, StoredValueKind.Float, StoredValueKind.String];

    public static string SectionName(StoredValueKind kind) => kind switch
    {
        StoredValueKind.Int => "int",
        StoredValueKind.Float => "float",
        _ => "string",
    };

    public static bool TryParseSection(string name, out StoredValueKind kind)
    {
        foreach (var candidate in SectionOrder)
        {
            if (SectionName(candidate) == name)
            {
                kind = candidate;
                return true;
            }
        }

        kind = default;
        return false;
    }

    public static bool TryParseSpecialFloat(string? text, out float value)
    {
        value = text switch
        {
            NaNText => float.NaN,
            InfinityText => float.PositiveInfinity,
            NegativeInfinityText => float.NegativeInfinity,
            _ => 0f,
        };
        return text is NaNText or InfinityText or NegativeInfinityText;
    }
}
