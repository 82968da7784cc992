using System.Numerics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>The meadow around the title's pet stand: ground, paths, trees, flowers, the stand and the garden stage.</summary>
internal static class TitleProps
{
    /// <summary>
    /// The ground layers' tops. Blob shadows lie just above y = 0, so the grass tops out at 0 and the path
    /// barely above it: neither may cover a shadow, or the shadows setting would change nothing visible.
    /// </summary>
    public const float GrassTop = 0f;
    public const float PathTop = 0.01f;

    private const float GrassDepth = 0.2f;
    private const float PathDepth = 0.04f;

    /// <summary>Builds the meadow; returns the backdrop and the stand, both hidden until the screen shows them.</summary>
    public static (Platform.Core.GameObject Backdrop, Platform.Core.GameObject Stand) Build(SceneContext context, Vector3 stand)
    {
        var grass = new Material("grass", Rgba.Hex("#9ee08a"));
        var path = new Material("path", Rgba.Hex("#f6e2b3"));
        var trunk = new Material("trunk", Rgba.Hex("#b07d56"));
        Material[] leaves = [new("leaves", Rgba.Hex("#6fcf8f")), new("leaves2", Rgba.Hex("#8fdc7a")), new("blossom", Rgba.Hex("#ffb3cf"))];
        Material[] petals = [new("petal", Rgba.Hex("#ff8fb1")), new("petal2", Rgba.Hex("#fff08a")), new("petal3", Rgba.Hex("#b9a3ff"))];

        // a cylinder's base is its origin, so each layer is placed its depth below its top
        // ground layers receive shadows and cast none
        Place(context, "Ground", Primitives.Cylinder(64), grass, new Vector3(stand.X, GrassTop - GrassDepth, stand.Z + 20f), new Vector3(90f, GrassDepth, 90f))
            .GetComponent<MeshRenderer>()!.CastsShadow = false;
        Place(context, "Path", Primitives.Cylinder(48), path, new Vector3(stand.X - 0.3f, PathTop - PathDepth, stand.Z - 1.2f), new Vector3(5.5f, PathDepth, 3.2f))
            .GetComponent<MeshRenderer>()!.CastsShadow = false;

        var standObject = Place(context, "Stand", Primitives.Cylinder(48), new Material("stand", Rgba.Hex("#ffd6e7")), stand - new Vector3(0, 0.12f, 0), new Vector3(1.05f, 0.12f, 1.05f));
        standObject.SetActive(false);
        Place(context, "StandRim", Primitives.Cylinder(48), new Material("rim", Rgba.Hex("#ff9ec0")), new Vector3(0, -0.5f, 0), new Vector3(1.08f, 0.5f, 1.08f), standObject);

        var backdrop = TitleBackdrop.Build(context, stand, petals);

        var random = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(stand.X + side * (6f + (float)random.NextDouble() * 10f), 0f, stand.Z + 4f + (float)random.NextDouble() * 26f);
            float height = 1.6f + (float)random.NextDouble() * 1.4f;
            var tree = Place(context, "Tree" + i, Primitives.Cylinder(12), trunk, at, new Vector3(0.35f, height, 0.35f));
            Place(context, "Crown", Primitives.Sphere(18, 12), leaves[i % 3], new Vector3(0, 1.2f, 0), new Vector3(6f, 1.5f, 6f) / 1f, tree);
        }
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(stand.X + ((float)random.NextDouble() - 0.5f) * 16f, 0.08f, stand.Z + 0.5f + (float)random.NextDouble() * 12f);
            if (Vector3.Distance(at, stand) < 2.2f)
                continue;
            Place(context, "Flower" + i, Primitives.Sphere(10, 8), petals[i % 3], at, new Vector3(0.18f, 0.12f, 0.18f));
        }
        return (backdrop, standObject);
    }

    /// <summary>A mesh object: at a world position when it has no parent, else at a local one and casting no shadow of its own.</summary>
    public static Platform.Core.GameObject Place(SceneContext context, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Platform.Core.GameObject? parent = null)
    {
        var obj = context.Create(name, parent);
        var renderer = obj.AddComponent<MeshRenderer>().Set(mesh, material);
        renderer.CastsShadow = parent is null;
        if (parent is null)
            obj.Transform.Position = position;
        else
            obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        return obj;
    }
}
