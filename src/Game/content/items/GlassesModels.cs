using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using static Pawland.Game.Content.Pastel;

namespace Pawland.Game.Content;

/// <summary>
/// The glasses, built on the glasses point just in front of the eyes (lenses about 0.072 to each side, arms
/// running back over the cheeks). Glasses 0 is no glasses: an empty object.
/// </summary>
internal static class GlassesModels
{
    private const float Spread = 0.072f;

    public static GameObject Build(Engine engine, int index) =>
        ItemModels.Make(engine, "Glasses " + index, MeshOf(index), ItemMaterials.Solid, ItemMaterials.Glass);

    /// <summary>The item's mesh, made once (null for an item without one).</summary>
    public static Mesh? MeshOf(int index) => ItemModels.Cached("glasses" + index, () => Design(index));

    private static Mesh? Design(int index)
    {
        var k = new ShapeKit();
        switch (index)
        {
            case 0:
                return null;
            case 1: // round specs
                Frame(k, Ink, 0.04f, 0.006f);
                Lenses(k, Sky.WithAlpha(0.35f), Outlines.Circle(0.038f));
                break;
            case 2: // star sunglasses
                foreach (float side in new[] { 1f, -1f })
                    k.Slab(Outlines.Star(0.055f, 0.028f), 0.012f, Pink, Matrix4x4.CreateTranslation(side * Spread, 0, 0));
                Arms(k, Pink, Spread + 0.05f);
                k.NextMaterial();
                foreach (float side in new[] { 1f, -1f })
                    k.Slab(Outlines.Star(0.042f, 0.02f), 0.014f, Magenta, Matrix4x4.CreateTranslation(side * Spread, 0, 0.002f));
                break;
            case 3: // heart sunglasses
                foreach (float side in new[] { 1f, -1f })
                    k.Slab(Outlines.Heart(0.095f), 0.012f, Red, Matrix4x4.CreateTranslation(side * Spread, 0, 0));
                Arms(k, Red, Spread + 0.045f);
                k.NextMaterial();
                foreach (float side in new[] { 1f, -1f })
                    k.Slab(Outlines.Heart(0.075f), 0.014f, Rose, Matrix4x4.CreateTranslation(side * Spread, 0, 0.002f));
                break;
            case 4: // dark shades
                k.Block(new(0, 0.005f, 0), new(0.24f, 0.05f, 0.02f), Ink);
                Arms(k, Ink, 0.12f);
                break;
            case 5: // monocle on the right eye, with a chain
                k.Ring(new(Spread, 0, 0), 0.042f, 0.007f, Gold, Rotation.Euler(90f, 0, 0))
                    .Rod(new(Spread + 0.03f, -0.03f, 0), new(Spread + 0.09f, -0.1f, -0.04f), 0.004f, Gold);
                k.NextMaterial().Slab(Outlines.Circle(0.038f), 0.006f, Sky.WithAlpha(0.3f), Matrix4x4.CreateTranslation(Spread, 0, 0));
                break;
            case 6: // ski goggles with a strap
                k.Block(new(0, 0.008f, 0), new(0.25f, 0.08f, 0.03f), White)
                    .Ring(new(0, 0.008f, -0.145f), 0.158f, 0.01f, Purple);
                k.NextMaterial().Block(new(0, 0.008f, 0.016f), new(0.22f, 0.06f, 0.02f), Orange.WithAlpha(0.8f));
                break;
            default:
                return null;
        }
        return k.Build("glasses " + index);
    }

    private static void Frame(ShapeKit k, Rgba color, float radius, float thickness)
    {
        foreach (float side in new[] { 1f, -1f })
            k.Ring(new(side * Spread, 0, 0), radius, thickness, color, Rotation.Euler(90f, 0, 0));
        k.Rod(new(-Spread + radius, 0.005f, 0), new(Spread - radius, 0.005f, 0), thickness * 0.8f, color);
        Arms(k, color, Spread + radius);
    }

    private static void Lenses(ShapeKit k, Rgba tint, Vector2[] outline)
    {
        k.NextMaterial();
        foreach (float side in new[] { 1f, -1f })
            k.Slab(outline, 0.004f, tint, Matrix4x4.CreateTranslation(side * Spread, 0, 0));
    }

    /// <summary>The arms, from the outer rims back along the sides of the head.</summary>
    private static void Arms(ShapeKit k, Rgba color, float from)
    {
        foreach (float side in new[] { 1f, -1f })
            k.Rod(new(side * from, 0.005f, -0.005f), new(side * 0.155f, 0.02f, -0.13f), 0.005f, color);
    }
}
