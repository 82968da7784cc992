using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>
/// A scene to look at the pets: both races in rows, dressed in a few items each and showing the rig's poses,
/// under the game's camera angle (60 degrees down, 6 units away), with a sun and a grass ground.
/// </summary>
public static class PetGallery
{
    public const float Spacing = 0.85f;

    private const string First = PetRaces.First;
    private const string Second = PetRaces.Second;

    /// <summary>The front row: dressed pets, each in a pose.</summary>
    public static readonly IReadOnlyList<GalleryExhibit> Dressed =
    [
        new(First, 0, 0) { Hat = 1, Collar = 1, Clothes = 1, Socks = 1 },
        new(Second, 0, 0) { Hat = 3, Glasses = 1, Wings = 1, Clothes = 13 },
        new(First, 1, 3, PetAnimatorFlags.Run) { Hat = 6, Glasses = 3, Collar = 7 },
        new(Second, 4, 2, PetAnimatorFlags.Sleep) { Hat = 10, Wings = 3, Socks = 3 },
        new(First, 3, 4, PetAnimatorFlags.Eat) { Hat = 16, Wings = 5, Clothes = 16 },
        new(Second, 1, 5, PetAnimatorFlags.PoseA) { Hat = 2, Collar = 5, Clothes = 7 },
        new(First, 11, 7, PetAnimatorFlags.Drive) { Hat = 5, Vehicle = 1 },
        new(Second, 8, 1, PetAnimatorFlags.Drive) { Glasses = 2, Vehicle = 5 },
    ];

    /// <summary>The back row: more furs, eyes and poses.</summary>
    public static readonly IReadOnlyList<GalleryExhibit> Furs =
    [
        new(First, 2, 1, PetAnimatorFlags.Walk) { Hat = 22 },
        new(First, 4, 2, PetAnimatorFlags.Poo),
        new(First, 9, 5, PetAnimatorFlags.Jump) { Wings = 7 },
        new(First, 12, 6, PetAnimatorFlags.Dash) { Glasses = 6 },
        new(Second, 2, 3, PetAnimatorFlags.Sit) { Hat = 15, Collar = 6 },
        new(Second, 3, 0, PetAnimatorFlags.PoseB) { Socks = 5 },
        new(Second, 5, 7, PetAnimatorFlags.Fly) { Wings = 10, Hat = 23 },
        new(Second, 9, 6) { Clothes = 11, Collar = 9 },
    ];

    public static void Build(SceneContext context) => Build(context, 6f);

    /// <summary>Builds the gallery with the camera <paramref name="cameraDistance"/> units from the front row's middle.</summary>
    public static void Build(SceneContext context, float cameraDistance)
    {
        var engine = context.Engine;
        if (!engine.Resources.HasModel(PetPaths.Model(First)))
            PetContent.Register(engine.Resources);
        var look = context.Scene.Look;
        look.FogRange = new Vector2(20f, 80f);

        Stage(context, new Vector3(0, 0.3f, 0.6f), cameraDistance, 40f);
        Row(engine, Dressed, 0f);
        Row(engine, Furs, 1.3f);
    }

