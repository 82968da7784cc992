using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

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
        Stage(context, count);
        Place(context, 0, count, count);
    }

    /// <summary>The ground, sun and camera for a crowd of <paramref name="count"/> pets; no pets yet.</summary>
    public static void Stage(SceneContext context, int count)
    {
        var engine = context.Engine;
        if (!engine.Resources.HasModel(PetPaths.Model(PetRaces.First)))
            PetContent.Register(engine.Resources);
        float width = Side(count) * PetGallery.Spacing;
        context.Scene.Look.FogRange = new Vector2(40f, 120f);
        PetGallery.Stage(context, new Vector3(0, 0.3f, 0), MathF.Max(6f, width * 1.25f), width + 40f);
    }

    /// <summary>Pets <paramref name="from"/> to <paramref name="to"/> (exclusive) of a crowd of <paramref name="count"/>, so a loader can place them a few at a time.</summary>
    public static void Place(SceneContext context, int from, int to, int count)
    {
        int side = Side(count);
        var exhibits = PetGallery.Dressed.Concat(PetGallery.Furs).ToArray();
        for (int i = from; i < to; i++)
        {
            var exhibit = exhibits[i % exhibits.Length];
            if (i % 2 == 1)
                exhibit = exhibit with { Trail = 1 + i / 2 % ItemCounts.Trails };
            float x = (i % side - (side - 1) / 2f) * PetGallery.Spacing;
            float z = (i / side - (side - 1) / 2f) * PetGallery.Spacing;
            PetGallery.Place(context.Engine, exhibit, new Vector3(x, 0, z));
        }
    }

    private static int Side(int count) => (int)MathF.Ceiling(MathF.Sqrt(Math.Max(1, count)));
}
