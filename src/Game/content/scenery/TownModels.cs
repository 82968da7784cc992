using System.Numerics;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>The roof models of the town's shop fronts, big enough to say from above what each sells.</summary>
public enum ShopSign { Cake, Fish, Flower, Ball, Cup, Bone }

/// <summary>
/// The town's buildings and spots as parts added to a scenery batch: shop signs, the apartment block, the
/// food stand, the safe garden, the notice board, jump pads, decks, the windmill, the portal and the dead
/// lawn's shrine. Same soft, rounded, pastel style as the home world's props.
/// </summary>
public static class TownModels
{
    public static readonly Rgba Pavement = Rgba.Hex("#e9dcc4");
    public static readonly Rgba Cobble = Rgba.Hex("#d8c8ae");
    public static readonly Rgba PawMosaic = Rgba.Hex("#a7c7ec");
    public static readonly Rgba Rubber = Rgba.Hex("#f7b9a8");
    public static readonly Rgba RubberDark = Rgba.Hex("#eea08f");
    public static readonly Rgba Metal = Rgba.Hex("#6c6a8a");
    public static readonly Rgba Window = Rgba.Hex("#bfe7ff");
    public static readonly Rgba Door = Rgba.Hex("#8a5a44");

    /// <summary>A shop's sign model standing on <paramref name="at"/> (its foot), about 1.6 across.</summary>
    public static void RoofSign(SceneryBatch b, Vector3 at, ShopSign sign)
    {
        switch (sign)
        {
            case ShopSign.Cake:
                b.Add(SceneryShapes.Disc, at, new Vector3(1.3f, 0.7f, 1.3f), Rgba.Hex("#ff9fb8"));
                b.Add(SceneryShapes.Ball, at + new Vector3(0, 0.85f, 0), new Vector3(1.45f, 0.9f, 1.45f), Rgba.Hex("#fff4ea"));
                b.Add(SceneryShapes.Bead, at + new Vector3(0, 1.35f, 0), new Vector3(0.42f), Rgba.Hex("#e8384f"));
                break;
            case ShopSign.Fish:
                b.Add(SceneryShapes.Ball, at + new Vector3(0, 0.7f, 0), new Vector3(1.7f, 0.95f, 0.55f), Rgba.Hex("#ff9f6b"));
                b.Add(SceneryShapes.Spire, Matrix4x4.CreateScale(0.8f, 0.8f, 0.35f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(-0.55f, 0.7f, 0)), Rgba.Hex("#f0784a"));
                b.Add(SceneryShapes.Bead, at + new Vector3(0.5f, 0.85f, -0.26f), new Vector3(0.2f), Rgba.Hex("#3b2f4a"));
                break;
            case ShopSign.Flower:
                b.Add(SceneryShapes.Post, at, new Vector3(0.8f, 0.55f, 0.8f), Rgba.Hex("#d98a5c"));
                b.Block(at + new Vector3(0, 0.5f, 0), new Vector3(0.1f, 0.6f, 0.1f), SceneryModels.GrassDark);
                for (int i = 0; i < 5; i++)
                {
                    float angle = i * MathF.PI * 2f / 5f;
                    b.Add(SceneryShapes.Ball, at + new Vector3(MathF.Cos(angle) * 0.38f, 1.25f + MathF.Sin(angle) * 0.38f, -0.05f), new Vector3(0.5f, 0.5f, 0.25f), Rgba.Hex("#ff8fb1"));
                }
                b.Add(SceneryShapes.Ball, at + new Vector3(0, 1.25f, -0.12f), new Vector3(0.38f, 0.38f, 0.25f), Rgba.Hex("#ffd25e"));
                break;
            case ShopSign.Ball:
                b.Add(SceneryShapes.Ball, at + new Vector3(0, 0.7f, 0), new Vector3(1.4f), Rgba.Hex("#5aa6e0"));
                b.Add(SceneryShapes.Ball, at + new Vector3(0, 0.7f, 0), new Vector3(1.43f, 0.42f, 1.43f), Rgba.Hex("#fff4ea"));
                b.Add(SceneryShapes.Ball, at + new Vector3(0, 0.7f, 0), new Vector3(0.42f, 1.43f, 1.43f), Rgba.Hex("#ffd25e"));
                break;
            case ShopSign.Cup:
                b.Add(SceneryShapes.Disc, at, new Vector3(1.5f, 0.08f, 1.5f), Rgba.Hex("#fff4ea"));
                b.Add(SceneryShapes.Post, at + new Vector3(0, 0.08f, 0), new Vector3(1f, 0.85f, 1f), Rgba.Hex("#fff4ea"));
                b.Add(SceneryShapes.Disc, at + new Vector3(0, 0.86f, 0), new Vector3(0.85f, 0.03f, 0.85f), Rgba.Hex("#9b6a4a"));
                b.Block(at + new Vector3(0.6f, 0.3f, 0), new Vector3(0.3f, 0.45f, 0.12f), Rgba.Hex("#fff4ea"));
                break;
            case ShopSign.Bone:
                b.Block(at + new Vector3(0, 0.55f, 0), new Vector3(1.3f, 0.32f, 0.32f), Rgba.Hex("#fff4ea"));
                foreach (float x in (float[])[-0.7f, 0.7f])
                {
                    b.Add(SceneryShapes.Ball, at + new Vector3(x, 0.58f, 0.16f), new Vector3(0.48f), Rgba.Hex("#fff4ea"));
                    b.Add(SceneryShapes.Ball, at + new Vector3(x, 0.95f, 0.16f), new Vector3(0.48f), Rgba.Hex("#fff4ea"));
                }
                break;
        }
    }

