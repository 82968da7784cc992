using System.Text.Json;
using Pawland.Game.Content;
using Pawland.Game.Core;

namespace Pawland.Game.World;

/// <summary>
/// The shops' goods as the data file beside the program holds them (content/data/shops/catalogues.json):
/// fashion prices and required levels, VIP requirements, the barber's prices and the experience packs. Item
/// arrays are indexed by item number and always come out as long as the category has items: a missing entry
/// is not for sale.
/// </summary>
public sealed class ShopCatalogueFile
{
    /// <summary>A VIP requirement that keeps an item off the VIP shelf.</summary>
    public const int NotInVipStore = -1;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static ShopCatalogueFile? shared;
    private static Task<(ShopCatalogueFile File, string? Error)>? reading;

    /// <summary>Whether item 0 of every fashion category (the plain look) counts as owned.</summary>
    public bool PlainOwned { get; set; } = true;

    public Dictionary<string, FashionShelf> Fashion { get; set; } = new();

    public Dictionary<string, int[]> Vip { get; set; } = new();

    public BarberPrices Barber { get; set; } = new();

    public ExperiencePacks Experience { get; set; } = new();

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "data", "shops", "catalogues.json");

    /// <summary>The program's catalogue, read once; a file that cannot be read is reported and sells nothing.</summary>
    public static ShopCatalogueFile Default(Action<string> report)
    {
        if (shared is null && reading is { } ahead)
        {
            var (file, error) = ahead.Result;
            if (error is not null)
                report(error);
            shared = file;
        }
        return shared ??= LoadOrEmpty(DefaultPath, report);
    }

    /// <summary>
    /// Starts reading the program's catalogue on another core, so that the loading step that asks for it
    /// first waits neither for the file nor for the JSON reader's first use (tens of milliseconds).
    /// </summary>
    public static void ReadAhead()
    {
        if (shared is not null || reading is not null)
            return;
        reading = Task.Run(() =>
        {
            string? error = null;
            var file = LoadOrEmpty(DefaultPath, message => error = message);
            return (file, error);
        });
    }

    /// <summary>Reads a catalogue; throws <see cref="InvalidDataException"/> for a file that is not one.</summary>
    public static ShopCatalogueFile Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<ShopCatalogueFile>(File.ReadAllText(path), Options)
                ?? throw new InvalidDataException($"The catalogue file {path} is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The catalogue file {path} is not valid: {error.Message}", error);
        }
    }

    /// <summary>A missing or broken file leaves the shops empty (nothing for sale) rather than stopping the home world.</summary>
    public static ShopCatalogueFile LoadOrEmpty(string path, Action<string> report)
    {
        try
        {
            return Load(path);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            report(error.Message);
            return new ShopCatalogueFile();
        }
    }

    public int[] FashionPrices(ItemCategory category) => Fit(Shelf(category)?.Prices, category, 0);

    public int[] FashionLevels(ItemCategory category) => Fit(Shelf(category)?.Levels, category, 0);

    public int[] VipRequirements(ItemCategory category) =>
        Fit(Vip.TryGetValue(Key(category), out var points) ? points : null, category, NotInVipStore);

    private FashionShelf? Shelf(ItemCategory category) => Fashion.TryGetValue(Key(category), out var shelf) ? shelf : null;

    private static string Key(ItemCategory category) => category.ToString().ToLowerInvariant();

    private static int[] Fit(int[]? values, ItemCategory category, int missing)
    {
        var fitted = new int[ItemCounts.Of(category)];
        Array.Fill(fitted, missing);
        if (values is not null)
            Array.Copy(values, fitted, Math.Min(values.Length, fitted.Length));
        return fitted;
    }
}

/// <summary>One fashion category: the coin price and the required level of each item.</summary>
public sealed class FashionShelf
{
    public int[] Prices { get; set; } = [];

    public int[] Levels { get; set; } = [];
}

/// <summary>The barber's prices, and the VIP points each VIP pack gives.</summary>
public sealed class BarberPrices
{
    public int RenamePrice { get; set; }

    public int[] SkinPricesA { get; set; } = [];

    public int[] SkinPricesB { get; set; } = [];

    public int[] EyesPricesA { get; set; } = [];

    public int[] EyesPricesB { get; set; } = [];

    public int[] NameColorPrices { get; set; } = [];

    public int[] SizePrices { get; set; } = [];

    public int[] VipPackPrices { get; set; } = [];

    public int[] VipPackPoints { get; set; } = [];
}
