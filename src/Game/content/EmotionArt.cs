using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// The town's emotion icons, painted in code: a round badge with a white rim and a picture on it, big and plain
/// enough to read over a pet's head from the camera's height. The numbers are the emotion buttons' order.
/// </summary>
public static class EmotionArt
{
    public const int Count = 8;

    public const int Love = 0;
    public const int Happy = 1;
    public const int Laugh = 2;
    public const int Sad = 3;
    public const int Angry = 4;
    public const int Surprised = 5;
    public const int Wondering = 6;
    public const int Star = 7;

    private const int Size = 128;
    private const float Edge = 1.6f / Size;

    // read once: the pictures are painted a texel at a time
    private static readonly Rgba Ink = Rgba.Hex("#4a2f3a");
    private static readonly Rgba Face = Rgba.Hex("#ffd45c");
    private static readonly Rgba LoveBadge = Rgba.Hex("#ffc2d4");
    private static readonly Rgba SadBadge = Rgba.Hex("#a9d4ff");
    private static readonly Rgba AngryBadge = Rgba.Hex("#ff8a6b");
    private static readonly Rgba SurprisedBadge = Rgba.Hex("#ffb347");
    private static readonly Rgba WonderingBadge = Rgba.Hex("#b9a3f0");
    private static readonly Rgba StarBadge = Rgba.Hex("#8fdcc8");
    private static readonly Rgba Heart = Rgba.Hex("#ff4f7b");
    private static readonly Rgba Mouth = Rgba.Hex("#b8324f");
    private static readonly Rgba Tongue = Rgba.Hex("#ff8fa8");
    private static readonly Rgba Tear = Rgba.Hex("#3f8fe0");
    private static readonly Rgba StarGold = Rgba.Hex("#ffd23f");

    private static readonly Lazy<Texture>[] pictures = [.. Enumerable.Range(0, Count).Select(i => new Lazy<Texture>(() => Paint(i)))];

    public static bool IsEmotion(int emotion) => emotion is >= 0 and < Count;

    /// <summary>Paints every icon, for a background thread to do before the town needs them.</summary>
    public static void Prepare()
    {
        for (int i = 0; i < Count; i++)
            Picture(i);
    }

    /// <summary>The icon of an emotion; the first one for a number that is none.</summary>
    public static Texture Picture(int emotion) => pictures[IsEmotion(emotion) ? emotion : 0].Value;

    private static Rgba BadgeOf(int emotion) => emotion switch
    {
        Love => LoveBadge,
        Happy or Laugh => Face,
        Sad => SadBadge,
        Angry => AngryBadge,
        Surprised => SurprisedBadge,
        Wondering => WonderingBadge,
        _ => StarBadge,
    };

    private static Texture Paint(int emotion)
    {
        var texture = new Texture("emotion" + emotion, Size, Size) { Repeat = false };
        var badge = BadgeOf(emotion);
        texture.Fill((x, y) =>
        {
            // centred, y up
            var p = new Vector2((x + 0.5f) / Size - 0.5f, 0.5f - (y + 0.5f) / Size);
            float round = p.Length();
            var color = Over(Rgba.Clear, Rgba.White, round - 0.48f);
            color = Over(color, badge, round - 0.43f);
            return Picture(color, emotion, p);
        });
        return texture;
    }