    /// <summary>
    /// The apartment block: three floors of windows, a flat roof with a parapet and planters, and on its east
    /// face one door per apartment under a bright awning with a mat, so the doors read from above.
    /// </summary>
    public static void ApartmentBlock(SceneryBatch b, Vector2 min, Vector2 max, float height, IReadOnlyList<float> doorZ)
    {
        var size = new Vector3(max.X - min.X, height, max.Y - min.Y);
        var center = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
        b.Block(center, new Vector3(size.X + 0.4f, 0.25f, size.Z + 0.4f), SceneryModels.Stone);
        b.Block(center, size, Rgba.Hex("#ffe7c2"));
        // floor bands and the roof's parapet
        for (int floor = 1; floor <= 2; floor++)
            b.Block(center + new Vector3(0, floor * height / 3f - 0.1f, 0), new Vector3(size.X + 0.12f, 0.2f, size.Z + 0.12f), Rgba.Hex("#f3c99a"));
        b.Block(center + new Vector3(0, height - 0.02f, 0), new Vector3(size.X + 0.2f, 0.12f, size.Z + 0.2f), Rgba.Hex("#e9b98a"));
        foreach (float side in (float[])[-1f, 1f])
        {
            b.Block(center + new Vector3(side * size.X / 2f, height, 0), new Vector3(0.25f, 0.5f, size.Z + 0.2f), Rgba.Hex("#f3c99a"));
            b.Block(center + new Vector3(0, height, side * size.Z / 2f), new Vector3(size.X + 0.2f, 0.5f, 0.25f), Rgba.Hex("#f3c99a"));
        }
        // the roof: planters along its west side, skylights, a water tank and vents
        for (int i = 0; i < 3; i++)
        {
            var tub = new Vector3(min.X + 1f, height, min.Y + 3f + i * 4.5f);
            b.Block(tub, new Vector3(1f, 0.35f, 2.4f), Rgba.Hex("#d98a5c"));
            SceneryModels.Bush(b, tub + new Vector3(0, 0.3f, -0.5f), 0.7f, i);
            SceneryModels.Flowers(b, tub + new Vector3(0, 0.35f, 0.6f), i * 3);
        }
        for (float z = min.Y + 5f; z < max.Y - 2f; z += 4.5f)
        {
            b.Block(new Vector3(center.X + 0.6f, height, z), new Vector3(1.6f, 0.25f, 1.6f), Rgba.Hex("#e9b98a"));
            b.Block(new Vector3(center.X + 0.6f, height + 0.25f, z), new Vector3(1.3f, 0.04f, 1.3f), Window);
        }
        b.Add(SceneryShapes.Post, new Vector3(min.X + 1.3f, height, max.Y - 1.4f), new Vector3(1.4f, 1.3f, 1.4f), Rgba.Hex("#7ec8f0"));
        b.Add(SceneryShapes.Disc, new Vector3(min.X + 1.3f, height + 1.3f, max.Y - 1.4f), new Vector3(1.5f, 0.12f, 1.5f), SceneryModels.White);
        foreach (float z in (float[])[min.Y + 2.2f, max.Y - 4f])
            b.Add(SceneryShapes.Post, new Vector3(max.X - 1f, height, z), new Vector3(0.35f, 0.7f, 0.35f), Metal);

        float east = max.X;
        for (int floor = 0; floor < 3; floor++)
        {
            float y = floor * height / 3f + 1.1f;
            for (float z = min.Y + 1.6f; z < max.Y - 1f; z += 2.25f)
            {
                bool door = floor == 0 && doorZ.Any(d => MathF.Abs(d - z) < 1.2f);
                if (!door)
                    b.Block(new Vector3(east + 0.03f, y, z), new Vector3(0.1f, 1f, 0.9f), Window);
            }
            for (float x = min.X + 1.4f; x < max.X - 0.8f; x += 2.8f)
                b.Block(new Vector3(x, y, min.Y - 0.03f), new Vector3(0.9f, 1f, 0.1f), Window);
        }
        var awnings = new[] { Rgba.Hex("#ff8fb1"), Rgba.Hex("#7ec8f0"), Rgba.Hex("#ffd25e") };
        for (int i = 0; i < doorZ.Count; i++)
        {
            float z = doorZ[i];
            b.Block(new Vector3(east + 0.05f, 0f, z), new Vector3(0.12f, 2.1f, 1.3f), Door);
            b.Block(new Vector3(east + 0.12f, 1f, z - 0.4f), new Vector3(0.06f, 0.12f, 0.12f), Rgba.Hex("#ffd25e"));
            b.Block(new Vector3(east + 0.75f, 2.3f, z), new Vector3(1.5f, 0.15f, 2f), awnings[i % awnings.Length]);
            b.Block(new Vector3(east + 0.75f, 0.005f, z), new Vector3(1.1f, 0.03f, 1.5f), awnings[i % awnings.Length] * new Rgba(0.85f, 0.85f, 0.85f));
            for (int s = -1; s <= 1; s += 2)
                b.Block(new Vector3(east + 1.4f, 0f, z + s * 0.9f), new Vector3(0.1f, 2.3f, 0.1f), SceneryModels.White);
        }
    }

