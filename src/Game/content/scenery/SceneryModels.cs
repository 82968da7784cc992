using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// The home world's props as parts added to a scenery batch: trees, bushes, flowers, rocks, fences, hills,
/// lamps, benches and the houses of the places. Rounded, pastel, readable from above.
/// </summary>
public static class SceneryModels
{
    public static readonly Rgba Grass = Rgba.Hex("#8fd67a");
    public static readonly Rgba GrassDark = Rgba.Hex("#7cc86a");
    public static readonly Rgba GrassLight = Rgba.Hex("#a6e08a");
    public static readonly Rgba Path = Rgba.Hex("#f2dca8");
    public static readonly Rgba PathEdge = Rgba.Hex("#e3c58c");
    public static readonly Rgba Trunk = Rgba.Hex("#a8754f");
    public static readonly Rgba Shade = Rgba.Hex("#5fa553");
    public static readonly Rgba Water = Rgba.Hex("#7cc8ee");
    public static readonly Rgba Stone = Rgba.Hex("#c9c3d6");
    public static readonly Rgba Wood = Rgba.Hex("#d9a877");
    public static readonly Rgba White = Rgba.Hex("#fffaf2");

    private static readonly Rgba[] Leaves = [Rgba.Hex("#5cc27a"), Rgba.Hex("#7ad37b"), Rgba.Hex("#4fb58a"), Rgba.Hex("#9ad96b")];
    private static readonly Rgba[] Petals = [Rgba.Hex("#ff8fb1"), Rgba.Hex("#ffd25e"), Rgba.Hex("#c58af9"), Rgba.Hex("#ffffff"), Rgba.Hex("#ff9f6b")];

    /// <summary>A round tree (or a pine when <paramref name="pine"/>), about <paramref name="size"/> tall, with a painted shadow.</summary>
    public static void Tree(SceneryBatch batch, Vector3 at, float size, bool pine, int variant)
    {
        var leaves = Leaves[Math.Abs(variant) % Leaves.Length];
        batch.Add(SceneryShapes.Patch, at + new Vector3(0, 0.015f, 0), new Vector3(size * 0.75f, 0.01f, size * 0.75f), Shade);
        batch.Add(SceneryShapes.Post, at, new Vector3(size * 0.14f, size * 0.45f, size * 0.14f), Trunk);
        if (pine)
        {
            batch.Add(SceneryShapes.Spire, at + new Vector3(0, size * 0.3f, 0), new Vector3(size * 0.7f, size * 0.5f, size * 0.7f), leaves, variant * 37f);
            batch.Add(SceneryShapes.Spire, at + new Vector3(0, size * 0.6f, 0), new Vector3(size * 0.5f, size * 0.45f, size * 0.5f), leaves, variant * 53f);
            return;
        }
        batch.Add(SceneryShapes.Ball, at + new Vector3(0, size * 0.62f, 0), new Vector3(size * 0.7f), leaves);
        batch.Add(SceneryShapes.Ball, at + new Vector3(size * 0.2f, size * 0.5f, size * 0.12f), new Vector3(size * 0.45f), leaves * new Rgba(1.05f, 1.05f, 1f));
        batch.Add(SceneryShapes.Ball, at + new Vector3(-size * 0.18f, size * 0.78f, -size * 0.1f), new Vector3(size * 0.42f), leaves * new Rgba(0.95f, 1f, 0.95f));
    }

    /// <summary>The ball that holds the crown of a <see cref="Tree"/>, for what must keep out of it (the follow cameras).</summary>
    public static (Vector3 Center, float Radius) Crown(Vector3 at, float size, bool pine) =>
        pine ? (at + new Vector3(0, size * 0.62f, 0), size * 0.4f) : (at + new Vector3(0, size * 0.64f, 0), size * 0.42f);

    /// <summary>The box that holds the roof of a <see cref="House"/>, centred over the house's origin.</summary>
    public static (Vector3 Center, Vector3 Size) Roof(Vector3 size) =>
        (new Vector3(0, size.Y * 1.275f, 0), new Vector3(size.X + 0.8f, size.Y * 0.55f, size.Z + 0.6f));

    public static void Bush(SceneryBatch batch, Vector3 at, float size, int variant)
    {
        var leaves = Leaves[Math.Abs(variant) % Leaves.Length];
        batch.Add(SceneryShapes.Ball, at + new Vector3(0, size * 0.3f, 0), new Vector3(size, size * 0.7f, size), leaves);
        batch.Add(SceneryShapes.Ball, at + new Vector3(size * 0.35f, size * 0.22f, 0.1f), new Vector3(size * 0.6f, size * 0.5f, size * 0.6f), leaves);
    }

