using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using static Pawland.Game.Content.Pastel;

namespace Pawland.Game.Content;

/// <summary>
/// The wings, a pair on the wings point on the back. Each wing is its own part so that it can flap; the
/// right one is built along +X and the left is its mirror. Wings 0 is the "no wings" object.
/// </summary>
internal static class WingModels
{
    public static GameObject Build(Engine engine, int index)
    {
        if (index == 0)
            return engine.CreateObject(ItemPaths.NoWingsName);
        var wings = engine.CreateObject("Wings " + index);
        var mesh = MeshOf(index);
        if (mesh is null)
            return wings;
        var materials = Glassy(index) ? new[] { ItemMaterials.Glass } : new[] { ItemMaterials.Solid, ItemMaterials.Glow };
        var flap = wings.AddComponent<WingFlap>();
        foreach (float side in new[] { 1f, -1f })
        {
            var wing = engine.CreateObject(side > 0 ? "WingR" : "WingL", wings.Transform);
            wing.Transform.LocalPosition = new Vector3(side * 0.03f, 0, -0.01f);
            wing.Transform.LocalScale = new Vector3(side, 1, 1);
            ItemModels.AddRenderer(wing, mesh, materials);
            flap.Add(wing.Transform, side);
        }
        return wings;
    }

    private static bool Glassy(int index) => index is 4 or 6;

    /// <summary>
    /// Lays a blade (drawn along +X in the XY plane) into place: tipped back so its face looks up at the
    /// camera above, raised by <paramref name="angle"/> degrees and swept back.
    /// </summary>
    private static Matrix4x4 Place(float angle, float scale = 1f, float z = 0f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(0, 0, z) * Matrix4x4.CreateRotationX(-1.05f)
        * Matrix4x4.CreateRotationZ(angle * MathF.PI / 180f) * Matrix4x4.CreateRotationY(-0.3f);

    /// <summary>The item's mesh, made once (null for an item without one).</summary>
    public static Mesh? MeshOf(int index) => ItemModels.Cached("wing" + index, () => Design(index));

    private static Mesh? Design(int index)
    {
        var k = new ShapeKit();
        switch (index)
        {
            case 1: // angel: three rows of white feathers
                k.Slab(Outlines.Blade(0.3f, 0.16f, 4), 0.014f, White, Place(28f));
                k.Slab(Outlines.Blade(0.24f, 0.13f, 3), 0.016f, Cream, Place(18f, 1f, 0.006f));
                k.Slab(Outlines.Blade(0.15f, 0.09f, 2), 0.018f, White, Place(10f, 1f, 0.012f));
                break;
            case 2: // bat
                k.Slab(Outlines.Blade(0.3f, 0.18f, 3, 0.1f), 0.01f, Purple, Place(25f));
                for (int i = 0; i < 3; i++)
                    k.Rod(Vector3.Zero, Vector3.Transform(new Vector3(0.3f - i * 0.06f, 0.06f - i * 0.05f, 0), Place(25f)), 0.007f, Charcoal);
                break;
            case 3: // butterfly: a large upper and a small lower lobe, with spots
                k.Slab(Outlines.Ellipse(0.12f, 0.09f), 0.01f, Blue, Matrix4x4.CreateTranslation(0.11f, 0.08f, 0) * Place(10f));
                k.Slab(Outlines.Ellipse(0.08f, 0.06f), 0.01f, Pink, Matrix4x4.CreateTranslation(0.08f, -0.05f, 0) * Place(-15f));
                k.Slab(Outlines.Circle(0.03f), 0.014f, Yellow, Matrix4x4.CreateTranslation(0.15f, 0.1f, 0) * Place(10f));
                k.Slab(Outlines.Circle(0.018f), 0.014f, White, Matrix4x4.CreateTranslation(0.09f, -0.05f, 0) * Place(-15f));
                break;
            case 4: // fairy: clear mint lobes
                k.Slab(Outlines.Ellipse(0.14f, 0.06f), 0.006f, Mint.WithAlpha(0.6f), Matrix4x4.CreateTranslation(0.13f, 0.02f, 0) * Place(30f));
                k.Slab(Outlines.Ellipse(0.1f, 0.045f), 0.006f, Lavender.WithAlpha(0.6f), Matrix4x4.CreateTranslation(0.09f, 0, 0) * Place(-10f));
                break;
            case 5: // dragon: big, ribbed, green with a lime membrane edge
                k.Slab(Outlines.Blade(0.38f, 0.22f, 4, 0.2f), 0.012f, Green, Place(30f));
                k.Slab(Outlines.Blade(0.3f, 0.15f, 3, 0.2f), 0.016f, Lime, Place(30f, 1f, 0.005f));
                k.Rod(Vector3.Zero, Vector3.Transform(new Vector3(0.38f, 0.09f, 0), Place(30f)), 0.01f, Teal);
                k.Cone(Vector3.Transform(new Vector3(0.38f, 0.09f, 0), Place(30f)), 0.012f, 0.04f, Cream);
                break;
            case 6: // bee: small clear ovals
                k.Slab(Outlines.Ellipse(0.08f, 0.04f), 0.005f, Sky.WithAlpha(0.5f), Matrix4x4.CreateTranslation(0.08f, 0.02f, 0) * Place(35f));
                k.Slab(Outlines.Ellipse(0.06f, 0.03f), 0.005f, White.WithAlpha(0.5f), Matrix4x4.CreateTranslation(0.06f, 0, 0) * Place(5f));
                break;
            case 7: // golden feathers, glowing
                k.NextMaterial();
                k.Slab(Outlines.Blade(0.32f, 0.16f, 5), 0.014f, Gold, Place(30f));
                k.Slab(Outlines.Blade(0.22f, 0.12f, 3), 0.018f, Yellow, Place(18f, 1f, 0.007f));
                break;
            case 8: // rainbow feathers
            {
                Rgba[] bands = [Red, Orange, Yellow, Green, Sky, Purple];
                for (int i = 0; i < bands.Length; i++)
                    k.Slab(Outlines.Blade(0.32f - i * 0.035f, 0.15f - i * 0.012f, 3), 0.01f, bands[i], Place(32f - i * 5f, 1f, i * 0.004f));
                break;
            }
            case 9: // little devil wings
                k.Slab(Outlines.Blade(0.18f, 0.12f, 3, 0.15f), 0.012f, Red, Place(35f));
                k.Rod(Vector3.Zero, Vector3.Transform(new Vector3(0.18f, 0.03f, 0), Place(35f)), 0.007f, Charcoal);
                break;
            case 10: // crystal shards, glowing ice
                k.NextMaterial();
                for (int i = 0; i < 4; i++)
                {
                    var shard = new Vector2[] { new(0, -0.02f), new(0.28f - i * 0.05f, 0.01f), new(0.3f - i * 0.05f, 0.035f), new(0, 0.03f) };
                    k.Slab(shard, 0.016f, i % 2 == 0 ? Sky : Mint, Place(40f - i * 18f, 1f, i * 0.004f));
                }
                break;
            default:
                return null;
        }
        return k.Build("wing " + index);
    }
}