    /// <summary>A square stone tub with a little round tree in it.</summary>
    public static void Planter(SceneryBatch b, Vector3 at, int variant)
    {
        b.Block(at, new Vector3(1.2f, 0.5f, 1.2f), SceneryModels.Stone);
        b.Block(at + new Vector3(0, 0.5f, 0), new Vector3(1.3f, 0.08f, 1.3f), Rgba.Hex("#b8b0cc"));
        b.Block(at + new Vector3(0, 0.5f, 0), new Vector3(1f, 0.1f, 1f), Rgba.Hex("#9b6a4a"));
        SceneryModels.Tree(b, at + new Vector3(0, 0.55f, 0), 1.7f, pine: variant % 4 == 3, variant);
    }

    /// <summary>A ladder up a wall facing -z, from the ground to <paramref name="height"/>.</summary>
    public static void Ladder(SceneryBatch b, Vector3 foot, float height)
    {
        foreach (float x in (float[])[-0.35f, 0.35f])
            b.Block(foot + new Vector3(x, 0, 0), new Vector3(0.1f, height, 0.1f), Metal);
        for (float y = 0.4f; y < height; y += 0.45f)
            b.Block(foot + new Vector3(0, y, 0), new Vector3(0.7f, 0.07f, 0.08f), Metal);
    }

