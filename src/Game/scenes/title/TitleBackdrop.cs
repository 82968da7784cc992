using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>
/// The garden stage that the title shows behind settings and pet creation: a round platform for the pet,
/// a flower arch over it and a low hedge around the back, all inside the camera's view so nothing is cut
/// off by the window's edge, and low enough that the meadow and the sky stay in sight above it.
/// </summary>
internal static class TitleBackdrop
{
    /// <summary>The platform's top: under the pet's feet, a little below the stand's top so that both can show at once.</summary>
    public const float StageTop = 0.11f;

    /// <summary>The stage's scale: the close view the title takes for creation shows it at about its built size.</summary>
    public const float Scale = 0.75f;

    private const float StageRadius = 1.0f;
    private const float HedgeRadius = 2.4f;
    private const int HedgeBushes = 11;
    private const float ArchHalfWidth = 1.05f;
    private const float ArchRise = 0.5f;
    private const float ArchFootHeight = 0.85f;
    private const int ArchFlowers = 15;

    /// <summary>Builds the stage around <paramref name="stand"/>; it starts hidden.</summary>
    public static GameObject Build(SceneContext context, Vector3 stand, Material[] petals)
    {
        var root = context.Create("Backdrop");
        // local units: the stage's top lands at StageTop in the world once the root is scaled
        const float top = StageTop / Scale;
        root.Transform.Position = new Vector3(stand.X, 0f, stand.Z);

        var deck = new Material("stage", Rgba.Hex("#ffe4c4"));
        var rim = new Material("stageRim", Rgba.Hex("#f2b880"));
        Material[] hedge = [new("hedge", Rgba.Hex("#5cbf7a")), new("hedge2", Rgba.Hex("#74cf86"))];
        var post = new Material("archPost", Rgba.Hex("#fff6ea"));
        var leaf = new Material("archLeaf", Rgba.Hex("#6fcf8f"));

        TitleProps.Place(context, "Stage", Primitives.Cylinder(48), deck, Vector3.Zero, new Vector3(StageRadius * 2f, top, StageRadius * 2f), root);
        TitleProps.Place(context, "StageRim", Primitives.Cylinder(48), rim, Vector3.Zero, new Vector3(StageRadius * 2f + 0.16f, top * 0.7f, StageRadius * 2f + 0.16f), root);

        // the hedge curves round the back of the stage, from the left side to the right
        for (int i = 0; i < HedgeBushes; i++)
        {
            float angle = (-62f + 124f * i / (HedgeBushes - 1)) * Platform.Mathematics.Rotation.DegToRad;
            var at = new Vector3(MathF.Sin(angle) * HedgeRadius, 0.32f, MathF.Cos(angle) * HedgeRadius);
            float size = i % 2 == 0 ? 0.95f : 0.8f;
            TitleProps.Place(context, "Bush" + i, Primitives.Sphere(18, 12), hedge[i % 2], at, new Vector3(size, size * 0.8f, size * 0.75f), root);
            if (i % 2 == 0)
                TitleProps.Place(context, "BushFlower" + i, Primitives.Sphere(10, 8), petals[i / 2 % petals.Length], at + new Vector3(0.1f, size * 0.38f, -0.2f), new Vector3(0.16f, 0.12f, 0.16f), root);
        }

        // the arch stands behind the pet, so the pet shows framed by it
        const float archDepth = 0.75f;
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(side * ArchHalfWidth, top, archDepth);
            TitleProps.Place(context, side < 0 ? "PostLeft" : "PostRight", Primitives.Cylinder(16), post, foot, new Vector3(0.12f, ArchFootHeight, 0.12f), root);
        }
        for (int i = 0; i < ArchFlowers; i++)
        {
            float t = MathF.PI * i / (ArchFlowers - 1);
            var at = new Vector3(-MathF.Cos(t) * ArchHalfWidth, top + ArchFootHeight + MathF.Sin(t) * ArchRise, archDepth);
            bool flower = i % 2 == 0;
            float size = flower ? 0.22f : 0.17f;
            TitleProps.Place(context, "Arch" + i, Primitives.Sphere(12, 8), flower ? petals[i / 2 % petals.Length] : leaf, at, new Vector3(size, size, size), root);
        }

        // built at the size of the wide view, it stands smaller: the camera comes closer to the pet on it
        root.Transform.LocalScale = new Vector3(Scale);
        root.SetActive(false);
        return root;
    }
}
