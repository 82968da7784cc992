using System.Collections.Concurrent;
using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// Builds a race's part meshes once. Head, body and snout are globe-mapped to the fur; the snout and the
/// eyelids take the head's globe coordinates, so the face layer and the fur run on across them; legs, ears
/// and tail sample bands of the fur (paws from its lower rim, ears and tail from its top).
/// </summary>
public static class PetMeshes
{
    /// <summary>The band of the fur (and the socks texture) that the legs sample, hip to sole.</summary>
    public const float LegTop = 0.55f;
    public const float LegBottom = 1f;

    /// <summary>Where the paw begins within the leg band: socks cover from about here down.</summary>
    public const float PawTop = 0.86f;

    private static readonly ConcurrentDictionary<string, PetMeshSet> Cache = new(StringComparer.Ordinal);

    public static PetMeshSet Of(PetShape shape) => Cache.GetOrAdd(shape.Race, _ => Build(shape));

    /// <summary>Height of a leg from its top bone to the sole, at rest.</summary>
    public static float LegLength(PetShape shape, bool front)
    {
        float top = shape.HipsAt.Y + (front ? shape.SpineAt.Y + shape.FrontLegAt.Y : shape.BackLegAt.Y);
        return top - PetShape.FootY;
    }

    /// <summary>
    /// The race's parts, each with a coarser stand-in for when it is small on screen, which has a coarser one still for when it is tiny. Segments are as many as
    /// keep a silhouette's facets under about half a pixel where the part is drawn in full (a pet on the stand
    /// fills a third of the window) and where its stand-in takes over.
    /// </summary>
    private static PetMeshSet Build(PetShape shape)
    {
        var full = Parts(shape, PetMeshDetail.Full);
        var low = Parts(shape, PetMeshDetail.Low);
        var far = Parts(shape, PetMeshDetail.Far);
        return new PetMeshSet(
            Body: WithLow(full.Body, low.Body, far.Body),
            Head: WithLow(full.Head, low.Head, far.Head),
            Snout: WithLow(full.Snout, low.Snout, far.Snout),
            Nose: WithLow(full.Nose, low.Nose, far.Nose),
            Ear: WithLow(full.Ear, low.Ear, far.Ear),
            InnerEar: full.InnerEar is null ? null : WithLow(full.InnerEar, low.InnerEar!, far.InnerEar!),
            FrontLeg: WithLow(full.FrontLeg, low.FrontLeg, far.FrontLeg),
            BackLeg: WithLow(full.BackLeg, low.BackLeg, far.BackLeg),
            TailSegment: WithLow(full.TailSegment, low.TailSegment, far.TailSegment),
            TailTip: WithLow(full.TailTip, low.TailTip, far.TailTip),
            // the lash line is drawn by the patch's vertex rows, so the lids keep theirs
            Lids: full.Lids);
    }

    private static Mesh WithLow(Mesh full, Mesh low, Mesh far)
    {
        full.LowDetail = low;
        low.LowDetail = far;
        low.LowDetailBelowPixels = PetMeshDetail.FarBelowPixels;
        return full;
    }

    private static PetMeshSet Parts(PetShape shape, PetMeshDetail d)
    {
        return new PetMeshSet(
            Body: One("body", b => PartShapes.Ellipsoid(b, Vector3.Zero, shape.BodyRadii, d.Body.X, d.Body.Y, PartShapes.Whole)),
            Head: One("head", b => PartShapes.Ellipsoid(b, Vector3.Zero, shape.HeadRadii, d.Head.X, d.Head.Y, PartShapes.Whole)),
            Snout: One("snout", b => PartShapes.Ellipsoid(b, shape.SnoutAt, shape.SnoutRadii, d.Snout.X, d.Snout.Y, (p, _) => shape.HeadUv(p))),
            Nose: One("nose", b =>
            {
                PartShapes.Ellipsoid(b, shape.NoseAt, new Vector3(shape.NoseRadius * 1.25f, shape.NoseRadius * 0.85f, shape.NoseRadius), d.Nose.X, d.Nose.Y, PartShapes.Whole, shape.NoseColor);
                // a highlight, so the nose reads as wet and round
                PartShapes.Ellipsoid(b, shape.NoseAt + new Vector3(-0.3f, 0.45f, 0.75f) * shape.NoseRadius, new Vector3(shape.NoseRadius * 0.3f), 6, 4, PartShapes.Whole, Rgba.Lerp(shape.NoseColor, Rgba.White, 0.7f));
            }),
            Ear: shape.Ears == EarKind.Floppy ? FloppyEar(shape, d) : PointedEar(shape, d, inner: false)!,
            InnerEar: shape.Ears == EarKind.Pointed ? PointedEar(shape, d, inner: true) : null,
            FrontLeg: Leg(shape, d, LegLength(shape, front: true)),
            BackLeg: Leg(shape, d, LegLength(shape, front: false)),
            TailSegment: One("tail", b => Tail(b, shape, d, tip: false)),
            TailTip: One("tail tip", b => Tail(b, shape, d, tip: true)),
            Lids: One("lids", b => Lids(b, shape)));
    }

