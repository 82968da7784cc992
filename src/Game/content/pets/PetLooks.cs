using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>What screens need to know of the pets' looks: the model of a race, its furs and eyes.</summary>
public static class PetLooks
{
    public static string ModelPath(string race) => PetPaths.Model(race);

    /// <summary>How many furs a race has (0 for a text that is not a race).</summary>
    public static int FurCount(string race) => FurCatalog.Of(race).Count;

    public static int EyeCount(string race) => EyeCatalog.Of(race).Count;

    /// <summary>The fur texture, to show as a colour swatch; null when the race has no such fur.</summary>
    public static Texture? FurSwatch(Engine engine, string race, int fur) => engine.Resources.Texture(PetPaths.Skin(race, fur));

    /// <summary>Puts a fur on a pet model's body; nothing changes when the model has no body or the fur does not exist.</summary>
    public static void ApplyFur(Engine engine, GameObject model, string race, int fur) =>
        PetDressing.SetTexture(engine, PetDressing.BodyOf(model), PetTextureSlots.Skin, PetPaths.Skin(race, fur));
}
