/*
 * Holds the fixed eye looks that EyeTextures.Get picks from by race and index. Each race has its
 * own table, and Of hands out that table itself, not a copy. The tables are built once, when the
 * class is initialised.
 */
using Pawland.Game.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>The eye textures of each race, by index. Index 0 is the look a new pet is born with.</summary>
public static class EyeCatalog
{
    /// <summary>
    /// Must stay above the tables: static fields are set in textual order, so below them the
    /// entries would receive a default Rgba.
    /// </summary>
    private static readonly Rgba Ink = Rgba.Hex("#2a2233");

    /// <summary>
    /// Position is the index, so inserting an entry shifts the looks after it.
    /// </summary>
    private static readonly EyeStyle[] FirstRace =
    [
        new("Button", EyeLook.Open, Ink, PupilKind.Round, false),
        new("Chestnut", EyeLook.Open, Rgba.Hex("#8a4f2a"), PupilKind.Round, true),
        new("Sky", EyeLook.Open, Rgba.Hex("#3f8cff"), PupilKind.Round, true),
        new("Joy", EyeLook.Happy, Ink, PupilKind.Round, false) { Tongue = true },
        new("Starry", EyeLook.Open, Rgba.Hex("#8e5bff"), PupilKind.Star, true),
        new("Smitten", EyeLook.Open, Rgba.Hex("#ff4f8f"), PupilKind.Heart, false),
        new("Drowsy", EyeLook.Sleepy, Rgba.Hex("#6a4a3a"), PupilKind.Round, true),
        new("Cheeky", EyeLook.Wink, Ink, PupilKind.Round, false) { Tongue = true },
    ];

    private static readonly EyeStyle[] SecondRace =
    [
        new("Emerald", EyeLook.Open, Rgba.Hex("#3fcf6a"), PupilKind.Slit, false),
        new("Amber", EyeLook.Open, Rgba.Hex("#ffae2b"), PupilKind.Slit, false),
        new("Sapphire", EyeLook.Open, Rgba.Hex("#4a8dff"), PupilKind.Round, true),
        new("Purr", EyeLook.Happy, Ink, PupilKind.Round, false),
        new("Button", EyeLook.Open, Ink, PupilKind.Round, false),
        new("Smitten", EyeLook.Open, Rgba.Hex("#ff4f8f"), PupilKind.Heart, false),
        new("Sleepy", EyeLook.Sleepy, Rgba.Hex("#7bd06b"), PupilKind.Slit, false),
        new("Odd", EyeLook.Open, Rgba.Hex("#4a9dff"), PupilKind.Slit, false) { OtherIris = Rgba.Hex("#ffc02b") },
    ];

    /// <summary>
    /// A null or unknown race gives an empty list, which fails the index check in EyeTextures.Get
    /// for any index.
    /// </summary>
    public static IReadOnlyList<EyeStyle> Of(string? race) => race switch
    {
        PetRaces.First => FirstRace,
        PetRaces.Second => SecondRace,
        _ => [],
    };
}