    private static Mesh One(string name, Action<MeshBuilder> fill)
    {
        var b = new MeshBuilder();
        fill(b);
        return b.Build(name);
    }

    private static Mesh Leg(PetShape shape, PetMeshDetail d, float length)
    {
        float r = shape.LegRadius;
        return One("leg", b =>
        {
            // the upper leg reaches into the body; the paw is a wider, flattened round at the sole
            PartShapes.Ellipsoid(b, new Vector3(0, -length * 0.45f, 0), new Vector3(r, length * 0.5f, r), d.Leg.X, d.Leg.Y,
                PartShapes.Band(LegTop, PawTop + 0.04f));
            PartShapes.Ellipsoid(b, new Vector3(0, -length + r * 0.75f, r * 0.25f), new Vector3(r * 1.18f, r * 0.78f, r * 1.35f), d.Leg.X, d.Leg.Y,
                PartShapes.Band(PawTop, LegBottom));
        });
    }

    private static Mesh FloppyEar(PetShape shape, PetMeshDetail d) => One("ear", b =>
        // a shade darker than the head, so the ears read against it from above
        PartShapes.Ellipsoid(b, new Vector3(0, -shape.EarSize.Y * 0.7f, 0), shape.EarSize, d.Ear.X, d.Ear.Y, PartShapes.Band(0.05f, 0.4f), new Rgba(0.84f, 0.82f, 0.82f)));

    private static Mesh PointedEar(PetShape shape, PetMeshDetail d, bool inner)
    {
        Vector2[] profile = [new(0f, 1f), new(0.35f, 0.62f), new(0.8f, 0.18f), new(1f, 0f), new(0.7f, -0.2f), new(0f, -0.25f)];
        if (!inner)
            return One("ear", b => PartShapes.Revolve(b, profile, shape.EarSize, d.Ear.X, PartShapes.Band(0.02f, 0.35f)));
        var pink = Rgba.Hex("#ffb3c9");
        return One("inner ear", b => PartShapes.Revolve(b, profile, shape.EarSize * new Vector3(0.62f, 0.78f, 0.5f), d.Ear.X - 2, PartShapes.Whole, pink));
    }

    private static void Tail(MeshBuilder b, PetShape shape, PetMeshDetail d, bool tip)
    {
        float r = shape.TailRadius * (tip ? 0.95f : 1f);
        float half = shape.TailLength * 0.5f;
        PartShapes.Ellipsoid(b, new Vector3(0, half, 0), new Vector3(r, half + r * 0.7f, r), d.Tail.X, d.Tail.Y, PartShapes.Band(0.1f, 0.45f));
        if (tip)
            PartShapes.Ellipsoid(b, new Vector3(0, shape.TailLength, 0), new Vector3(r * 1.15f), d.Tail.X, d.Tail.Y - 2, PartShapes.Band(0.1f, 0.3f));
    }

    /// <summary>Both eyelids: patches of the head over the eyes, taking the fur under them, with a lash line at the lower edge.</summary>
    private static void Lids(MeshBuilder b, PetShape shape)
    {
        var lash = new Rgba(0.16f, 0.13f, 0.2f);
        foreach (int side in new[] { 1, -1 })
        {
            float yaw = side * shape.EyeYaw;
            PartShapes.Patch(b, shape.HeadRadii, new Vector2(yaw - 13.5f, yaw + 13.5f), new Vector2(shape.EyePitch - 15f, shape.EyePitch + 15.5f), 0.003f,
                (p, _) => shape.HeadUv(p),
                (s, r) =>
                {
                    // a soft downward curve across the lower half: the closed eye
                    float curve = 0.58f + 0.12f * MathF.Sin(MathF.PI * s);
                    return MathF.Abs(r - curve) < 0.05f && s > 0.12f && s < 0.88f ? lash : Rgba.White;
                });
        }
    }
}
