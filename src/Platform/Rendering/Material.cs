using System.Numerics;

namespace Pawland.Platform.Rendering;

/// <summary>
/// How a surface is drawn: a base colour, a main texture and further named texture slots (a pet's body has
/// skin, eyes, clothes and socks layers), a texture offset for scrolling, and a few switches.
/// </summary>
public sealed class Material
{
    public const string MainSlot = "main";
    private readonly Dictionary<string, Texture?> slots = new(StringComparer.Ordinal);

    public Material(string name, Rgba color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    public Rgba Color { get; set; }

    /// <summary>Light the surface gives off itself, added to the lit colour.</summary>
    public Rgba Emission { get; set; } = Rgba.Black;

    public Texture? MainTexture
    {
        get => GetTexture(MainSlot);
        set => SetTexture(MainSlot, value);
    }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn without lighting (sky pieces, glowing effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended by alpha and drawn after the opaque surfaces.</summary>
    public bool Transparent { get; set; }

    /// <summary>Slot names in the order they were first set; layers are drawn over the main one in this order.</summary>
    public IEnumerable<string> SlotNames => slots.Keys;

    public Texture? GetTexture(string slot) => slots.GetValueOrDefault(slot);

    /// <summary>
    /// Fills <paramref name="layers"/> with the textures of the slots other than the main one that hold one, in
    /// slot order (as far as it reaches); returns how many. Empty slots draw nothing, so they are left out.
    /// </summary>
    public int LayerTextures(Span<Texture> layers)
    {
        int count = 0;
        foreach (var (slot, texture) in slots)
        {
            if (count == layers.Length)
                break;
            if (slot == MainSlot || texture is null)
                continue;
            layers[count++] = texture;
        }
        return count;
    }

    public bool HasSlot(string slot) => slots.ContainsKey(slot);

    public void SetTexture(string slot, Texture? texture) => slots[slot] = texture;

    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, Color)
        {
            Emission = Emission,
            TextureOffset = TextureOffset,
            TextureScale = TextureScale,
            Unlit = Unlit,
            Transparent = Transparent,
        };
        foreach (var (slot, texture) in slots)
            copy.slots[slot] = texture;
        return copy;
    }
}
