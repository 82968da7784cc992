/*
 * Models the hats a pet can wear, each from simple solids joined into one mesh. Build gets the
 * mesh through MeshOf, which runs Design only when the cache has none under that hat's key, and
 * then wraps it in a new scene object. Shapes go to the first material, the solid one, until
 * NextMaterial moves the kit on to the glowing one. The propeller hat also gets a child object for
 * its blades, since parts of one mesh cannot turn separately. Sizes are in the pet's own units,
 * measured from the hat point.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using static Pawland.Game.Content.Pastel;

namespace Pawland.Game.Content;

/// <summary>
/// The hats, built on the hat point at the top of the head (y up, the pet looks along +Z; the head is about
/// 0.31 wide). Hat 0 is the bare head: an empty object.
/// </summary>
internal static class HatModels
{
    public static GameObject Build(Engine engine, int index)
    {
        // Null for the bare head and for unknown numbers; the object is still made, so callers get
        // one to hold either way.
        var mesh = MeshOf(index);
        // The order of the materials must match the order in which Design fills them: solid first,
        // glow after NextMaterial.
        var hat = ItemModels.Make(engine, "Hat " + index, mesh, ItemMaterials.Solid, ItemMaterials.Glow);
        if (index == Propeller)
            PropellerOf(engine, hat);
        return hat;
    }

    /// <summary>
    /// Must equal the number of the propeller beanie's case in Design; if the hats are renumbered,
    /// change both, or the blades land on another hat.
    /// </summary>
    private const int Propeller = 11;

    /// <summary>
    /// Angles are in degrees, while the loops in Design count in radians for Sin and Cos.
    /// </summary>
    private static Quaternion Turn(float x, float y, float z) => Rotation.Euler(x, y, z);

    /// <summary>The item's mesh, made once (null for an item without one).</summary>
    public static Mesh? MeshOf(int index) => ItemModels.Cached("hat" + index, () => Design(index));

    /// <summary>
    /// Each case adds its shapes to one kit, and the single Build at the end joins them, so a case
    /// must break to reach it; returning null means there is nothing to draw. The finished mesh is
    /// cached and shared by hats of the same number, so it should not be altered afterwards.
    /// </summary>
    private static Mesh? Design(int index)
    {
        var k = new ShapeKit();
        switch (index)
        {
            case 0:
                return null;
            case 1: // party cone with stripes and a pom-pom
                k.Cone(new(0, -0.01f, 0), 0.085f, 0.2f, Pink);
                // The rings shrink as they climb to follow the cone. At height 0.03 the cone's
                // radius is 0.085 * (1 - 0.04 / 0.2) = 0.068, just the first ring's; the higher
                // rings stand slightly proud.
                for (int i = 0; i < 3; i++)
                    k.Ring(new(0, 0.03f + i * 0.055f, 0), 0.068f - i * 0.02f, 0.008f, Lemon);
                k.Ball(new(0, 0.2f, 0), 0.032f, Mint);
                break;
            case 2: // top hat
                // The red band is 0.003 wider than the crown of the hat, which is enough to show
                // outside it.
                k.Cylinder(new(0, -0.005f, 0), 0.16f, 0.014f, Ink).Cylinder(new(0, 0, 0), 0.095f, 0.17f, Charcoal)
                    .Cylinder(new(0, 0.02f, 0), 0.098f, 0.035f, Red);
                break;
            case 3: // crown
                k.Cylinder(new(0, -0.005f, 0), 0.1f, 0.05f, Gold);
                for (int i = 0; i < 5; i++)
                {
                    // Five points, 72 degrees apart. Sine on X and cosine on Z put the first at
                    // the front, at +Z.
                    float a = i * MathF.PI * 2f / 5f;
                    var at = new Vector3(MathF.Sin(a) * 0.085f, 0.04f, MathF.Cos(a) * 0.085f);
                    k.Cone(at, 0.028f, 0.07f, Gold).Ball(at + new Vector3(0, 0.075f, 0), 0.014f, Yellow);
                    // Pushing the jewels out by 1.15 takes them from 0.085 to about 0.098, right
                    // at the band's radius of 0.1, so about half of each stands out.
                    k.Ball(new Vector3(at.X * 1.15f, 0.022f, at.Z * 1.15f), 0.016f, i % 2 == 0 ? Red : Blue);
                }
                break;
            case 4: // knitted beanie with pom-pom
                k.Ball(new(0, 0.01f, 0), new Vector3(0.14f, 0.1f, 0.14f), Teal).Ring(new(0, -0.005f, 0), 0.13f, 0.025f, Cream)
                    .Ball(new(0, 0.125f, 0), 0.045f, Cream);
                break;
            case 5: // cap with a peak forward
                k.Ball(new(0, 0f, 0), new Vector3(0.135f, 0.09f, 0.135f), Blue).Ball(new(0, 0.088f, 0), 0.015f, White)
                    .Cylinder(new(0, -0.005f, 0.13f), 0.09f, 0.012f, Sky, Turn(-8f, 0, 0));
                break;
            case 6: // cowboy hat
                k.Ball(new(0, -0.02f, 0), new Vector3(0.19f, 0.018f, 0.17f), Brown).Ball(new(0, 0.04f, 0), new Vector3(0.095f, 0.075f, 0.1f), Wood)
                    .Ring(new(0, 0.005f, 0), 0.092f, 0.012f, Charcoal);
                break;
            case 7: // witch hat
                k.Cylinder(new(0, -0.005f, 0), 0.2f, 0.012f, Purple).Cone(new(0, 0, 0), 0.1f, 0.28f, Purple, Turn(0, 0, 12f))
                    .Ring(new(0, 0.03f, 0), 0.094f, 0.014f, Lime).Block(new(0, 0.03f, 0.1f), new(0.035f, 0.035f, 0.01f), Yellow);
                break;
            case 8: // chef hat
                k.Cylinder(new(0, -0.005f, 0), 0.1f, 0.08f, White).Ball(new(0, 0.12f, 0), new Vector3(0.14f, 0.08f, 0.14f), White)
                    .Ball(new(0.06f, 0.14f, 0.03f), 0.07f, White).Ball(new(-0.06f, 0.14f, -0.03f), 0.07f, White);
                break;
            case 9: // flower crown
                k.Ring(new(0, 0.005f, 0), 0.12f, 0.012f, Green);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    var at = new Vector3(MathF.Sin(a) * 0.12f, 0.015f, MathF.Cos(a) * 0.12f);
                    // Eight flowers in a cycle of three colours end on Lemon next to the first
                    // one's Pink, so no two neighbours match.
                    k.Ball(at, 0.03f, i % 3 == 0 ? Pink : i % 3 == 1 ? Lemon : Lavender).Ball(at + new Vector3(0, 0.02f, 0), 0.013f, Orange);
                }
                break;
            case 10: // bunny ears on a band
                // A ring lies flat by default; the quarter turn stands it up to run over the head
                // from side to side. Its top is at -0.09 + 0.165 = 0.075.
                k.Ring(new(0, -0.09f, 0), 0.165f, 0.012f, Pink, Turn(90f, 0, 0));
                foreach (float side in new[] { 1f, -1f })
                {
                    // The angle changes sign with the side, so the ears lean as mirror images. The
                    // pink inner ear reaches 0.024 forward against the white one's 0.02 and so
                    // shows only in front.
                    k.Ball(new(side * 0.06f, 0.13f, 0), new Vector3(0.04f, 0.12f, 0.02f), White, Turn(0, 0, -side * 12f))
                        .Ball(new(side * 0.06f, 0.13f, 0.012f), new Vector3(0.022f, 0.09f, 0.012f), Rose, Turn(0, 0, -side * 12f));
                }
                break;
            case 11: // propeller beanie (the blades are their own spinning part)
                // The stalk starts at 0.08 and is 0.05 tall, so it ends at 0.13, the height where
                // PropellerOf hangs the blades. Move the two together.
                k.Ball(new(0, 0f, 0), new Vector3(0.13f, 0.09f, 0.13f), Red).Ring(new(0, -0.005f, 0), 0.125f, 0.015f, Yellow)
                    .Cylinder(new(0, 0.08f, 0), 0.012f, 0.05f, Silver);
                break;
            case 12: // santa hat
                // The cone leans back 25 degrees, which brings its tip to about (0, 0.18, -0.085);
                // the ball is placed there by hand and must follow if the angle or height changes.
                k.Cone(new(0, 0, 0), 0.12f, 0.2f, Red, Turn(-25f, 0, 0)).Ring(new(0, 0.005f, 0), 0.12f, 0.03f, White)
                    .Ball(new(0, 0.18f, -0.09f), 0.04f, White);
                break;
            case 13: // straw sun hat with a ribbon
                k.Ball(new(0, -0.005f, 0), new Vector3(0.25f, 0.012f, 0.25f), Lemon).Ball(new(0, 0.04f, 0), new Vector3(0.11f, 0.07f, 0.11f), Lemon)
                    .Ring(new(0, 0.02f, 0), 0.108f, 0.014f, Pink).Ball(new(0.1f, 0.03f, 0.06f), 0.025f, Pink);
                break;
            case 14: // big bow
                k.Ball(new(0, 0.03f, 0.02f), 0.03f, Magenta)
                    .Ball(new(0.065f, 0.04f, 0.02f), new Vector3(0.065f, 0.045f, 0.025f), Pink, Turn(0, 0, -15f))
                    .Ball(new(-0.065f, 0.04f, 0.02f), new Vector3(0.065f, 0.045f, 0.025f), Pink, Turn(0, 0, 15f));
                break;
            case 15: // halo, glowing
                // NextMaterial has to come before the ring, or the halo would be drawn with the
                // solid material. The first material is left without shapes here.
                k.NextMaterial().Ring(new(0, 0.09f, 0), 0.1f, 0.016f, Gold);
                break;
            case 16: // viking helmet
                k.Ball(new(0, 0f, 0), new Vector3(0.14f, 0.11f, 0.14f), Silver).Ring(new(0, -0.002f, 0), 0.135f, 0.016f, Gold);
                foreach (float side in new[] { 1f, -1f })
                    k.Cone(new(side * 0.11f, 0.04f, 0), 0.03f, 0.12f, Cream, Turn(0, 0, -side * 55f));
                break;
            case 17: // pirate hat
                k.Ball(new(0, 0.04f, 0), new Vector3(0.2f, 0.06f, 0.11f), Ink).Ball(new(0, 0.03f, 0), new Vector3(0.12f, 0.07f, 0.12f), Charcoal)
                    .Ball(new(0, 0.06f, 0.11f), new Vector3(0.03f, 0.03f, 0.008f), White)
                    .Ring(new(0, 0.035f, 0), 0.12f, 0.008f, Gold);
                break;
            case 18: // graduation cap with tassel
                // The 45-degree turn points a corner of the board forwards; the corners reach 0.13
                // * 1.414, about 0.18, from the middle.
                k.Ball(new(0, 0.01f, 0), new Vector3(0.11f, 0.06f, 0.11f), Navy).Block(new(0, 0.07f, 0), new(0.26f, 0.02f, 0.26f), Navy, Turn(0, 45f, 0))
                    .Ball(new(0, 0.085f, 0), 0.014f, Gold).Rod(new(0, 0.085f, 0), new(0.11f, 0.05f, 0.0f), 0.005f, Gold).Ball(new(0.11f, 0.035f, 0), 0.016f, Gold);
                break;
            case 19: // beret
                k.Ball(new(0.02f, 0.02f, 0), new Vector3(0.15f, 0.045f, 0.14f), Red, Turn(0, 0, -10f)).Ball(new(0.02f, 0.07f, 0), 0.012f, Red);
                break;
            case 20: // hard hat
                // The orange ridge rises to 0.115, a little above the shell's 0.1, so it stands
                // out along the top.
                k.Ball(new(0, 0f, 0), new Vector3(0.14f, 0.1f, 0.14f), Yellow).Ball(new(0, -0.005f, 0.02f), new Vector3(0.17f, 0.012f, 0.17f), Yellow)
                    .Ball(new(0, 0.03f, 0), new Vector3(0.03f, 0.085f, 0.13f), Orange);
                break;
            case 21: // frog hat with eyes
                k.Ball(new(0, 0f, 0), new Vector3(0.14f, 0.09f, 0.14f), Lime);
                // Each layer of an eye reaches a little further forward than the one behind it
                // (0.1, 0.112, 0.119), so white and pupil both stay visible.
                foreach (float side in new[] { 1f, -1f })
                    k.Ball(new(side * 0.06f, 0.08f, 0.06f), 0.04f, Lime).Ball(new(side * 0.06f, 0.09f, 0.09f), 0.022f, White).Ball(new(side * 0.06f, 0.092f, 0.108f), 0.011f, Ink);
                break;
            case 22: // mushroom cap with dots
                k.Ball(new(0, 0.03f, 0), new Vector3(0.17f, 0.1f, 0.17f), Red).Cylinder(new(0, -0.01f, 0), 0.09f, 0.04f, Cream);
                // The dots are placed by hand against the cap's surface: the top one sits at 0.128
                // under a cap that ends at 0.13, so about half shows. Reshaping the cap means
                // moving them.
                foreach (var at in new Vector3[] { new(0, 0.128f, 0), new(0.09f, 0.09f, 0.06f), new(-0.08f, 0.095f, 0.07f), new(0.02f, 0.09f, -0.11f), new(-0.1f, 0.08f, -0.05f), new(0.12f, 0.07f, -0.05f) })
                    k.Ball(at, 0.025f, White);
                break;
            case 23: // unicorn horn with a mane of bows
                k.Cone(new(0, 0, 0.05f), 0.035f, 0.17f, Lemon, Turn(18f, 0, 0));
                // Each ring goes up 0.04 and forward 0.013, a slope of 0.325, which is the tangent
                // of the horn's 18-degree tilt; this keeps the rings centred on it as they narrow.
                for (int i = 0; i < 3; i++)
                    k.Ring(new(0, 0.035f + i * 0.04f, 0.06f + i * 0.013f), 0.028f - i * 0.008f, 0.006f, Pink, Turn(18f, 0, 0));
                k.Ball(new(0.07f, 0.01f, 0f), 0.03f, Lavender).Ball(new(-0.07f, 0.01f, 0f), 0.03f, Mint);
                break;
            case 24: // fez with tassel
                k.Cylinder(new(0, -0.005f, 0), 0.085f, 0.1f, Red).Cylinder(new(0, 0.095f, 0), 0.07f, 0.008f, Red)
                    .Rod(new(0, 0.1f, 0), new(0.07f, 0.05f, 0.02f), 0.006f, Ink).Ball(new(0.07f, 0.045f, 0.02f), 0.016f, Ink);
                break;
            case 25: // sombrero
                k.Ball(new(0, 0f, 0), new Vector3(0.28f, 0.018f, 0.28f), Orange).Ring(new(0, 0.01f, 0), 0.27f, 0.015f, Red)
                    .Cone(new(0, 0, 0), 0.1f, 0.16f, Orange).Ring(new(0, 0.04f, 0), 0.085f, 0.012f, Green);
                break;
            case 26: // strawberry hat
                k.Ball(new(0, 0.035f, 0), new Vector3(0.14f, 0.12f, 0.14f), Red);
                for (int i = 0; i < 12; i++)
                {
                    // Only the first 12 of 24 spread points are tried, and the test below drops
                    // those facing down, so there may be fewer than 12 seeds.
                    var dir = SurfaceArt.SpreadPoints(24, 4)[i];
                    // Scaling the direction by the berry's own radii and adding its centre puts
                    // the seed on the surface. These numbers repeat the berry's and must change
                    // with it.
                    if (dir.Y > -0.1f)
                        k.Ball(new Vector3(0, 0.035f, 0) + dir * new Vector3(0.14f, 0.12f, 0.14f), 0.01f, Lemon);
                }
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.PI * 2f / 5f;
                    // The leaf is longest along Z, so turning it by its own angle points it
                    // outwards. Turn wants degrees: for i = 1, 1.257 radians becomes 72.
                    k.Ball(new(MathF.Sin(a) * 0.05f, 0.15f, MathF.Cos(a) * 0.05f), new Vector3(0.03f, 0.01f, 0.05f), Green, Turn(0, a * 180f / MathF.PI, 0));
                }
                k.Cylinder(new(0, 0.15f, 0), 0.01f, 0.04f, Green);
                break;
            // An unknown number gives no mesh, the same as the bare head, instead of an error.
            default:
                return null;
        }
        return k.Build("hat " + index);
    }

    /// <summary>
    /// Hangs the blades under the hat's transform, so they follow the head while turning on their
    /// own.
    /// </summary>
    private static void PropellerOf(Engine engine, GameObject hat)
    {
        var blades = engine.CreateObject("Propeller", hat.Transform);
        blades.Transform.LocalPosition = new Vector3(0, 0.13f, 0);
        // The blades lie either side of the origin, each 0.14 long, so they spin about the hub.
        // The key has a word where the hats have a number, so it cannot clash with theirs.
        var mesh = ItemModels.Cached("hat propeller", () =>
            new ShapeKit().Ball(new(0.07f, 0, 0), new Vector3(0.07f, 0.008f, 0.022f), Blue).Ball(new(-0.07f, 0, 0), new Vector3(0.07f, 0.008f, 0.022f), Lime)
                .Ball(Vector3.Zero, 0.016f, Yellow).Build("propeller"));
        ItemModels.AddRenderer(blades, mesh!);
        // One and a half turns a second.
        blades.AddComponent<SpinPart>().DegreesPerSecond = 540f;
    }
}
