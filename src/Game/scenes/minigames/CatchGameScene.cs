/*
 * Assembles the catching game's scene in one pass from the static Build, leaving the play itself
 * to the components it attaches. Props come first, because Managers and Spawner look up their
 * roles. Templates registers the treat and effects under path strings, and Managers hands those
 * same strings to the components. Managers also sets ui and manager, which are null until then, so
 * the screen and the pet spawner must come after it.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Catching;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes.Minigames;

/// <summary>The catching game: a fenced picnic field; treats fly from the far end, their markers on the catch line.</summary>
internal sealed class CatchGameScene
{
    /// <summary>
    /// Each path is both the name a template is registered under and the value given to a
    /// component, so use these constants on both sides.
    /// </summary>
    public const string TreatPath = "Minigames/Treat";
    public const string CatchEffectPath = "Minigames/CatchEffect";
    public const string MissEffectPath = "Minigames/MissEffect";

    private readonly MinigameStage stage;
    private MinigameA_Manager manager = null!;
    private MinigameA_Texts ui = null!;

    private CatchGameScene(SceneContext context) => stage = new MinigameStage(context, "catching");

    public static void Build(SceneContext context)
    {
        var scene = new CatchGameScene(context);
        scene.stage.Look();
        scene.stage.CameraAndSun();
        scene.stage.BuildProps();
        scene.Templates();
        scene.Managers();
        scene.stage.Screen(scene.ui, scene.manager, "#f06fa8").Build(stick: true);
        scene.Spawner();
    }

    private void Templates()
    {
        // The builder function is registered, not a finished treat; the manager gets only the
        // path, as its objectTemplate.
        stage.Engine.Resources.RegisterModel(TreatPath, BuildTreat);
        MinigameBurst.Register(stage.Engine, CatchEffectPath, Rgba.Hex("#ffe066"));
        MinigameBurst.Register(stage.Engine, MissEffectPath, Rgba.Hex("#ff8a80"), 32);
    }

    public static GameObject BuildTreat(Engine engine)
    {
        var treat = engine.CreateObject("Treat");
        var cookie = engine.CreateObject("Cookie", treat.Transform);
        cookie.Transform.LocalScale = new Vector3(0.5f, 0.28f, 0.5f);
        cookie.AddComponent<MeshRenderer>().Set(Primitives.Sphere(), new Material("treat", Rgba.Hex("#e8a860")));
        var icing = engine.CreateObject("Icing", treat.Transform);
        icing.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        icing.Transform.LocalScale = new Vector3(0.34f, 0.14f, 0.34f);
        icing.AddComponent<MeshRenderer>().Set(Primitives.Sphere(), new Material("treat icing", Rgba.Hex("#ff8fb1")));
        // The radius is half the cookie's width of 0.5. Being a trigger, the treat reports
        // overlaps without pushing the catcher.
        treat.AddComponent(new SphereCollider { Radius = 0.25f, IsTrigger = true });
        // The mover is given this parent and not the ring, so it can place the marker freely while
        // the ring keeps its own offset of 0.38 below it.
        var marker = engine.CreateObject("Marker", treat.Transform);
        var ring = engine.CreateObject("Ring", marker.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, -0.38f, 0f);
        ring.Transform.LocalScale = new Vector3(0.6f, 0.01f, 0.6f);
        ring.AddComponent<MeshRenderer>().Set(Primitives.Cylinder(), new Material("treat marker", Rgba.Hex("#ff7eaa")));
        treat.AddComponent(new MinigameA_Mover { marker = marker.Transform });
        return treat;
    }

    private void Managers()
    {
        ui = stage.Context.Create("CatchUI").AddComponent<MinigameA_Texts>();
        // The catch line comes from the built props, and the mutual wiring starts here: the
        // pickup, the hazard and the spawner below all need this manager.
        manager = stage.Controller("CatchController").AddComponent(new MinigameA_Manager
        {
            ui = ui,
            ownSceneName = SceneNames.CatchGame,
            objectTemplate = TreatPath,
            lineReference = stage.Props.Role("catchLine").Transform,
        });
        // Catching and missing are told apart by the prop that carries the component, the catcher
        // or the miss line, and both hold the same manager.
        stage.Props.Role("catcher").AddComponent(new MinigameA_Pickup { manager = manager, catchEffect = CatchEffectPath });
        stage.Props.Role("missLine").AddComponent(new MinigameA_Hazard { manager = manager, missEffect = MissEffectPath });
    }

    private void Spawner() =>
        stage.Context.Create("PetSpawner").AddComponent(new MinigameA_PetSpawner { manager = manager, catcherTransform = stage.Props.Role("catcher").Transform });
}
