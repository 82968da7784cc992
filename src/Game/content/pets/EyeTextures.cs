/*
 * Turns a race's PetShape and an EyeStyle into a texture by working out each texel on its own. Get
 * checks race and index and shares the result, Paint runs Shade over the whole picture, and Shade
 * converts the texel to yaw and pitch and stacks the layers: blush, then eyes, then mouth. Each
 * helper takes the colour so far and returns it with its own shapes laid over, so the call order
 * decides what covers what. Shapes are signed distances, negative inside, which Cover turns into
 * soft-edged opacity.
 */
using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// Paints a race's face layer: the eyes, the blush and the mouth (and whiskers) on a clear ground, placed on
/// the head's globe where the race's head carries them. Sizes are in degrees of the globe.
/// </summary>
public static class EyeTextures
{
    public const int Width = 512;
    public const int Height = 256;

    /// <summary>
    /// Softness of the drawn edges in degrees, a little over one texel, as 512 texels over 360
    /// degrees is about 1.4 per degree.
    /// </summary>
    private const float Edge = 0.9f;
    /// <summary>
    /// Width and height serve as ellipse radii, so the whole eye is 21 degrees wide and 25 high.
    /// </summary>
    private const float EyeWidth = 10.5f;
    private const float EyeHeight = 12.5f;
    private static readonly Rgba Ink = Rgba.Hex("#2a2233");
    private static readonly Rgba Shine = Rgba.Hex("#ffffff");
    private static readonly Rgba Tongue = Rgba.Hex("#ff7a9c");

    /// <summary>The shared face texture of a race by index, or null when the race has no such eyes.</summary>
    public static Texture? Get(string race, int index)
    {
        var styles = EyeCatalog.Of(race);
        // The cast to uint turns a negative index into a huge one, so one comparison rejects both
        // ends.
        if (PetShape.Of(race) is not { } shape || (uint)index >= (uint)styles.Count)
            return null;
        // The key needs the race as well as the index, because the shape moves the eyes and mouth.
        return SurfaceArt.Shared(PetPaths.Eyes(race, index), () => Paint(shape, styles[index]));
    }

    public static Texture Paint(PetShape shape, EyeStyle style)
    {
        // Depends on the shape alone, so it is worked out once here and not for each texel.
        float mouth = MouthPitch(shape);
        var texture = SurfaceArt.Paint("eyes " + style.Name, Width, Height, (u, v) => Shade(shape, style, mouth, SurfaceArt.Angles(u, v)));
        texture.Repeat = false;
        return texture;
    }

    /// <summary>The pitch on the head's globe of the snout just below the nose, where the mouth goes.</summary>
    public static float MouthPitch(PetShape shape)
    {
        // A direction about 27 degrees below straight ahead, stretched by the radii onto the
        // snout's surface. HeadUv and Angles then give its pitch in the same degrees that Shade
        // uses.
        var point = shape.SnoutAt + shape.SnoutRadii * Vector3.Normalize(new Vector3(0, -0.45f, 0.89f));
        var uv = shape.HeadUv(point);
        return SurfaceArt.Angles(uv.X, uv.Y).Y;
    }

    private static Rgba Shade(PetShape shape, EyeStyle style, float mouth, Vector2 angles)
    {
        float yaw = angles.X, pitch = angles.Y;
        // The face must fit inside these limits; whatever reaches past them is cut off.
        if (MathF.Abs(yaw) > 80f || pitch > 45f || pitch < -65f)
            return Rgba.Clear;
        // Circles of equal pitch shrink towards the poles, so yaw offsets are scaled by the cosine
        // to keep shapes in proportion: at pitch 60 a degree of yaw counts half.
        float squeeze = MathF.Cos(pitch * MathF.PI / 180f);
        var color = Rgba.Clear;
        for (int side = 1; side >= -1; side -= 2)
        {
            var cheek = new Vector2((yaw - side * (shape.EyeYaw + 11f)) * squeeze, pitch - (shape.EyePitch - 14f));
            color = SurfaceArt.Over(color, style.Blush, SurfaceArt.Cover(Sdf.Ellipse(cheek, new Vector2(7f, 4f)), 4f));
        }
        for (int side = 1; side >= -1; side -= 2)
        {
            var p = new Vector2((yaw - side * shape.EyeYaw) * squeeze, pitch - shape.EyePitch);
            // Side 1 is the right eye and -1 the left, here and for the odd iris below.
            var look = style.Look == EyeLook.Wink ? (side > 0 ? EyeLook.Open : EyeLook.Happy) : style.Look;
            var iris = side < 0 && style.OtherIris.A > 0f ? style.OtherIris : style.Iris;
            color = look == EyeLook.Happy ? ClosedEye(color, p) : OpenEye(color, p, style, iris, look == EyeLook.Sleepy);
        }
        return Mouth(color, shape, style, new Vector2(yaw * squeeze, pitch - mouth));
    }

