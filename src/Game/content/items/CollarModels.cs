using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using static Pawland.Game.Content.Pastel;

namespace Pawland.Game.Content;

/// <summary>
/// The collars, a ring around the collar point (which leans with the neck) with a charm at the front.
/// Collar 0 is no collar: an empty object.
/// </summary>
internal static class CollarModels
{
    private const float Radius = 0.118f;
    private static readonly Vector3 Front = new(0, -0.015f, Radius + 0.012f);

    public static GameObject Build(Engine engine, int index) =>
        ItemModels.Make(engine, "Collar " + index, MeshOf(index));

    /// <summary>The item's mesh, made once (null for an item without one).</summary>
    public static Mesh? MeshOf(int index) => ItemModels.Cached("collar" + index, () => Design(index));

    private static Mesh? Design(int index)
    {
        var k = new ShapeKit();
        var upright = Rotation.Euler(-20f, 0, 0);
        switch (index)
        {
            case 0:
                return null;
            case 1: // red with a golden bell
                k.Ring(Vector3.Zero, Radius, 0.022f, Red).Ball(Front + new Vector3(0, -0.012f, 0), 0.024f, Gold).Ball(Front + new Vector3(0, -0.028f, 0.012f), 0.006f, Brown);
                break;
            case 2: // blue with a round tag
                k.Ring(Vector3.Zero, Radius, 0.022f, Blue).Cylinder(Front + new Vector3(0, -0.025f, 0), 0.026f, 0.006f, Gold, Rotation.Euler(70f, 0, 0));
                break;
            case 3: // pink with a heart
                k.Ring(Vector3.Zero, Radius, 0.021f, Pink).Slab(Outlines.Heart(0.05f), 0.012f, Red, Matrix4x4.CreateFromQuaternion(upright) * Matrix4x4.CreateTranslation(Front + new Vector3(0, -0.025f, 0)));
                break;
            case 4: // black with studs
                k.Ring(Vector3.Zero, Radius, 0.02f, Ink);
                for (int i = 0; i < 10; i++)
                {
                    float a = i * MathF.PI / 5f;
                    var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                    k.Cone(dir * (Radius + 0.015f), 0.011f, 0.025f, Silver, ShapeKit.TurnUpTo(dir));
                }
                break;
            case 5: // bow tie
                k.Ring(Vector3.Zero, Radius, 0.012f, White).Ball(Front, 0.015f, Red)
                    .Ball(Front + new Vector3(0.03f, 0, 0), new Vector3(0.03f, 0.02f, 0.012f), Red, Rotation.Euler(0, 0, -12f))
                    .Ball(Front + new Vector3(-0.03f, 0, 0), new Vector3(0.03f, 0.02f, 0.012f), Red, Rotation.Euler(0, 0, 12f));
                break;
            case 6: // pearls
                for (int i = 0; i < 16; i++)
                {
                    float a = i * MathF.PI / 8f;
                    k.Ball(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * Radius, 0.017f, White);
                }
                k.Ball(Front + new Vector3(0, -0.02f, 0), 0.022f, Rose);
                break;
            case 7: // a warm scarf with its ends hanging
                k.Ring(Vector3.Zero, Radius + 0.005f, 0.03f, Red).Ring(new(0, 0.01f, 0), Radius + 0.006f, 0.012f, White)
                    .Block(new(0.04f, -0.06f, Radius + 0.02f), new(0.045f, 0.11f, 0.02f), Red, Rotation.Euler(-10f, 0, 10f));
                break;
            case 8: // flower lei
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.PI / 6f;
                    k.Ball(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * Radius, 0.026f, i % 3 == 0 ? Pink : i % 3 == 1 ? Yellow : Lavender);
                }
                break;
            case 9: // gold chain with a star medal
                k.Ring(Vector3.Zero, Radius, 0.01f, Gold)
                    .Slab(Outlines.Star(0.035f, 0.017f), 0.01f, Gold, Matrix4x4.CreateFromQuaternion(upright) * Matrix4x4.CreateTranslation(Front + new Vector3(0, -0.035f, 0)));
                break;
            default:
                return null;
        }
        return k.Build("collar " + index);
    }
}