    private static Rgba Picture(Rgba color, int emotion, Vector2 p)
    {
        switch (emotion)
        {
            case Love:
                return Over(color, Heart, Sdf.Heart(p - new Vector2(0, 0.04f), 0.58f));
            case Happy:
                color = Eyes(color, p);
                return Over(color, Ink, Arc(p, new Vector2(0, 0.03f), 0.2f, below: -0.06f, width: 0.035f));
            case Laugh:
                color = Over(color, Ink, MathF.Min(Caret(p, -0.14f), Caret(p, 0.14f)));
                float mouth = MathF.Max(Sdf.Ellipse(p - new Vector2(0, -0.07f), new Vector2(0.2f, 0.18f)), p.Y + 0.07f);
                color = Over(color, Mouth, mouth);
                return Over(color, Tongue, MathF.Max(mouth, Sdf.Ellipse(p - new Vector2(0, -0.21f), new Vector2(0.1f, 0.06f))));
            case Sad:
                color = Eyes(color, p);
                color = Over(color, Ink, Arc(p, new Vector2(0, -0.27f), 0.15f, above: -0.2f, width: 0.035f));
                return Over(color, Tear, Drop(p - new Vector2(0.15f, -0.06f)));
            case Angry:
                color = Eyes(color, p);
                color = Over(color, Ink, MathF.Min(Sdf.Segment(p, new Vector2(-0.24f, 0.22f), new Vector2(-0.07f, 0.15f)),
                    Sdf.Segment(p, new Vector2(0.24f, 0.22f), new Vector2(0.07f, 0.15f))) - 0.03f);
                return Over(color, Ink, Arc(p, new Vector2(0, -0.29f), 0.15f, above: -0.2f, width: 0.035f));
            case Surprised:
                color = Over(color, Rgba.White, Sdf.Segment(p, new Vector2(0, 0.25f), new Vector2(0, -0.04f)) - 0.06f);
                return Over(color, Rgba.White, Vector2.Distance(p, new Vector2(0, -0.2f)) - 0.06f);
            case Wondering:
                float hook = MathF.Min(Arc(p, new Vector2(0, 0.12f), 0.13f, below: null, width: 0.045f, gapBelow: new Vector2(-0.02f, 0.03f)),
                    Sdf.Segment(p, new Vector2(0.06f, 0.0f), new Vector2(0, -0.07f)) - 0.045f);
                color = Over(color, Rgba.White, hook);
                return Over(color, Rgba.White, Vector2.Distance(p, new Vector2(0, -0.22f)) - 0.055f);
            default:
                color = Over(color, StarGold, Sdf.Star(p, 0.33f));
                return Over(color, Rgba.White.WithAlpha(0.9f), Sdf.Sparkle(p - new Vector2(0.22f, 0.24f), 0.09f));
        }
    }

    private static Rgba Eyes(Rgba color, Vector2 p)
    {
        var radii = new Vector2(0.045f, 0.07f);
        float eyes = MathF.Min(Sdf.Ellipse(p - new Vector2(-0.14f, 0.09f), radii), Sdf.Ellipse(p - new Vector2(0.14f, 0.09f), radii));
        return Over(color, Ink, eyes);
    }

    /// <summary>A closed, laughing eye: a small upturned V.</summary>
    private static float Caret(Vector2 p, float x) =>
        MathF.Min(Sdf.Segment(p, new Vector2(x - 0.07f, 0.06f), new Vector2(x, 0.13f)), Sdf.Segment(p, new Vector2(x, 0.13f), new Vector2(x + 0.07f, 0.06f))) - 0.025f;

    /// <summary>A stroke along a circle, kept below or above a height, or with the part below a point's angle cut away.</summary>
    private static float Arc(Vector2 p, Vector2 center, float radius, float? below = null, float? above = null, float width = 0.03f, Vector2? gapBelow = null)
    {
        float ring = MathF.Abs(Vector2.Distance(p, center) - radius) - width;
        if (below is { } top && p.Y > top)
            return MathF.Max(ring, p.Y - top);
        if (above is { } bottom && p.Y < bottom)
            return MathF.Max(ring, bottom - p.Y);
        // the question mark's hook: the circle without its lower left
        if (gapBelow is { } gap && p.Y < center.Y + gap.Y && p.X < center.X + gap.X)
            return MathF.Max(ring, MathF.Min(center.Y + gap.Y - p.Y, center.X + gap.X - p.X));
        return ring;
    }

    /// <summary>A tear: a round bottom that narrows upwards.</summary>
    private static float Drop(Vector2 p)
    {
        float round = p.Length() - 0.05f;
        float tip = Sdf.Segment(p, Vector2.Zero, new Vector2(0, 0.09f)) - 0.05f * MathF.Max(0f, 1f - p.Y / 0.09f);
        return MathF.Min(round, tip);
    }

    /// <summary>Paints a colour over another where the distance is below zero, with a soft edge.</summary>
    private static Rgba Over(Rgba under, Rgba paint, float distance)
    {
        float alpha = Math.Clamp(0.5f - distance / Edge, 0f, 1f) * paint.A;
        if (alpha <= 0f)
            return under;
        float outA = alpha + under.A * (1f - alpha);
        if (outA <= 0f)
            return Rgba.Clear;
        return new Rgba(
            (paint.R * alpha + under.R * under.A * (1f - alpha)) / outA,
            (paint.G * alpha + under.G * under.A * (1f - alpha)) / outA,
            (paint.B * alpha + under.B * under.A * (1f - alpha)) / outA,
            outA);
    }
}
