using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>The body material variants of a race: plain (clothes hidden) and dressed (clothes shown).</summary>
public static class PetMaterials
{
    /// <summary>A new body material of the variant, with the race's first fur and eyes and no clothes or socks yet.</summary>
    public static Material Make(string race, bool dressed)
    {
        var material = new Material(PetPaths.Material(race, dressed), Rgba.White);
        material.SetTexture(PetTextureSlots.Skin, FurTextures.Get(race, 0));
        material.SetTexture(PetTextureSlots.Eyes, EyeTextures.Get(race, 0));
        material.SetTexture(PetTextureSlots.Clothes, null);
        material.SetTexture(PetTextureSlots.Socks, null);
        return material;
    }
}