    /// <summary>The food stand, its counter facing south: a striped awning, bowls of treats, a fish on top.</summary>
    public static void FoodStand(SceneryBatch b, Vector3 at)
    {
        b.Block(at + new Vector3(0, 0, 0.3f), new Vector3(3.4f, 2.2f, 1.8f), Rgba.Hex("#fff4ea"));
        b.Block(at + new Vector3(0, 0, -0.75f), new Vector3(3.6f, 1f, 0.5f), Rgba.Hex("#ffb86b"));
        for (int i = 0; i < 6; i++)
            b.Block(at + new Vector3(-1.5f + i * 0.6f, 2.4f, -0.7f), new Vector3(0.6f, 0.12f, 1.6f), i % 2 == 0 ? Rgba.Hex("#ff8fb1") : Rgba.Hex("#fff4ea"));
        foreach (float x in (float[])[-1.65f, 1.65f])
            b.Block(at + new Vector3(x, 0, -1.4f), new Vector3(0.12f, 2.45f, 0.12f), SceneryModels.White);
        for (int i = 0; i < 3; i++)
        {
            var bowl = at + new Vector3(-1.1f + i * 1.1f, 1f, -0.75f);
            b.Add(SceneryShapes.Disc, bowl, new Vector3(0.6f, 0.18f, 0.6f), Rgba.Hex("#7ec8f0"));
            b.Add(SceneryShapes.Ball, bowl + new Vector3(0, 0.18f, 0), new Vector3(0.5f, 0.22f, 0.5f), Rgba.Hex("#b97a4f"));
        }
        RoofSign(b, at + new Vector3(0, 2.55f, 0.3f), ShopSign.Fish);
    }

    /// <summary>The safe garden: a round pale-blue floor ringed by arches with garlands, open to the sky so the camera sees in.</summary>
    public static void SafeGarden(SceneryBatch b, Vector3 at, float radius)
    {
        b.Add(SceneryShapes.Disc, at, new Vector3(radius * 2f + 0.4f, 0.06f, radius * 2f + 0.4f), Rgba.Hex("#9fd3f5"));
        b.Add(SceneryShapes.Disc, at, new Vector3(radius * 2f - 0.6f, 0.08f, radius * 2f - 0.6f), Rgba.Hex("#e6f5ff"));
        b.Add(SceneryShapes.Disc, at, new Vector3(2.4f, 0.1f, 2.4f), Rgba.Hex("#9fd3f5"));
        const int posts = 8;
        for (int i = 0; i < posts; i++)
        {
            float angle = (i + 0.5f) * MathF.PI * 2f / posts;
            var post = at + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * radius;
            b.Add(SceneryShapes.Post, post, new Vector3(0.3f, 2.4f, 0.3f), SceneryModels.White);
            b.Add(SceneryShapes.Bead, post + new Vector3(0, 2.5f, 0), new Vector3(0.4f), Rgba.Hex("#9fd3f5"));
            float next = (i + 1.5f) * MathF.PI * 2f / posts;
            var nextPost = at + new Vector3(MathF.Sin(next), 0, MathF.Cos(next)) * radius;
            // a garland between neighbours, except at the gap that faces the plaza (west)
            if (i != 5)
            {
                for (int k = 1; k < 5; k++)
                {
                    var bead = Vector3.Lerp(post, nextPost, k / 5f) + new Vector3(0, 2.2f - MathF.Sin(k / 5f * MathF.PI) * 0.4f, 0);
                    b.Add(SceneryShapes.Bead, bead, new Vector3(0.26f), k % 2 == 0 ? Rgba.Hex("#ff8fb1") : Rgba.Hex("#fff4ea"));
                }
            }
        }
    }

