using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// The pet's body renderer. A pet is made of separate parts, but it is dressed through one body material
/// with the skin (main), eye, clothes and socks textures; before each drawing this hands every part the
/// layers it shows: the face on the head, clothes on the torso (only in the dressed variant), socks on the legs.
/// </summary>
public sealed class PetBody : Component
{
    private readonly List<(MeshRenderer Renderer, PetPartRole Role)> parts = new();
    private Material? shownMaterial;
    private Texture? shownSkin;
    private Texture? shownEyes;
    private Texture? shownClothes;
    private Texture? shownSocks;

    /// <summary>This pet's own body material; replace it with a copy, never with a shared resource.</summary>
    public Material Material { get; set; } = new("pet body", Rgba.White);

    public int PartCount => parts.Count;

    /// <summary>The renderer of every part with the role it plays.</summary>
    public IEnumerable<(MeshRenderer Renderer, PetPartRole Role)> Parts => parts;

    /// <summary>True for the body material variant that shows the clothes layer.</summary>
    public static bool ShowsClothes(Material material) => material.Name.EndsWith(PetPaths.DressedSuffix, StringComparison.Ordinal);

    public void AddPart(MeshRenderer renderer, PetPartRole role)
    {
        renderer.Material = new Material($"{renderer.GameObject.Name} fur", Rgba.White);
        parts.Add((renderer, role));
        shownMaterial = null;
    }

    /// <summary>Brings the parts up to the body material now (it also runs before every drawing).</summary>
    public void Refresh()
    {
        var skin = Material.GetTexture(PetTextureSlots.Skin);
        var eyes = Material.GetTexture(PetTextureSlots.Eyes);
        var clothes = ShowsClothes(Material) ? Material.GetTexture(PetTextureSlots.Clothes) : null;
        var socks = Material.GetTexture(PetTextureSlots.Socks);
        if (ReferenceEquals(shownMaterial, Material) && skin == shownSkin && eyes == shownEyes && clothes == shownClothes && socks == shownSocks)
            return;
        foreach (var (renderer, role) in parts)
        {
            var material = renderer.Material;
            material.Color = Material.Color;
            material.MainTexture = skin;
            switch (role)
            {
                case PetPartRole.Face:
                    material.SetTexture(PetTextureSlots.Eyes, eyes);
                    break;
                case PetPartRole.Torso:
                    material.SetTexture(PetTextureSlots.Clothes, clothes);
                    break;
                case PetPartRole.Leg:
                    material.SetTexture(PetTextureSlots.Socks, socks);
                    break;
            }
        }
        (shownMaterial, shownSkin, shownEyes, shownClothes, shownSocks) = (Material, skin, eyes, clothes, socks);
    }

    protected override void LateUpdate() => Refresh();
}
