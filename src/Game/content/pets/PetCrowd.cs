using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Content;

/// <summary>
/// A stress scene for measuring the renderer: a square of pets, the gallery's exhibits over and over, every
/// other one leaving a trail, under the game's camera angle pulled back until the whole crowd shows.
/// </summary>
public static class PetCrowd
{
    public const string SceneName = "PetCrowd";

    public const int DefaultCount = 100;

    public static void Build(SceneContext context, int count)
    {
        var engine = context.Engine;
        if (!engine.Resources.HasModel(PetPaths.Model(PetRaces.First)))
            PetContent.Register(engine.Resources);
        count = Math.Max(1, count);
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        float width = side * PetGallery.Spacing;
        var look = context.Scene.Look;
        look.FogRange = new Vector2(40f, 120f);

        PetGallery.Stage(context, new Vector3(0, 0.3f, 0), MathF.Max(6f, width * 1.25f), width + 40f);

        var exhibits = PetGallery.Dressed.Concat(PetGallery.Furs).ToArray();
        for (int i = 0; i < count; i++)
        {
            var exhibit = exhibits[i % exhibits.Length];
            if (i % 2 == 1)
                exhibit = exhibit with { Trail = 1 + i / 2 % ItemCounts.Trails };
            float x = (i % side - (side - 1) / 2f) * PetGallery.Spacing;
            float z = (i / side - (side - 1) / 2f) * PetGallery.Spacing;
            PetGallery.Place(engine, exhibit, new Vector3(x, 0, z));
        }
    }
}
