/*
 * Builds the sprint race scene in one pass: look, camera, sun and course props first, then the
 * rival models, managers, power slider and spawner. Build is the way in, and the steps share the
 * stage, the manager and the UI holder through fields. Managers needs the props for the "finish"
 * role and fills both fields, Screen and Spawner read them, and Spawner also needs the camera that
 * CameraAndSun makes.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.Minigames.Sprint;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes.Minigames;

/// <summary>The sprint race: a straight running track with a finish arch, five lanes, and the power slider.</summary>
internal sealed class SprintRaceScene
{
    private readonly MinigameStage stage;
    private Minigame_Sprint_Manager manager = null!;
    private Minigame_Sprint_UI ui = null!;

    private SprintRaceScene(SceneContext context) => stage = new MinigameStage(context, "sprint");

    public static void Build(SceneContext context)
    {
        var scene = new SprintRaceScene(context);
        scene.stage.Look();
        scene.stage.CameraAndSun();
        scene.stage.BuildProps();
        scene.Templates();
        scene.Managers();
        scene.Screen();
        scene.Spawner();
    }

    // the rivals are bare pets that draw their own random look when made
    private void Templates()
    {
        // Registers a model for each race under the key RivalModel gives, with a function that
        // builds the rival. The loop variable is new on each pass, so each function keeps its own
        // race.
        foreach (var race in PetContent.Races)
            stage.Engine.Resources.RegisterModel(Sprint_Pet_Spawner.RivalModel(race), engine => BuildRival(engine, race));
    }

    public static GameObject BuildRival(Engine engine, string race)
    {
        var rival = PetModel.Build(engine, race);
        rival.AddComponent(new RandomPetAppearance { raceText = race });
        return rival;
    }

    private void Managers()
    {
        ui = stage.Context.Create("SprintUI").AddComponent<Minigame_Sprint_UI>();
        manager = stage.Controller("SprintController").AddComponent(new Minigame_Sprint_Manager { ui = ui, ownSceneName = SceneNames.SprintRace });
        stage.Props.Role("finish").AddComponent(new Sprint_Finish_Line { manager = manager });
    }

    private void Screen()
    {
        var screen = stage.Screen(ui, manager, "#ff8a5c");
        var play = screen.Build(liveScore: false);
        var kit = screen.Kit;
        var card = kit.Card(play, "PowerCard", Bottom, new Vector2(0, -110), new Vector2(1000, 150));
        // the zones under the slider: the sweet spot in the middle is the fastest
        (float From, float To, string Color)[] zones =
            [(0, 13, "#ff8a80"), (13, 25, "#ffc16b"), (25, 44, "#ffe680"), (44, 57, "#7fd89a"), (57, 76, "#ffe680"), (76, 88, "#ffc16b"), (88, 100, "#ff8a80")];
        foreach (var (from, to, color) in zones)
        {
            // Turns slider units into card units, as the slider's 0 to 100 spans 900: the zone 44
            // to 57 is 13 / 100 * 900 = 117 wide.
            float width = (to - from) / 100f * 900f;
            var zone = stage.Engine.CreateObject("Zone" + from, card.Transform);
            // The 50 is the gap beside the slider, (1000 - 900) / 2, and (from + to) / 200 is the
            // zone's middle as a share of the sweep. For 44 to 57 that gives 50 + 454.5 = 504.5.
            zone.AddComponent<UiRect>().Place(LeftMiddle, new Vector2(50 + (from + to) / 200f * 900f, 0), new Vector2(width, 70));
            zone.AddComponent(new UiImage { Color = Rgba.Hex(color), CornerRadius = 12 });
        }
        var sliderObject = stage.Engine.CreateObject("PowerSlider", card.Transform);
        // This width must match the 900 in the zone sums, or the slider would point at the wrong
        // colour.
        sliderObject.AddComponent<UiRect>().Place(Center, Vector2.Zero, new Vector2(900, 110));
        // the slider shows the sweep; a tap anywhere (the slider too) stops it, so it takes no pointer
        ui.powerSlider = sliderObject.AddComponent(new UiSlider { Min = 0, Max = 100, Interactable = false, RaycastTarget = false });
    }

    private void Spawner()
    {
        var follow = stage.Camera.AddComponent<Sprint_Camera_Follow>();
        stage.Context.Create("PetSpawner").AddComponent(new Sprint_Pet_Spawner { manager = manager, cameraFollow = follow });
    }
}
