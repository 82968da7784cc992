using System.Collections.ObjectModel;
using System.Globalization;
using System.Text.Json;

namespace Pawland.Game.Content;

/// <summary>
/// One language's player-facing texts: six tables of slots, read from a data file of the form
/// <c>{"textsA": {"0": "...", ...}, ..., "textsF": {...}}</c>. A slot the file leaves out reads null.
/// </summary>
public sealed class TextSet
{
    public const int SizeA = 128;
    public const int SizeB = 128;
    public const int SizeC = 64;
    public const int SizeD = 64;
    public const int SizeE = 64;
    public const int SizeF = 8;

    // Every set fills slots 0 to these; the slots above stay empty while the game runs.
    public const int LastFilledA = 72;
    public const int LastFilledB = 112;
    public const int LastFilledC = 35;
    public const int LastFilledD = 5;
    public const int LastFilledE = 22;
    public const int LastFilledF = 7;

    // Slots the game fills above the first range: textsA's for the shops' "wearing", the house adverts, the
    // notice card's words and its save notices, textsC's for the town screen's own buttons and hints and for why an online connection
    // ended; the other tables add none.
    public const int FirstAddedA = 109;
    public const int FirstAddedC = 47;

    public const string DefaultSetName = "en";

    /// <summary>The table names as the data files spell them, in table order A to F.</summary>
    public static ReadOnlyCollection<string> TableNames { get; } =
        Array.AsReadOnly(["textsA", "textsB", "textsC", "textsD", "textsE", "textsF"]);

    /// <summary>The five sets: the default set, then Russian, Portuguese, Spanish and Indonesian.</summary>
    public static ReadOnlyCollection<string> SetNames { get; } = Array.AsReadOnly(["en", "ru", "pt", "es", "id"]);

    private static readonly int[] sizes = [SizeA, SizeB, SizeC, SizeD, SizeE, SizeF];
    private static readonly int[] lastFilled = [LastFilledA, LastFilledB, LastFilledC, LastFilledD, LastFilledE, LastFilledF];
    private static readonly int[] firstAdded = [FirstAddedA, SizeB, FirstAddedC, SizeD, SizeE, SizeF];

    private readonly ReadOnlyCollection<string?>[] tables;

    private TextSet(string?[][] tables) => this.tables = Array.ConvertAll(tables, Array.AsReadOnly);

    public ReadOnlyCollection<string?> TextsA => tables[0];
    public ReadOnlyCollection<string?> TextsB => tables[1];
    public ReadOnlyCollection<string?> TextsC => tables[2];
    public ReadOnlyCollection<string?> TextsD => tables[3];
    public ReadOnlyCollection<string?> TextsE => tables[4];
    public ReadOnlyCollection<string?> TextsF => tables[5];

    /// <summary>Table 0 to 5 (A to F).</summary>
    public ReadOnlyCollection<string?> Table(int table) => tables[table];

    public static int SizeOf(int table) => sizes[table];

    public static int LastFilledOf(int table) => lastFilled[table];

    /// <summary>True for a slot every set fills: the first range from 0, or one of the added slots at the table's end.</summary>
    public static bool IsFilled(int table, int slot) => slot >= 0 && (slot <= lastFilled[table] || (slot >= firstAdded[table] && slot < sizes[table]));

    /// <summary>The filled slots of a table, in order.</summary>
    public static IEnumerable<int> FilledSlots(int table) =>
        Enumerable.Range(0, lastFilled[table] + 1).Concat(Enumerable.Range(firstAdded[table], sizes[table] - firstAdded[table]));

    /// <summary>The data file of a set beside the program. Only the five set names are accepted, so a
    /// caller cannot steer the path elsewhere.</summary>
    public static string PathFor(string setName)
    {
        ArgumentNullException.ThrowIfNull(setName);
        if (!SetNames.Contains(setName))
            throw new ArgumentException($"Unknown text set \"{setName}\"; the sets are {string.Join(", ", SetNames)}.", nameof(setName));
        return Path.Combine(AppContext.BaseDirectory, "content", "data", "texts", setName + ".json");
    }

    /// <summary>Reads one set. Throws <see cref="InvalidDataException"/>, naming the file and the key, when the
    /// file is not JSON, names an unknown table, a slot that is not a number or lies outside the table's filled
    /// range, names a table or slot twice, or holds a value that is not a string.</summary>
    public static TextSet Load(string path)
    {
        using var stream = File.OpenRead(path);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(stream);
        }
        catch (JsonException e)
        {
            throw Invalid(path, $"not valid JSON ({e.Message})", e);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw Invalid(path, "the top level must be an object of tables");

            var read = new string?[TableNames.Count][];
            foreach (var table in document.RootElement.EnumerateObject())
            {
                int index = TableNames.IndexOf(table.Name);
                if (index < 0)
                    throw Invalid(path, $"unknown table \"{table.Name}\"");
                if (read[index] is not null)
                    throw Invalid(path, $"table \"{table.Name}\" appears twice");
                read[index] = ReadTable(path, index, table.Value);
            }

            for (int i = 0; i < read.Length; i++)
                read[i] ??= new string?[sizes[i]];
            return new TextSet(read);
        }
    }

    private static string?[] ReadTable(string path, int index, JsonElement element)
    {
        string name = TableNames[index];
        if (element.ValueKind != JsonValueKind.Object)
            throw Invalid(path, $"table \"{name}\" must be an object of slots");

        var slots = new string?[sizes[index]];
        var seen = new bool[sizes[index]];
        foreach (var slot in element.EnumerateObject())
        {
            // Only the plain decimal form, so that "07" cannot stand for slot 7 beside "7".
            if (!int.TryParse(slot.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
                || number.ToString(CultureInfo.InvariantCulture) != slot.Name)
                throw Invalid(path, $"{name} slot \"{slot.Name}\" is not a slot number");
            if (!IsFilled(index, number))
                throw Invalid(path, $"{name} slot {number} is outside the filled range 0-{lastFilled[index]}" +
                    (firstAdded[index] < sizes[index] ? $" and {firstAdded[index]}-{sizes[index] - 1}" : ""));
            if (seen[number])
                throw Invalid(path, $"{name} slot {number} appears twice");
            if (slot.Value.ValueKind != JsonValueKind.String)
                throw Invalid(path, $"{name} slot {number} is not a string");
            seen[number] = true;
            slots[number] = slot.Value.GetString();
        }
        return slots;
    }

    private static InvalidDataException Invalid(string path, string problem, Exception? inner = null) =>
        new($"Text set {path}: {problem}.", inner);
}