    /// <summary>The town's notice board on two posts, facing south, with pinned notes.</summary>
    public static void NoticeBoard(SceneryBatch b, Vector3 at)
    {
        foreach (float x in (float[])[-1f, 1f])
            b.Block(at + new Vector3(x, 0, 0), new Vector3(0.16f, 2.2f, 0.16f), SceneryModels.Wood * new Rgba(0.8f, 0.8f, 0.8f));
        b.Block(at + new Vector3(0, 0.9f, 0), new Vector3(2.3f, 1.3f, 0.12f), SceneryModels.Wood);
        b.Add(SceneryShapes.Prism, Matrix4x4.CreateScale(2.6f, 0.4f, 0.5f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 2.2f, 0)), Rgba.Hex("#e86f8a"));
        Rgba[] notes = [Rgba.Hex("#fff4ea"), Rgba.Hex("#ffd25e"), Rgba.Hex("#bfe7ff"), Rgba.Hex("#ffd6e0")];
        for (int i = 0; i < 4; i++)
            b.Block(at + new Vector3(-0.75f + i * 0.5f, 1.15f + (i % 2) * 0.35f, -0.08f), new Vector3(0.4f, 0.45f, 0.04f), notes[i]);
    }

    /// <summary>A springy pad: a ring, a bright top and an arrow pointing up, flush with the ground.</summary>
    public static void JumpPad(SceneryBatch b, Vector3 at)
    {
        b.Add(SceneryShapes.Disc, at, new Vector3(2f, 0.08f, 2f), Rgba.Hex("#5fbf7a"));
        b.Add(SceneryShapes.Disc, at, new Vector3(1.5f, 0.11f, 1.5f), Rgba.Hex("#d9f7c8"));
        b.Add(SceneryShapes.Spire, at + new Vector3(0, 0.12f, 0.1f), new Vector3(0.7f, 0.02f, 0.7f), Rgba.Hex("#2fb38a"));
        b.Block(at + new Vector3(0, 0.11f, -0.25f), new Vector3(0.25f, 0.02f, 0.6f), Rgba.Hex("#2fb38a"));
    }

    /// <summary>A raised deck: floor at <paramref name="top"/>, legs, a rail on three sides (open toward -x or +x, where its pad is).</summary>
    public static void Deck(SceneryBatch b, Vector3 top, float size, float openSide)
    {
        var foot = top with { Y = 0f };
        float half = size / 2f;
        b.Block(top - new Vector3(0, 0.3f, 0), new Vector3(size, 0.3f, size), SceneryModels.Wood);
        for (int x = -1; x <= 1; x += 2)
        {
            for (int z = -1; z <= 1; z += 2)
                b.Block(foot + new Vector3(x * (half - 0.3f), 0, z * (half - 0.3f)), new Vector3(0.3f, top.Y - 0.3f, 0.3f), SceneryModels.Wood * new Rgba(0.8f, 0.8f, 0.8f));
        }
        b.Block(top + new Vector3(0, 0.5f, half - 0.05f), new Vector3(size, 0.1f, 0.1f), SceneryModels.White);
        b.Block(top + new Vector3(0, 0.5f, -half + 0.05f), new Vector3(size, 0.1f, 0.1f), SceneryModels.White);
        b.Block(top + new Vector3(-openSide * (half - 0.05f), 0.5f, 0), new Vector3(0.1f, 0.1f, size), SceneryModels.White);
        for (int i = 0; i <= 4; i++)
        {
            float t = -half + 0.05f + i * (size - 0.1f) / 4f;
            b.Block(top + new Vector3(t, 0, half - 0.05f), new Vector3(0.08f, 0.55f, 0.08f), SceneryModels.White);
            b.Block(top + new Vector3(t, 0, -half + 0.05f), new Vector3(0.08f, 0.55f, 0.08f), SceneryModels.White);
            b.Block(top + new Vector3(-openSide * (half - 0.05f), 0, t), new Vector3(0.08f, 0.55f, 0.08f), SceneryModels.White);
        }
    }

    /// <summary>The windmill's tower and cap; the sails turn on their own object at <see cref="WindmillHub"/>.</summary>
    public static void WindmillTower(SceneryBatch b, Vector3 at)
    {
        b.Add(SceneryShapes.Post, at, new Vector3(3.4f, 1f, 3.4f), SceneryModels.Stone);
        // a tower that narrows as it rises, in three rings
        b.Add(SceneryShapes.Post, at + new Vector3(0, 1f, 0), new Vector3(3f, 1.6f, 3f), Rgba.Hex("#fff4ea"));
        b.Add(SceneryShapes.Post, at + new Vector3(0, 2.6f, 0), new Vector3(2.7f, 1.5f, 2.7f), Rgba.Hex("#fbeee0"));
        b.Add(SceneryShapes.Post, at + new Vector3(0, 4.1f, 0), new Vector3(2.45f, 1.4f, 2.45f), Rgba.Hex("#fff4ea"));
        b.Add(SceneryShapes.Post, at + new Vector3(0, 2.55f, 0), new Vector3(3.1f, 0.12f, 3.1f), Rgba.Hex("#e86f8a"));
        b.Add(SceneryShapes.Ball, at + new Vector3(0, 5.4f, 0), new Vector3(2.5f, 1.6f, 2.5f), Rgba.Hex("#e86f8a"));
        b.Block(at + new Vector3(0, 0, -1.22f), new Vector3(0.9f, 1.6f, 0.1f), Door);
        b.Block(at + new Vector3(0, 3f, -1.25f), new Vector3(0.6f, 0.6f, 0.1f), Window);
    }

    /// <summary>Where the windmill's sails turn, from the tower's foot.</summary>
    public static readonly Vector3 WindmillHub = new(0f, 5.4f, -1.35f);

    /// <summary>Four sails about the local forward axis (the object faces -z when turned half round).</summary>
    public static void WindmillSails(SceneryBatch b)
    {
        b.Add(SceneryShapes.Ball, Vector3.Zero, new Vector3(0.6f), Rgba.Hex("#e86f8a"));
        for (int i = 0; i < 4; i++)
        {
            var turn = Matrix4x4.CreateRotationZ(i * MathF.PI / 2f);
            b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.14f, 3.6f, 0.1f) * Matrix4x4.CreateTranslation(0, 1.9f, 0.05f) * turn, SceneryModels.Wood);
            b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(0.75f, 2.8f, 0.05f) * Matrix4x4.CreateTranslation(0.42f, 2.2f, 0.08f) * turn, Rgba.Hex("#fff4ea"));
        }
    }

    /// <summary>The teleport portal: a dark stone arch facing -z with a violet swirl in it.</summary>
    public static void Portal(SceneryBatch b, Vector3 at)
    {
        foreach (float x in (float[])[-1.2f, 1.2f])
            b.Block(at + new Vector3(x, 0, 0), new Vector3(0.5f, 2.6f, 0.6f), Rgba.Hex("#5a5470"));
        b.Block(at + new Vector3(0, 2.5f, 0), new Vector3(3f, 0.5f, 0.7f), Rgba.Hex("#4a4460"));
        b.Add(SceneryShapes.Disc, Matrix4x4.CreateScale(1.9f, 0.06f, 2.3f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 1.25f, 0.03f)), Rgba.Hex("#6a3fb0"));
        b.Add(SceneryShapes.Disc, Matrix4x4.CreateScale(1.2f, 0.07f, 1.5f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 1.25f, 0.0f)), Rgba.Hex("#b48af0"));
        b.Add(SceneryShapes.Disc, at, new Vector3(3.4f, 0.05f, 2f), Rgba.Hex("#5a5470"));
    }

    /// <summary>The dead lawn's shrine: a soft glowing ring of stones where pets wait for their revival.</summary>
    public static void Shrine(SceneryBatch b, Vector3 at)
    {
        b.Add(SceneryShapes.Disc, at, new Vector3(7f, 0.05f, 7f), Rgba.Hex("#c9c3d6"));
        b.Add(SceneryShapes.Disc, at, new Vector3(5.6f, 0.07f, 5.6f), Rgba.Hex("#d9d0f0"));
        for (int i = 0; i < 10; i++)
        {
            float angle = i * MathF.PI * 2f / 10f;
            SceneryModels.Rock(b, at + new Vector3(MathF.Sin(angle) * 3.6f, 0, MathF.Cos(angle) * 3.6f), 0.7f, i);
        }
        b.Add(SceneryShapes.Post, at + new Vector3(0, 0, 4.5f), new Vector3(0.9f, 1.6f, 0.9f), Rgba.Hex("#b8b0cc"));
        b.Add(SceneryShapes.Ball, at + new Vector3(0, 1.9f, 4.5f), new Vector3(0.8f), Rgba.Hex("#f3e8ff"));
    }

    /// <summary>A stone lantern.</summary>
    public static void Lantern(SceneryBatch b, Vector3 at)
    {
        b.Add(SceneryShapes.Post, at, new Vector3(0.5f, 0.9f, 0.5f), Rgba.Hex("#b8b0cc"));
        b.Block(at + new Vector3(0, 0.9f, 0), new Vector3(0.55f, 0.45f, 0.55f), Rgba.Hex("#fff0c8"));
        b.Add(SceneryShapes.Prism, Matrix4x4.CreateScale(0.9f, 0.35f, 0.9f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 1.35f, 0)), Rgba.Hex("#8c84a8"));
    }

    /// <summary>A box from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> across and <paramref name="height"/> up, centred on the line.</summary>
    public static void Beam(SceneryBatch b, Vector3 from, Vector3 to, float width, float height, Rgba tint)
    {
        float length = Vector3.Distance(from, to);
        if (length < 1e-3f)
            return;
        var turn = Rotation.LookRotation(to - from);
        b.Add(SceneryShapes.Box, Matrix4x4.CreateScale(width, height, length) * Matrix4x4.CreateTranslation(0, 0, length / 2f)
            * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(from), tint);
    }
}
