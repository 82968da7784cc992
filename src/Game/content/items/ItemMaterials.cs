using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// The few materials every item shares: items carry their colours in their vertices. Shared across all
/// pets, so nothing may change them.
/// </summary>
internal static class ItemMaterials
{
    public static readonly Material Solid = new("item", Rgba.White);

    public static readonly Material Glass = new("item glass", new Rgba(1f, 1f, 1f, 0.55f)) { Transparent = true };

    public static readonly Material Glow = new("item glow", Rgba.White) { Emission = new Rgba(0.35f, 0.3f, 0.15f) };
}