    private static Rgba OpenEye(Rgba color, Vector2 p, EyeStyle style, Rgba iris, bool sleepy)
    {
        float eye = Sdf.Ellipse(p, new Vector2(EyeWidth, EyeHeight));
        // The outline reaches at most 2.2 plus its soft edge past the ellipse, so nothing is drawn
        // this far out.
        if (eye > 4f)
            return color;
        const float lid = 2.5f;
        // Hides what lies above the lid line. As a factor of inside it also cuts the iris, pupil
        // and shine there.
        float open = sleepy ? SurfaceArt.Cover(p.Y - lid, Edge) : 1f;
        float inside = SurfaceArt.Cover(eye, Edge) * open;
        // the outline thickens towards the top, where the lashes are
        float rim = 1.1f + 1.1f * SurfaceArt.Smooth(0f, EyeHeight, p.Y);
        color = SurfaceArt.Over(color, Ink, SurfaceArt.Cover(eye - rim, Edge) * open);
        bool heart = style.Pupil == PupilKind.Heart;
        // A heart pupil ignores White: the eye is filled with ink and the heart takes the iris
        // colour.
        if (style.White && !heart)
        {
            color = SurfaceArt.Over(color, Shine, inside);
            var irisAt = p - new Vector2(0, -1.2f);
            var tone = Rgba.Lerp(iris, Rgba.Lerp(iris, Shine, 0.45f), SurfaceArt.Smooth(-1f, -8f, irisAt.Y));
            color = SurfaceArt.Over(color, tone, SurfaceArt.Cover(irisAt.Length() - 8f, Edge) * inside);
        }
        else
        {
            var fill = heart ? Ink : iris;
            var tone = Rgba.Lerp(fill, Rgba.Lerp(fill, Shine, 0.35f), SurfaceArt.Smooth(-2f, -11f, p.Y));
            color = SurfaceArt.Over(color, tone, inside);
        }
        var pupilAt = p - new Vector2(0, -1.2f);
        float pupil = style.Pupil switch
        {
            PupilKind.Slit => Sdf.Ellipse(pupilAt, new Vector2(1.8f, 8f)),
            PupilKind.Heart => Sdf.Heart(pupilAt, 8.5f),
            _ => pupilAt.Length() - (style.White ? 4.3f : 5.5f),
        };
        color = SurfaceArt.Over(color, heart ? iris : Ink, SurfaceArt.Cover(pupil, Edge) * inside);
        if (style.Pupil == PupilKind.Star)
            color = SurfaceArt.Over(color, Shine, SurfaceArt.Cover(Sdf.Sparkle(p - new Vector2(-3.2f, 4f), 4.8f), Edge) * inside);
        else
            color = SurfaceArt.Over(color, Shine, SurfaceArt.Cover((p - new Vector2(-3.3f, 4.2f)).Length() - 3f, Edge) * inside);
        color = SurfaceArt.Over(color, Shine, SurfaceArt.Cover((p - new Vector2(3.4f, -4.8f)).Length() - 1.4f, Edge) * inside);
        // The lid stroke comes last and is clipped by the eye's ellipse, not by inside, which
        // would fade out its upper half.
        if (sleepy)
            color = SurfaceArt.Over(color, Ink, SurfaceArt.Cover(MathF.Abs(p.Y - lid) - 0.9f, Edge) * SurfaceArt.Cover(eye - 0.8f, Edge));
        return color;
    }

    private static Rgba ClosedEye(Rgba color, Vector2 p)
    {
        // A ring of radius 8 around a point 3 below the eye's centre; keeping only its upper half
        // leaves a smiling arc that peaks 5 above the centre.
        var arc = p - new Vector2(0, -3f);
        float line = MathF.Abs(arc.Length() - 8f) - 1.3f;
        return SurfaceArt.Over(color, Ink, SurfaceArt.Cover(line, Edge) * SurfaceArt.Smooth(-1.5f, 0f, arc.Y));
    }

    private static Rgba Mouth(Rgba color, PetShape shape, EyeStyle style, Vector2 p)
    {
        float bow = shape.Whiskers ? 2.8f : 3.5f;
        // Painted before the lips so that their lines cross it, and cut off above 1.5 so that it
        // hangs from the mouth.
        if (style.Tongue)
            color = SurfaceArt.Over(color, Tongue, SurfaceArt.Cover(Sdf.Ellipse(p - new Vector2(0, -1.6f), new Vector2(3f, 3.6f)), Edge) * SurfaceArt.Cover(p.Y - 1.5f, Edge));
        for (int side = 1; side >= -1; side -= 2)
        {
            // Each ring's centre is one radius to the side, so the two lower halves meet in the
            // middle.
            var arc = p - new Vector2(side * bow, bow * 0.8f);
            float line = MathF.Abs(arc.Length() - bow) - 0.8f;
            color = SurfaceArt.Over(color, Ink, SurfaceArt.Cover(line, Edge) * SurfaceArt.Smooth(0.5f, -0.5f, arc.Y));
        }
        float philtrum = Sdf.Segment(p, new Vector2(0, bow * 0.8f), new Vector2(0, bow * 0.8f + 5f)) - 0.7f;
        color = SurfaceArt.Over(color, Ink, SurfaceArt.Cover(philtrum, Edge));
        if (!shape.Whiskers)
            return color;
        var whisker = Ink.WithAlpha(0.8f);
        for (int side = 1; side >= -1; side -= 2)
        {
            for (int i = 0; i < 3; i++)
            {
                var from = new Vector2(side * 10f, 3.5f + i * 2.2f);
                var to = new Vector2(side * 31f, 7f - i * 4.5f);
                color = SurfaceArt.Over(color, whisker, SurfaceArt.Cover(Sdf.Segment(p, from, to) - 0.5f, Edge));
            }
        }
        return color;
    }
}
