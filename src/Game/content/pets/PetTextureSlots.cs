using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// Texture properties of a pet's body material. The skin is the main texture, so code that only knows
/// "the main texture of the body" sets the fur.
/// </summary>
public static class PetTextureSlots
{
    public const string Skin = Material.MainSlot;
    public const string Eyes = "eyes";
    public const string Clothes = "clothes";
    public const string Socks = "socks";
}