    /// <summary>The game's camera angle on <paramref name="focus"/> from <paramref name="cameraDistance"/> units, a sun, and a square of grass.</summary>
    public static void Stage(SceneContext context, Vector3 focus, float cameraDistance, float groundSize)
    {
        var camera = context.Create("Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.Transform.Position = focus + new Vector3(0, MathF.Sin(60f * Rotation.DegToRad), -MathF.Cos(60f * Rotation.DegToRad)) * cameraDistance;
        camera.Transform.LookAt(focus);

        var sun = context.Create("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Forward = new Vector3(-0.35f, -0.85f, 0.4f);

        var ground = context.Create("Ground");
        ground.AddComponent<MeshRenderer>().Set(Primitives.Plane(), new Material("grass", Rgba.Hex("#a6e08c")));
        ground.Transform.LocalScale = new Vector3(groundSize, 1f, groundSize);
    }

    private static void Row(Engine engine, IReadOnlyList<GalleryExhibit> exhibits, float z)
    {
        for (int i = 0; i < exhibits.Count; i++)
        {
            float x = (i - (exhibits.Count - 1) / 2f) * Spacing;
            Place(engine, exhibits[i], new Vector3(x, 0, z));
        }
    }

    /// <summary>Makes and dresses one exhibit standing on the ground at <paramref name="at"/>, facing the camera.</summary>
    public static GameObject Place(Engine engine, GalleryExhibit exhibit, Vector3 at)
    {
        var pet = PetModel.Build(engine, exhibit.Race);
        var riding = exhibit.Vehicle > 0;
        bool flying = exhibit.Vehicle > ItemPaths.LastGroundVehicle;
        // paws (or wheels) on the ground: the model stands 0.09 above its origin, a seat 0.34 or 0.575 more
        float lift = riding ? (flying ? 0.575f : 0.34f) : 0f;
        pet.Transform.Position = at + new Vector3(0, lift - PetShape.FootY, 0);
        pet.Transform.Rotation = Rotation.Euler(0, 180f, 0);

        var root = pet.Transform;
        var body = PetDressing.BodyOf(pet)!;
        if (engine.Resources.Material(PetPaths.Material(exhibit.Race, exhibit.Clothes != 0)) is { } material)
            body.Material = material.Clone();
        PetDressing.SetTexture(engine, body, PetTextureSlots.Skin, PetPaths.Skin(exhibit.Race, exhibit.Fur));
        PetDressing.SetTexture(engine, body, PetTextureSlots.Eyes, PetPaths.Eyes(exhibit.Race, exhibit.Eyes));
        PetDressing.SetTexture(engine, body, PetTextureSlots.Clothes, ItemPaths.Path(ItemCategory.Clothes, exhibit.Clothes));
        PetDressing.SetTexture(engine, body, PetTextureSlots.Socks, ItemPaths.Path(ItemCategory.Socks, exhibit.Socks));
        PetDressing.PlaceOn(engine, ItemPaths.Path(ItemCategory.Hat, exhibit.Hat), PetDressing.FindPoint(root, exhibit.Race, PetBones.Hat));
        PetDressing.PlaceOn(engine, ItemPaths.Path(ItemCategory.Glasses, exhibit.Glasses), PetDressing.FindPoint(root, exhibit.Race, PetBones.Glasses));
        PetDressing.PlaceOn(engine, ItemPaths.Path(ItemCategory.Wings, exhibit.Wings), PetDressing.FindPoint(root, exhibit.Race, PetBones.Wings));
        var collar = PetDressing.PlaceOn(engine, ItemPaths.Path(ItemCategory.Collar, exhibit.Collar), PetDressing.FindPoint(root, exhibit.Race, PetBones.Collar));
        if (collar is not null && exhibit.Race == Second)
            collar.Transform.LocalScale = new Vector3(PetAppearance.SecondRaceCollarScale);
        if (PetDressing.PlaceUnder(engine, ItemPaths.Path(ItemCategory.Trail, exhibit.Trail), root, PetDressing.TrailOffset) is { } trail
            && PetDressing.TrailEffect(trail) is { } effect)
            effect.Emitting = true;
        if (riding && PetDressing.PlaceUnder(engine, ItemPaths.Path(ItemCategory.Vehicle, exhibit.Vehicle), root, Vector3.Zero) is { } vehicle)
            vehicle.Transform.LocalPosition = Seat(exhibit.Race, flying);

        var animator = pet.GetComponent<Animator>()!;
        if (exhibit.Flag is { } flag)
            animator.SetBool(flag, true);
        return pet;
    }

    /// <summary>Where the pet controller puts a vehicle under a riding pet of the race.</summary>
    public static Vector3 Seat(string race, bool flying) => (race, flying) switch
    {
        (First, true) => new Vector3(0, -0.575f, 0.17f),
        (First, false) => new Vector3(0, -0.34f, 0.07f),
        (_, true) => new Vector3(0, -0.575f, -0.07f),
        _ => new Vector3(0, -0.34f, -0.15f),
    };
}