    /// <summary>A little patch of flowers: a few petal balls on short stems.</summary>
    public static void Flowers(SceneryBatch batch, Vector3 at, int variant)
    {
        for (int i = 0; i < 3; i++)
        {
            float angle = (variant * 47 + i * 120) * MathF.PI / 180f;
            var spot = at + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (0.25f + 0.1f * i);
            batch.Block(spot, new Vector3(0.04f, 0.22f, 0.04f), GrassDark);
            batch.Add(SceneryShapes.Bead, spot + new Vector3(0, 0.27f, 0), new Vector3(0.2f), Petals[(variant + i) % Petals.Length]);
        }
    }

    public static void Rock(SceneryBatch batch, Vector3 at, float size, int variant) =>
        batch.Add(SceneryShapes.Ball, at + new Vector3(0, size * 0.2f, 0), new Vector3(size, size * 0.6f, size * 0.8f), Stone, variant * 41f);

    /// <summary>A white picket fence from <paramref name="from"/> to <paramref name="to"/> on the ground.</summary>
    public static void Fence(SceneryBatch batch, Vector3 from, Vector3 to)
    {
        var span = to - from;
        float length = span.Length();
        if (length < 0.01f)
            return;
        float yaw = MathF.Atan2(span.X, span.Z) * 180f / MathF.PI;
        int posts = Math.Max(2, (int)(length / 1.5f) + 1);
        for (int i = 0; i < posts; i++)
            batch.Block(from + span * (i / (float)(posts - 1)), new Vector3(0.14f, 0.8f, 0.14f), White, yaw);
        var middle = (from + to) / 2f;
        batch.Block(middle + new Vector3(0, 0.3f, 0), new Vector3(0.06f, 0.1f, length), White, yaw);
        batch.Block(middle + new Vector3(0, 0.58f, 0), new Vector3(0.06f, 0.1f, length), White, yaw);
    }

    /// <summary>A soft green hill closing the valley, half sunk in the ground.</summary>
    public static void Hill(SceneryBatch batch, Vector3 at, Vector3 size, int variant)
    {
        var tint = variant % 2 == 0 ? Rgba.Hex("#86cf74") : Rgba.Hex("#9bd97f");
        batch.Add(SceneryShapes.Dome, at, size, tint, variant * 29f);
    }

    public static void Lamp(SceneryBatch batch, Vector3 at)
    {
        batch.Add(SceneryShapes.Post, at, new Vector3(0.14f, 2.4f, 0.14f), Rgba.Hex("#6c6a8a"));
        batch.Add(SceneryShapes.Ball, at + new Vector3(0, 2.55f, 0), new Vector3(0.42f), Rgba.Hex("#fff2b8"));
    }

    public static void Bench(SceneryBatch batch, Vector3 at, float yaw)
    {
        batch.Block(at + new Vector3(0, 0.4f, 0), new Vector3(1.6f, 0.1f, 0.5f), Wood, yaw);
        batch.Block(at, new Vector3(0.12f, 0.4f, 0.4f), Wood * new Rgba(0.8f, 0.8f, 0.8f), yaw);
        var back = Vector3.Transform(new Vector3(0, 0, -0.22f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        batch.Block(at + back + new Vector3(0, 0.5f, 0), new Vector3(1.6f, 0.45f, 0.08f), Wood, yaw);
    }

    /// <summary>
    /// A place's house: walls, a roof, a door on its front (the side facing local -z, turned by
    /// <paramref name="yaw"/>), windows and a sign board over the door.
    /// </summary>
    public static void House(SceneryBatch batch, Vector3 at, float yaw, Vector3 size, Rgba wall, Rgba roof)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 Local(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);
        batch.Block(at, new Vector3(size.X + 0.3f, 0.25f, size.Z + 0.3f), Stone, yaw);
        batch.Block(at, size, wall, yaw);
        var roofMatrix = Matrix4x4.CreateScale(size.X + 0.8f, size.Y * 0.55f, size.Z + 0.6f) * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(at + new Vector3(0, size.Y, 0));
        batch.Add(SceneryShapes.Prism, roofMatrix, roof);
        float front = -size.Z / 2f;
        batch.Block(Local(0, 0, front - 0.03f), new Vector3(1.3f, 2f, 0.12f), Rgba.Hex("#8a5a44"), yaw);
        batch.Block(Local(0, 2.05f, front - 0.3f), new Vector3(1.9f, 0.12f, 0.7f), roof, yaw);
        for (int side = -1; side <= 1; side += 2)
        {
            batch.Block(Local(side * size.X * 0.3f, 1.1f, front - 0.03f), new Vector3(0.9f, 0.9f, 0.1f), Rgba.Hex("#bfe7ff"), yaw);
            batch.Block(Local(side * size.X * 0.3f, 1.0f, front - 0.08f), new Vector3(1.05f, 0.12f, 0.12f), White, yaw);
        }
        batch.Block(Local(0, 2.17f, front - 0.12f), new Vector3(MathF.Min(size.X - 0.4f, 4.2f), 0.8f, 0.16f), White, yaw);
    }
}
