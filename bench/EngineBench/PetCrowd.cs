using System.Numerics;
using Pawland.Game.Content;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.EngineBench;

/// <summary>A scene of many dressed pets in a grid (the gallery's exhibits over and over), with a camera, a sun and a ground.</summary>
internal static class PetCrowd
{
    public const string SceneName = "PetCrowd";

    public static void Stage(SceneContext context)
    {
        if (!context.Engine.Resources.HasModel(PetPaths.Model(Game.Core.PetRaces.First)))
            PetContent.Register(context.Engine.Resources);
        var camera = context.Create("Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 12f, -14f);
        camera.Transform.LookAt(Vector3.Zero);
        context.Create("Sun").AddComponent<Light>();
        var ground = context.Create("Ground");
        ground.AddComponent<MeshRenderer>().Set(Primitives.Plane(), new Material("grass", Rgba.Hex("#a6e08c")));
    }

    /// <summary>Pets <paramref name="from"/> to <paramref name="to"/> (exclusive) of the crowd, 15 to a row.</summary>
    public static void Place(SceneContext context, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            var exhibits = i % 2 == 0 ? PetGallery.Dressed : PetGallery.Furs;
            var exhibit = exhibits[i / 2 % exhibits.Count] with { Trail = i % 4 == 0 ? 1 + i % 5 : 0 };
            PetGallery.Place(context.Engine, exhibit, new Vector3((i % 15 - 7) * 0.9f, 0, (i / 15 - 7) * 1.1f));
        }
    }
}
