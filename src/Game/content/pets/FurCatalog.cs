/*
 * Lists the coats that FurTextures.Get looks up by race and index and paints. An entry gives the
 * base, accent and belly colours in that order, then an optional seed that shifts the noise and
 * places the spots. Amount and Third are set only where the defaults, 0.5 and clear, do not suit.
 * Of returns the race's own table, not a copy.
 */
using Pawland.Game.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>The furs of each race, by index. Each pairs a hue with a pattern so that no two look alike.</summary>
public static class FurCatalog
{
    /// <summary>
    /// Position is the index, so inserting or reordering entries changes which coat an index gives.
    /// Plain coats repeat the base as accent because the painter does not read the accent for them.
    /// Two-tone coats repeat the accent as belly, since their pattern replaces the belly shade.
    /// </summary>
    private static readonly FurStyle[] FirstRace =
    [
        new("Honey", FurPattern.Plain, Hex("#f2b35e"), Hex("#f2b35e"), Hex("#ffe2b0")),
        new("Dalmatian", FurPattern.Spots, Hex("#fbf8f2"), Hex("#2e2b36"), Hex("#ffffff"), 3) { Amount = 0.45f },
        new("Chocolate", FurPattern.TwoTone, Hex("#8a5236"), Hex("#f4dcc0"), Hex("#f4dcc0")),
        new("Husky", FurPattern.TwoTone, Hex("#7f8aa0"), Hex("#ffffff"), Hex("#ffffff")) { Amount = 0.62f },
        new("Brindle", FurPattern.Stripes, Hex("#c98a4b"), Hex("#6b4027"), Hex("#f0cf9c")),
        new("Bubblegum", FurPattern.Plain, Hex("#ff9cc8"), Hex("#ff9cc8"), Hex("#ffd4e7")),
        new("Mint Chip", FurPattern.Spots, Hex("#8fe6c8"), Hex("#ffffff"), Hex("#d8fff0"), 11) { Amount = 0.6f },
        new("Lilac", FurPattern.TwoTone, Hex("#b7a0ff"), Hex("#fff3ff"), Hex("#fff3ff")) { Amount = 0.4f },
        new("Blue Patch", FurPattern.Patches, Hex("#fffaf0"), Hex("#6fa8ff"), Hex("#ffffff"), 5),
        new("Tuxedo", FurPattern.TwoTone, Hex("#34313d"), Hex("#f7f1e6"), Hex("#f7f1e6")) { Amount = 0.55f },
        new("Peach Freckle", FurPattern.Spots, Hex("#ffb993"), Hex("#e0694f"), Hex("#ffe0cc"), 7) { Amount = 0.3f },
        new("Lemon Tiger", FurPattern.Stripes, Hex("#ffe066"), Hex("#f08a24"), Hex("#fff6c7"), 2),
        new("Cookie", FurPattern.Patches, Hex("#f6e2c2"), Hex("#7a4a2e"), Hex("#fff4e2"), 9) { Amount = 0.55f },
        new("Coral", FurPattern.TwoTone, Hex("#ff7466"), Hex("#fff0e6"), Hex("#fff0e6")) { Amount = 0.35f },
        new("Silver Tabby", FurPattern.Stripes, Hex("#d3dae6"), Hex("#5c6478"), Hex("#f3f6fb"), 4),
        new("Midnight", FurPattern.Plain, Hex("#3f4a7a"), Hex("#3f4a7a"), Hex("#7c89c4")),
    ];

    /// <summary>
    /// Names may repeat between races, as Tuxedo does, so a name alone does not identify a coat.
    /// Calico is the entry with a Third colour, which only the Patches pattern reads.
    /// </summary>
    private static readonly FurStyle[] SecondRace =
    [
        new("Ginger Tabby", FurPattern.Stripes, Hex("#ff9f43"), Hex("#c8581c"), Hex("#ffe0b8")),
        new("Tuxedo", FurPattern.TwoTone, Hex("#2f2c38"), Hex("#fbf7f0"), Hex("#fbf7f0")) { Amount = 0.5f },
        new("Snow", FurPattern.Plain, Hex("#fdfcff"), Hex("#fdfcff"), Hex("#eef2ff")),
        new("Grey Tabby", FurPattern.Stripes, Hex("#a6aebd"), Hex("#4f5566"), Hex("#e7ebf2"), 6),
        new("Calico", FurPattern.Patches, Hex("#fffaf2"), Hex("#f29a3a"), Hex("#ffffff"), 13) { Third = Hex("#3b3640"), Amount = 0.5f },
        new("Cream Spots", FurPattern.Spots, Hex("#fff0c9"), Hex("#d99a56"), Hex("#fff8e6"), 8) { Amount = 0.4f },
        new("Lavender", FurPattern.Plain, Hex("#c7a8ff"), Hex("#c7a8ff"), Hex("#efe3ff")),
        new("Blue Smoke", FurPattern.TwoTone, Hex("#7a90c8"), Hex("#e8efff"), Hex("#e8efff")) { Amount = 0.45f },
        new("Strawberry", FurPattern.Stripes, Hex("#ffb3cf"), Hex("#ff5c9a"), Hex("#ffe6f0"), 12),
        new("Mint Patch", FurPattern.Patches, Hex("#effff9"), Hex("#52d6a8"), Hex("#ffffff"), 21) { Amount = 0.45f },
    ];

    /// <summary>
    /// A null or unknown race gets an empty list instead of an exception, so callers must check the
    /// index against Count before using it.
    /// </summary>
    public static IReadOnlyList<FurStyle> Of(string? race) => race switch
    {
        PetRaces.First => FirstRace,
        PetRaces.Second => SecondRace,
        _ => [],
    };

    private static Rgba Hex(string hex) => Rgba.Hex(hex);
}
