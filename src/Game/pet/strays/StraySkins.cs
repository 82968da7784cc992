using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Resources;

namespace Pawland.Game.Pet;

/// <summary>
/// The coats of the strays (a weathered take on the pets' furs, 18 for the first race and 12 for the second)
/// and the two sets of placed-pet skins, registered as textures by path.
/// </summary>
public static class StraySkins
{
    public const string FirstRacePrefix = "Pets/StraySkins/" + PetRaces.First + "_";
    public const string SecondRacePrefix = "Pets/StraySkins/" + PetRaces.Second + "_";
    public const int FirstRaceCount = 18;
    public const int SecondRaceCount = 12;

    /// <summary>The placed pets' skins: kind 1 takes the first set (puppy coats), kind 0 the second (kitten coats).</summary>
    public const string FirstPlacedPrefix = "Pets/PlacedSkins/A_";
    public const string SecondPlacedPrefix = "Pets/PlacedSkins/B_";

    private static readonly Rgba Dust = Rgba.Hex("#9a8f80");

    /// <summary>How many stray coats a race has; 0 for another race.</summary>
    public static int Count(string? race) => race switch
    {
        PetRaces.First => FirstRaceCount,
        PetRaces.Second => SecondRaceCount,
        _ => 0,
    };

    /// <summary>The resource path of a stray coat, or null for a race without strays.</summary>
    public static string? Path(string? race, int index) => race switch
    {
        PetRaces.First => FirstRacePrefix + PetPaths.Number(index),
        PetRaces.Second => SecondRacePrefix + PetPaths.Number(index),
        _ => null,
    };

    public static void Register(ResourceLibrary resources)
    {
        foreach (var race in PetContent.Races)
        {
            string name = race;
            for (int i = 0; i < Count(name); i++)
            {
                int index = i;
                resources.RegisterTexture(Path(name, index)!, () => SurfaceArt.Shared(Path(name, index)!, () => Paint(name, index)));
            }
        }
        (string Prefix, string Race)[] placed = [(FirstPlacedPrefix, PetRaces.First), (SecondPlacedPrefix, PetRaces.Second)];
        foreach (var (prefix, race) in placed)
        {
            string name = race;
            for (int i = 0; i < FurCatalog.Of(name).Count; i++)
            {
                int index = i;
                resources.RegisterTexture(prefix + PetPaths.Number(index), () => FurTextures.Get(name, index)!);
            }
        }
    }

    /// <summary>A fur of the race, dulled towards a dusty grey; the coats past the race's furs turn patchy.</summary>
    private static Texture Paint(string race, int index)
    {
        var furs = FurCatalog.Of(race);
        var fur = furs[index % furs.Count];
        int round = index / furs.Count;
        var style = fur with
        {
            Name = "stray " + fur.Name,
            Pattern = round == 0 ? fur.Pattern : FurPattern.Patches,
            Base = Rgba.Lerp(fur.Base, Dust, 0.3f),
            Accent = Rgba.Lerp(fur.Accent, Dust, 0.2f + 0.15f * round),
            Belly = Rgba.Lerp(fur.Belly, Dust, 0.25f),
            Seed = fur.Seed + 17 + round * 29,
        };
        return FurTextures.Paint(style);
    }
}
