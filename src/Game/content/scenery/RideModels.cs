using System.Numerics;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// The town's rides as parts of scenery batches. Still parts (bases, frames, towers, chutes, pylons) go into
/// the ground cells in world space; the moving parts (a carousel's top, a seesaw's beam, a swing, the cable
/// car) are built in their own object's space around its pivot, so the ride's motion turns them whole.
/// </summary>
public static class RideModels
{
    private static readonly Rgba[] Candy = [Rgba.Hex("#ff8fb1"), Rgba.Hex("#7ec8f0"), Rgba.Hex("#ffd25e"), Rgba.Hex("#a98ee0"), Rgba.Hex("#8fd67a")];

    public static Rgba CandyColour(int i) => Candy[Math.Abs(i) % Candy.Length];

    /// <summary>One leg of a slide's chute: a trough whose floor runs along the line, <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Chute(SceneryBatch b, Vector3 from, Vector3 to, Rgba tint)
    {
        float length = Vector3.Distance(from, to);
        if (length < 1e-3f)
            return;
        var turn = Matrix4x4.CreateFromQuaternion(Rotation.LookRotation(to - from)) * Matrix4x4.CreateTranslation(from);
        b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(1.1f, 0.12f, length + 0.2f) * Matrix4x4.CreateTranslation(0, -0.08f, length / 2f) * turn, tint);
        foreach (float side in (float[])[-0.6f, 0.6f])
            b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.12f, 0.42f, length + 0.2f) * Matrix4x4.CreateTranslation(side, 0.1f, length / 2f) * turn, tint * new Rgba(0.88f, 0.88f, 0.92f));
    }

    /// <summary>A support post from the ground up under a point of a chute or a staircase.</summary>
    public static void Support(SceneryBatch b, Vector3 under) =>
        b.Add(SceneryShapes.Post, under with { Y = 0f }, new Vector3(0.3f, MathF.Max(under.Y - 0.1f, 0.1f), 0.3f), TownModels.Metal);

    /// <summary>A slide tower: four legs, a platform whose floor is at <paramref name="top"/>, a rail round it.</summary>
    public static void Tower(SceneryBatch b, Vector3 top, float size, Rgba tint)
    {
        float half = size / 2f;
        for (int x = -1; x <= 1; x += 2)
        {
            for (int z = -1; z <= 1; z += 2)
                b.Block(new Vector3(top.X + x * (half - 0.3f), 0, top.Z + z * (half - 0.3f)), new Vector3(0.4f, top.Y, 0.4f), TownModels.Metal);
        }
        for (float y = 3f; y < top.Y - 1f; y += 4f)
        {
            foreach (float s in (float[])[-1f, 1f])
            {
                b.Block(new Vector3(top.X, y, top.Z + s * (half - 0.3f)), new Vector3(size - 0.6f, 0.15f, 0.15f), TownModels.Metal);
                b.Block(new Vector3(top.X + s * (half - 0.3f), y, top.Z), new Vector3(0.15f, 0.15f, size - 0.6f), TownModels.Metal);
            }
        }
        b.Block(top - new Vector3(0, 0.35f, 0), new Vector3(size, 0.35f, size), tint);
        foreach (float s in (float[])[-1f, 1f])
        {
            b.Block(top + new Vector3(0, 0.6f, s * (half - 0.05f)), new Vector3(size, 0.12f, 0.12f), SceneryModels.White);
            b.Block(top + new Vector3(s * (half - 0.05f), 0.6f, 0), new Vector3(0.12f, 0.12f, size), SceneryModels.White);
        }
        b.Add(SceneryShapes.Spire, top + new Vector3(-half + 0.6f, 0.6f, half - 0.6f), new Vector3(0.9f, 1.6f, 0.9f), tint);
    }

    /// <summary>A moving staircase from <paramref name="foot"/> up to <paramref name="top"/>: a ramp of steps between side walls, on posts.</summary>
    public static void Staircase(SceneryBatch b, Vector3 foot, Vector3 top, Rgba tint)
    {
        float length = Vector3.Distance(foot, top);
        var turn = Matrix4x4.CreateFromQuaternion(Rotation.LookRotation(top - foot)) * Matrix4x4.CreateTranslation(foot);
        b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(1.4f, 0.2f, length) * Matrix4x4.CreateTranslation(0, -0.12f, length / 2f) * turn, Rgba.Hex("#8c84a8"));
        for (float s = 0.5f; s < length; s += 0.6f)
            b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(1.3f, 0.05f, 0.25f) * Matrix4x4.CreateTranslation(0, 0f, s) * turn, Rgba.Hex("#d9d0f0"));
        foreach (float side in (float[])[-0.78f, 0.78f])
            b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.16f, 0.9f, length) * Matrix4x4.CreateTranslation(side, 0.3f, length / 2f) * turn, tint);
        for (float t = 0.25f; t < 1f; t += 0.25f)
            Support(b, Vector3.Lerp(foot, top, t) - new Vector3(0, 0.2f, 0));
    }

    /// <summary>A carousel's still base: a low round step and a painted shadow.</summary>
    public static void CarouselBase(SceneryBatch b, Vector3 at, float radius)
    {
        b.Add(SceneryShapes.Patch, at + new Vector3(0, 0.01f, 0), new Vector3(radius * 2.3f, 0.01f, radius * 2.3f), RubberShade);
        b.Add(SceneryShapes.Disc, at, new Vector3(radius * 2f + 0.3f, 0.06f, radius * 2f + 0.3f), SceneryModels.Stone);
    }

    /// <summary>A carousel's turning top, round its own axis: the floor, the pole, a striped canopy up high and a cup per seat.</summary>
    public static void CarouselTop(SceneryBatch b, float radius, IReadOnlyList<Vector3> cups, int variant)
    {
        b.Add(SceneryShapes.Disc, new Vector3(0, 0.06f, 0), new Vector3(radius * 2f, 0.06f, radius * 2f), Rgba.Hex("#fff4ea"));
        b.Add(SceneryShapes.Disc, new Vector3(0, 0.07f, 0), new Vector3(radius * 1.2f, 0.06f, radius * 1.2f), CandyColour(variant + 1));
        b.Add(SceneryShapes.Post, Vector3.Zero, new Vector3(0.5f, 3.9f, 0.5f), CandyColour(variant));
        // a ring of flags high on the pole instead of a roof, so the camera above sees the riders
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var tip = new Vector3(MathF.Sin(angle) * radius * 0.9f, 3.1f, MathF.Cos(angle) * radius * 0.9f);
            TownModels.Beam(b, new Vector3(0, 3.8f, 0), tip, 0.06f, 0.06f, SceneryModels.White);
            b.Add(SceneryShapes.Spire, tip - new Vector3(0, 0.5f, 0), new Vector3(0.45f, 0.5f, 0.45f), CandyColour(variant + i));
        }
        b.Add(SceneryShapes.Ball, new Vector3(0, 4f, 0), new Vector3(0.7f), CandyColour(variant + 2));
        for (int i = 0; i < cups.Count; i++)
        {
            var cup = cups[i];
            b.Add(SceneryShapes.Disc, cup + new Vector3(0, 0.08f, 0), new Vector3(1.3f, 0.5f, 1.3f), CandyColour(variant + i + 2));
            b.Add(SceneryShapes.Disc, cup + new Vector3(0, 0.1f, 0), new Vector3(1.05f, 0.5f, 1.05f), Rgba.Hex("#fff4ea"));
            b.Add(SceneryShapes.Disc, cup + new Vector3(0, 0.58f, 0), new Vector3(1.36f, 0.06f, 1.36f), CandyColour(variant + i + 2) * new Rgba(0.9f, 0.9f, 0.9f));
        }
    }

    private static readonly Rgba RubberShade = Rgba.Hex("#e59a8a");

    /// <summary>A seesaw's still stand at its pivot.</summary>
    public static void SeesawStand(SceneryBatch b, Vector3 at, float pivotHeight)
    {
        b.Add(SceneryShapes.Patch, at + new Vector3(0, 0.01f, 0), new Vector3(4.6f, 0.01f, 1.6f), RubberShade);
        b.Add(SceneryShapes.Prism, Matrix4x4.CreateScale(0.9f, pivotHeight, 0.8f) * Matrix4x4.CreateTranslation(at), TownModels.Metal);
    }

    /// <summary>A seesaw's beam along its own x axis with a handle and a seat at each end, round the pivot.</summary>
    public static void SeesawBeam(SceneryBatch b, float halfLength, Rgba tint)
    {
        b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(halfLength * 2f, 0.14f, 0.55f) * Matrix4x4.CreateTranslation(0, 0.07f, 0), tint);
        foreach (float side in (float[])[-1f, 1f])
        {
            float x = side * (halfLength - 0.35f);
            b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.7f, 0.1f, 0.7f) * Matrix4x4.CreateTranslation(x, 0.17f, 0), Rgba.Hex("#fff4ea"));
            b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.08f, 0.6f, 0.08f) * Matrix4x4.CreateTranslation(x - side * 0.55f, 0.45f, 0), TownModels.Metal);
            b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.08f, 0.08f, 0.6f) * Matrix4x4.CreateTranslation(x - side * 0.55f, 0.75f, 0), TownModels.Metal);
        }
    }

    /// <summary>A swing frame: an A-frame at each end of a top bar from <paramref name="from"/> to <paramref name="to"/> (both at the bar's height).</summary>
    public static void SwingFrame(SceneryBatch b, Vector3 from, Vector3 to, Rgba tint)
    {
        TownModels.Beam(b, from, to, 0.22f, 0.22f, tint);
        var along = Vector3.Normalize(to - from);
        var across = Vector3.Cross(Vector3.UnitY, along);
        foreach (var end in new[] { from, to })
        {
            foreach (float s in (float[])[-1f, 1f])
                TownModels.Beam(b, end, end with { Y = 0f } + across * s * 1.3f, 0.18f, 0.18f, tint);
            b.Add(SceneryShapes.Patch, end with { Y = 0.01f }, new Vector3(1.2f, 0.01f, 1.2f), RubberShade);
        }
    }

    /// <summary>A swing hanging from its pivot: two ropes and a seat board <paramref name="drop"/> below it.</summary>
    public static void Swing(SceneryBatch b, float drop, Rgba tint)
    {
        foreach (float side in (float[])[-0.42f, 0.42f])
            b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.05f, drop, 0.05f) * Matrix4x4.CreateTranslation(side, -drop / 2f, 0), Rgba.Hex("#b98455"));
        b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(1f, 0.1f, 0.55f) * Matrix4x4.CreateTranslation(0, -drop, 0), tint);
    }

    /// <summary>How far beside the cable a pylon's mast stands, on the side away from the carrier's hanger.</summary>
    public static readonly Vector3 PylonSide = new(-1.6f, 0f, 0f);

    /// <summary>A cable car pylon: a mast beside the line and an arm over it holding the cable's saddle at <paramref name="cable"/>, so the carrier passes beside the mast.</summary>
    public static void Pylon(SceneryBatch b, Vector3 cable)
    {
        var foot = (cable + PylonSide) with { Y = 0f };
        b.Add(SceneryShapes.Disc, foot, new Vector3(1.2f, 0.3f, 1.2f), SceneryModels.Stone);
        b.Add(SceneryShapes.Post, foot, new Vector3(0.45f, cable.Y + 0.6f, 0.45f), TownModels.Metal);
        TownModels.Beam(b, foot with { Y = cable.Y + 0.5f }, cable + new Vector3(0.3f, 0.5f, 0), 0.25f, 0.25f, TownModels.Metal);
        b.Block(cable + new Vector3(0, 0.05f, 0), new Vector3(0.3f, 0.45f, 0.9f), Rgba.Hex("#e86f8a"));
    }

    /// <summary>A station's deck round the carrier's stop, and its pylon.</summary>
    public static void Station(SceneryBatch b, Vector3 at, Vector3 cable)
    {
        b.Add(SceneryShapes.Disc, at with { Y = 0f }, new Vector3(4f, 0.05f, 4f), Rgba.Hex("#e8dcff"));
        b.Add(SceneryShapes.Disc, at with { Y = 0f }, new Vector3(2.6f, 0.07f, 2.6f), Rgba.Hex("#fff4ea"));
        Pylon(b, cable + new Vector3(0, 0.4f, 0));
    }

    /// <summary>The cable car's carrier round the rider's feet: an open basket hanging from a wheel on the cable.</summary>
    public static void Gondola(SceneryBatch b, float cableHeight)
    {
        b.Add(SceneryShapes.Disc, new Vector3(0, -0.1f, 0), new Vector3(1.5f, 0.12f, 1.5f), Rgba.Hex("#e86f8a"));
        for (int i = 0; i < 10; i++)
        {
            float angle = i * MathF.PI / 5f;
            b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.08f, 0.5f, 0.08f) * Matrix4x4.CreateTranslation(MathF.Sin(angle) * 0.7f, 0.25f, MathF.Cos(angle) * 0.7f), SceneryModels.White);
        }
        b.Add(SceneryShapes.Disc, new Vector3(0, 0.48f, 0), new Vector3(1.5f, 0.08f, 1.5f), Rgba.Hex("#ffd25e"));
        b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.1f, cableHeight - 0.5f, 0.1f) * Matrix4x4.CreateTranslation(0.72f, (cableHeight + 0.5f) / 2f, 0), TownModels.Metal);
        b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.8f, 0.1f, 0.1f) * Matrix4x4.CreateTranslation(0.35f, cableHeight, 0), TownModels.Metal);
        b.Add(SceneryShapes.Ball, new Vector3(0, cableHeight + 0.05f, 0), new Vector3(0.35f), Rgba.Hex("#e86f8a"));
    }
}
