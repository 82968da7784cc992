/*
 * Builds each vehicle as one mesh from simple shapes, plus a few moving extras. Build asks MeshOf
 * for the mesh, which runs Design through the ItemModels cache, and gives it the solid, glass and
 * glow materials in that order. Design must add its parts in the same order, calling NextMaterial
 * to step from one to the next. The biplane's propeller and the teacup's steam are child objects
 * added in Build, so a mesh taken directly from MeshOf lacks them.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using static Pawland.Game.Content.Pastel;

namespace Pawland.Game.Content;

/// <summary>
/// The vehicles, each with its origin where it touches the ground. The rider's seat is about 0.43 above the
/// origin for the ground vehicles (1-3) and 0.66 for the flying ones (4 on), where the pet controller seats
/// the pet; the seat runs from about z -0.1 to 0.2. Vehicle 0 is the "no vehicle" object.
/// </summary>
internal static class VehicleModels
{
    /// <summary>
    /// Heights that many parts are placed from, Seat for vehicles 1-3 and High for the flying ones.
    /// They lie just under the rider's seat heights given above, so changing one moves the parts
    /// but not the rider, and parts with plain numbers stay behind.
    /// </summary>
    private const float Seat = 0.42f;
    private const float High = 0.64f;

    public static GameObject Build(Engine engine, int index)
    {
        if (index == 0)
            return engine.CreateObject(ItemPaths.NoVehicleName);
        // The material order must match the NextMaterial steps in Design: no step is solid, one is
        // glass, two are glow.
        var vehicle = ItemModels.Make(engine, "Vehicle " + index, MeshOf(index),
            ItemMaterials.Solid, ItemMaterials.Glass, ItemMaterials.Glow);
        // The propeller is a separate object because it turns while the body's mesh stays rigid.
        // Its position repeats the body's centre height of 0.5 and its length of 0.42 in Design,
        // so move them together.
        if (index == Biplane)
            Spinner(engine, vehicle, new Vector3(0, 0.5f, 0.42f), Vector3.UnitZ);
        if (index == Teacup)
            Steam(engine, vehicle);
        return vehicle;
    }

    /// <summary>
    /// These must equal the case numbers in Design, or the propeller and steam land on other
    /// vehicles.
    /// </summary>
    private const int Biplane = 13;
    private const int Teacup = 17;

    /// <summary>The teacup's curl of steam: the one vehicle with particles of its own.</summary>
    private static void Steam(Engine engine, GameObject cup)
    {
        // As a child of the cup, the emitter moves with it. It sits just below the rim, behind the
        // seat.
        var steam = engine.CreateObject("Steam", cup.Transform);
        steam.Transform.LocalPosition = new Vector3(0, 0.6f, -0.15f);
        var puff = steam.AddComponent<ParticleEmitter>();
        // About 7 * 1.3 = 9 puffs live at once, under the cap of 16 below.
        puff.Rate = 7f;
        puff.Lifetime = 1.3f;
        puff.StartSize = 0.1f;
        puff.EndSize = 0.28f;
        // Both colours are white and only the alpha changes, so the steam thins out without a
        // shift in tint.
        puff.StartColor = new Rgba(1f, 1f, 1f, 0.75f);
        puff.EndColor = new Rgba(1f, 1f, 1f, 0f);
        puff.StartVelocity = new Vector3(0, 0.35f, 0);
        puff.Spread = 0.08f;
        puff.EmitRadius = 0.06f;
        puff.MaxParticles = 16;
    }

    private static Quaternion Turn(float x, float y, float z) => Rotation.Euler(x, y, z);

    /// <summary>
    /// Draws a tyre and its hub, centred on the given point with the axle along X.
    /// </summary>
    private static void Wheel(ShapeKit k, Vector3 at, float radius, float width = 0.06f)
    {
        // Cylinders grow from their base along Y; this turn points that along +X, which is why
        // both start half a width to the left of the centre.
        var across = Turn(0, 0, -90f);
        // The hub is 0.008 wider than the tyre and starts 0.004 earlier, so it stands out on both
        // sides and does not flicker against the tyre's faces.
        k.Cylinder(at - new Vector3(width / 2f, 0, 0), radius, width, Ink, across)
            .Cylinder(at - new Vector3(width / 2f + 0.004f, 0, 0), radius * 0.5f, width + 0.008f, Silver, across);
    }

    /// <summary>
    /// Places four wheels, a pair at each of the two z positions. Adding the radius to 0.09 keeps
    /// the bottom of the tyres at 0.09 whatever their size: a radius of 0.1 puts the centre at
    /// 0.19.
    /// </summary>
    private static void Wheels(ShapeKit k, float halfWidth, float front, float back, float radius)
    {
        foreach (float x in new[] { halfWidth, -halfWidth })
        {
            Wheel(k, new Vector3(x, 0.09f + radius, front), radius);
            Wheel(k, new Vector3(x, 0.09f + radius, back), radius);
        }
    }

    /// <summary>The item's mesh, made once (null for an item without one).</summary>
    public static Mesh? MeshOf(int index) => ItemModels.Cached("vehicle" + index, () => Design(index));

    /// <summary>
    /// Collects one vehicle's coloured parts in a ShapeKit and builds them into a single mesh, with
    /// +Z as the front. A case that has no glass still calls NextMaterial twice to reach the glow
    /// material.
    /// </summary>
    private static Mesh? Design(int index)
    {
        var k = new ShapeKit();
        switch (index)
        {
            case 1: // go-kart with a steering wheel and a spoiler
                Wheels(k, 0.2f, 0.26f, -0.22f, 0.1f);
                // The cushion's centre is half its height below Seat, so its top is exactly at
                // Seat; the bumper car and scooter do the same.
                k.Block(new(0, 0.27f, 0.02f), new(0.36f, 0.14f, 0.7f), Red).Block(new(0, Seat - 0.05f, -0.08f), new(0.26f, 0.1f, 0.38f), Charcoal)
                    .Ring(new(0, Seat + 0.06f, 0.27f), 0.055f, 0.01f, Ink, Turn(-60f, 0, 0)).Rod(new(0, 0.3f, 0.32f), new(0, Seat + 0.04f, 0.28f), 0.01f, Ink)
                    .Block(new(0, Seat + 0.02f, -0.32f), new(0.4f, 0.03f, 0.08f), Yellow).Block(new(0, 0.28f, 0.38f), new(0.3f, 0.06f, 0.05f), Yellow);
                break;
            case 2: // bumper car: a round tub in a rubber ring, with a pole
                k.Ball(new(0, 0.26f, 0), new Vector3(0.3f, 0.17f, 0.38f), Blue).Ring(new(0, 0.16f, 0), 0.33f, 0.06f, Ink, null)
                    .Block(new(0, Seat - 0.04f, -0.04f), new(0.26f, 0.08f, 0.24f), Sky)
                    .Rod(new(0, 0.35f, -0.28f), new(0, 1.0f, -0.32f), 0.012f, Silver).NextMaterial().NextMaterial()
                    .Ball(new(0, 1.02f, -0.32f), 0.04f, Yellow);
                break;
            case 3: // scooter: a tall seat over two wheels, handlebars in front
                // The scooter's wheels stand in line on x = 0, so it calls Wheel directly and not
                // Wheels, which mirrors them.
                Wheel(k, new Vector3(0, 0.09f + 0.13f, 0.3f), 0.13f, 0.05f);
                Wheel(k, new Vector3(0, 0.09f + 0.13f, -0.28f), 0.13f, 0.05f);
                k.Block(new(0, 0.27f, 0), new(0.2f, 0.14f, 0.6f), Mint).Block(new(0, Seat - 0.04f, -0.05f), new(0.22f, 0.08f, 0.3f), Brown)
                    .Rod(new(0, 0.3f, 0.3f), new(0, Seat + 0.14f, 0.26f), 0.014f, Silver).Rod(new(-0.13f, Seat + 0.14f, 0.26f), new(0.13f, Seat + 0.14f, 0.26f), 0.014f, Ink)
                    .Ball(new(0, 0.32f, 0.33f), 0.03f, Lemon);
                break;
            case 4: // cloud
                // Overlapping, slightly flattened balls. The largest tops out at 0.43 + 0.26 * 0.9
                // = 0.664, about the height of the flying seat.
                foreach (var (at, r) in new (Vector3, float)[] { (new(0, 0.43f, 0.02f), 0.26f), (new(0.2f, 0.39f, 0.12f), 0.18f), (new(-0.2f, 0.39f, -0.08f), 0.19f),
                             (new(0.1f, 0.35f, -0.22f), 0.17f), (new(-0.1f, 0.37f, 0.24f), 0.16f), (new(0.22f, 0.47f, -0.1f), 0.15f) })
                    k.Ball(at, new Vector3(r, r * 0.9f, r), White);
                break;
            case 5: // flying saucer with a glass dome and glowing lights
                // The negative height turns the cone downwards, from 0.44 to a tip at 0.14.
                k.Ball(new(0, 0.5f, 0), new Vector3(0.42f, 0.09f, 0.42f), Silver).Cone(new(0, 0.44f, 0), 0.22f, -0.3f, Grey)
                    .Ring(new(0, 0.5f, 0), 0.4f, 0.02f, Lavender);
                k.NextMaterial().Ball(new(0, High + 0.04f, 0.02f), new Vector3(0.3f, 0.52f, 0.32f), Sky);
                k.NextMaterial();
                for (int i = 0; i < 8; i++)
                {
                    // Eight lights, 45 degrees apart on a circle of radius 0.36 just inside the
                    // rim; i = 2 lands at x = 0.36, z = 0.
                    float a = i * MathF.PI / 4f;
                    k.Ball(new Vector3(MathF.Sin(a) * 0.36f, 0.5f, MathF.Cos(a) * 0.36f), 0.028f, i % 2 == 0 ? Lemon : Pink);
                }
                break;
            case 6: // magic carpet with tassels
                // Each smaller layer is as thick as the one below but set slightly higher, so the
                // colours show as borders without sharing a surface. The tops are at High - 0.015,
                // High - 0.005 and High.
                k.Block(new(0, High - 0.03f, 0.03f), new(0.46f, 0.03f, 0.7f), Magenta).Block(new(0, High - 0.02f, 0.03f), new(0.36f, 0.03f, 0.58f), Gold)
                    .Block(new(0, High - 0.015f, 0.03f), new(0.26f, 0.03f, 0.46f), Purple);
                foreach (float x in new[] { -0.23f, 0.23f })
                    foreach (float z in new[] { -0.32f, 0.38f })
                        k.Ball(new(x, High - 0.06f, z), 0.025f, Gold);
                break;
            case 7: // rocket lying on its side, flame behind
                // The turn lays the hull along +Z, from -0.35 to 0.25, where the nose cone begins.
                k.Cylinder(new(0, 0.51f, -0.35f), 0.15f, 0.6f, White, Turn(90f, 0, 0)).Cone(new(0, 0.51f, 0.25f), 0.15f, 0.25f, Red, Turn(90f, 0, 0))
                    .Ring(new(0, 0.51f, 0.05f), 0.15f, 0.02f, Sky, Turn(90f, 0, 0));
                // Each fin sits at angle a from straight up and is turned by -a so that it points
                // away from the hull. For 120 degrees the offset is about (0.13, -0.075).
                foreach (float a in new[] { 0f, 120f, 240f })
                    k.Block(new Vector3(MathF.Sin(a * MathF.PI / 180f) * 0.15f, 0.51f + MathF.Cos(a * MathF.PI / 180f) * 0.15f, -0.3f), new(0.03f, 0.16f, 0.14f), Red, Turn(0, 0, -a));
                // Turned the other way, so the flame points backwards from the hull's tail.
                k.NextMaterial().NextMaterial().Cone(new(0, 0.51f, -0.35f), 0.1f, 0.22f, Orange, Turn(-90f, 0, 0));
                break;
            case 8: // hot-air balloon: a basket around the rider, the striped envelope high above
                k.Block(new(0, 0.45f, 0.03f), new(0.42f, 0.36f, 0.42f), Wood).Block(new(0, High - 0.01f, 0.03f), new(0.46f, 0.04f, 0.46f), Brown);
                // Four ropes from the basket's corners, spreading by 1.4 as they rise, so x goes
                // from 0.2 to 0.28.
                foreach (float x in new[] { -0.2f, 0.2f })
                    foreach (float z in new[] { -0.17f, 0.23f })
                        k.Rod(new(x, High, z), new(x * 1.4f, 1.25f, z * 1.4f), 0.006f, Cream);
                // the envelope, with yellow gores standing out of it as bands
                k.Ball(new(0, 1.5f, 0.03f), new Vector3(0.42f, 0.46f, 0.42f), Red);
                // Each thin ellipsoid is 0.01 larger than the envelope in height and depth, so
                // only a narrow strip breaks the surface, front and back. Three turns of 60
                // degrees therefore give six bands.
                for (int i = 0; i < 3; i++)
                    k.Ball(new(0, 1.5f, 0.03f), new Vector3(0.08f, 0.47f, 0.43f), Yellow, Turn(0, i * 60f, 0));
                break;
            case 9: // hoverboard with glowing pads
                k.Block(new(0, High - 0.03f, 0.03f), new(0.36f, 0.05f, 0.78f), Lavender).Block(new(0, High - 0.005f, 0.03f), new(0.28f, 0.02f, 0.6f), Navy);
                k.NextMaterial().NextMaterial().Ball(new(0, High - 0.07f, 0.28f), new Vector3(0.1f, 0.03f, 0.1f), Mint).Ball(new(0, High - 0.07f, -0.22f), new Vector3(0.1f, 0.03f, 0.1f), Mint);
                break;
            case 10: // broom
                k.Rod(new(0, High - 0.04f, 0.5f), new(0, High - 0.08f, -0.3f), 0.025f, Wood).Cone(new(0, High - 0.09f, -0.25f), 0.11f, 0.3f, Yellow, Turn(-90f, 0, 0))
                    .Ring(new(0, High - 0.085f, -0.27f), 0.05f, 0.02f, Red, Turn(90f, 0, 0));
                break;
            case 11: // a big bubble around the rider
                // This vehicle has no solid part, so the first step goes straight to glass; the
                // half-clear colour leaves the rider visible.
                k.NextMaterial().Ball(new(0, 0.62f, 0.03f), 0.42f, Rose.WithAlpha(0.5f));
                k.NextMaterial().Ring(new(0, 0.25f, 0.03f), 0.22f, 0.01f, White);
                break;
            case 12: // paper plane
                // Matrices apply from left to right: the outline is laid flat first and raised
                // afterwards. In the other order the raise would be turned into a shift along Z.
                k.Slab([new(0, 0.5f), new(0.35f, -0.35f), new(0, -0.2f), new(-0.35f, -0.35f)], 0.02f, White, Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, High - 0.04f, 0))
                    .Slab([new(0, 0.51f), new(0.03f, -0.2f), new(-0.03f, -0.2f)], 0.12f, Silver, Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, High - 0.1f, 0));
                break;
            case 13: // biplane (its propeller spins)
                k.Ball(new(0, 0.5f, 0), new Vector3(0.16f, 0.14f, 0.42f), Red).Block(new(0, 0.42f, 0.08f), new(1.1f, 0.03f, 0.2f), Yellow)
                    .Block(new(0, 0.72f, 0.08f), new(1.0f, 0.03f, 0.18f), Yellow).Block(new(0, 0.55f, -0.38f), new(0.4f, 0.03f, 0.1f), Yellow)
                    .Block(new(0, 0.62f, -0.38f), new(0.03f, 0.14f, 0.1f), Red);
                // Struts that span the gap between the lower wing at 0.42 and the upper one at
                // 0.72.
                foreach (float x in new[] { -0.4f, 0.4f })
                    k.Rod(new(x, 0.43f, 0.08f), new(x, 0.71f, 0.08f), 0.008f, Wood);
                // A centre at 0.16 with radius 0.07 leaves the bottom at 0.09, as Wheels does.
                Wheel(k, new Vector3(0.12f, 0.16f, 0.15f), 0.07f, 0.04f);
                Wheel(k, new Vector3(-0.12f, 0.16f, 0.15f), 0.07f, 0.04f);
                break;
            case 14: // a shooting star to ride, glowing
                k.NextMaterial().NextMaterial().Slab(Outlines.Star(0.42f, 0.2f), 0.08f, Gold, Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, High - 0.05f, 0.03f));
                // A tail of three balls that drops, drifts sideways and shrinks as it goes back:
                // the radius falls from 0.05 at z = -0.4 to 0.03 at z = -0.64.
                for (int i = 0; i < 3; i++)
                    k.Ball(new(0.1f * (i - 1), High - 0.08f - i * 0.05f, -0.4f - i * 0.12f), 0.05f - i * 0.01f, Lemon);
                break;
            case 15: // rubber duck
                k.Ball(new(0, 0.4f, 0), new Vector3(0.3f, 0.22f, 0.38f), Yellow).Ball(new(0, 0.62f, 0.3f), 0.15f, Yellow)
                    .Ball(new(0, 0.6f, 0.45f), new Vector3(0.08f, 0.03f, 0.06f), Orange).Ball(new(0, 0.42f, -0.36f), new Vector3(0.1f, 0.12f, 0.08f), Yellow);
                foreach (float side in new[] { 1f, -1f })
                    k.Ball(new(side * 0.08f, 0.68f, 0.4f), 0.022f, Ink);
                break;
            case 16: // hover car with a canopy
                k.Block(new(0, 0.46f, 0.02f), new(0.5f, 0.2f, 0.82f), Coral).Block(new(0, 0.5f, 0.33f), new(0.44f, 0.12f, 0.2f), Cream);
                k.NextMaterial().Ball(new(0, High + 0.03f, -0.02f), new Vector3(0.24f, 0.2f, 0.3f), Sky);
                // The canopy above is glass; this second step makes the four pads under the body
                // glow.
                k.NextMaterial();
                foreach (float x in new[] { -0.2f, 0.2f })
                    foreach (float z in new[] { -0.28f, 0.3f })
                        k.Ball(new(x, 0.33f, z), new Vector3(0.08f, 0.03f, 0.08f), Mint);
                break;
            case 17: // a flying teacup on its saucer
                // The saucer's top, 0.12 + 0.04, is where the cup starts, and the cup ends at
                // 0.66, so its rim encloses the seat.
                k.Cylinder(new(0, 0.12f, 0.03f), 0.36f, 0.04f, White).Cylinder(new(0, 0.16f, 0.03f), 0.24f, 0.5f, Pink)
                    .Ring(new(0, High - 0.02f, 0.03f), 0.25f, 0.03f, White).Ring(new(0.3f, 0.42f, 0.03f), 0.08f, 0.02f, Pink, Turn(0, 0, 90f))
                    .Ball(new(0, 0.4f, 0.27f), 0.05f, Rose);
                break;
            // Index 0 and any number without a case have no mesh.
            default:
                return null;
        }
        return k.Build("vehicle " + index);
    }

    /// <summary>
    /// Adds a propeller as a child of the vehicle, turning about the given axis. The blade lies
    /// along X, so the axis must be at right angles to that for it to sweep a disc.
    /// </summary>
    private static void Spinner(Engine engine, GameObject vehicle, Vector3 at, Vector3 axis)
    {
        var propeller = engine.CreateObject("Propeller", vehicle.Transform);
        propeller.Transform.LocalPosition = at;
        // Cached under its own key, apart from the vehicles' meshes. The factory returns a built
        // mesh on every path, hence the null-forgiving mark below.
        var mesh = ItemModels.Cached("vehicle propeller", () =>
            new ShapeKit().Block(Vector3.Zero, new(0.5f, 0.05f, 0.015f), Wood).Ball(Vector3.Zero, 0.04f, Silver).Build("propeller"));
        ItemModels.AddRenderer(propeller, mesh!);
        var spin = propeller.AddComponent<SpinPart>();
        spin.Axis = axis;
        // Two and a half turns a second.
        spin.DegreesPerSecond = 900f;
    }
}
