/*
 * Assembles the obstacle-jumping scene from the static Build and leaves the play to the attached
 * components. Props are built first, since the bar, the hazard and the jump collider are looked up
 * by role. Managers then sets ui and manager, which Screen and Spawner use, so it must run before
 * both.
 */
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Obstacle;
using Pawland.Platform.Physics;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes.Minigames;

/// <summary>The obstacle-jumping game: a round stage with a striped bar turning about its hub, and the pet on its path.</summary>
internal sealed class JumpGameScene
{
    private readonly MinigameStage stage;
    private MinigameB_Manager manager = null!;
    private MinigameB_Texts ui = null!;

    private JumpGameScene(SceneContext context) => stage = new MinigameStage(context, "obstacle");

    public static void Build(SceneContext context)
    {
        var scene = new JumpGameScene(context);
        scene.stage.Look();
        scene.stage.CameraAndSun();
        scene.stage.BuildProps();
        scene.Managers();
        scene.Screen();
        scene.Spawner();
    }

    private void Managers()
    {
        ui = stage.Context.Create("JumpUI").AddComponent<MinigameB_Texts>();
        manager = stage.Controller("JumpController").AddComponent(new MinigameB_Manager { ui = ui, ownSceneName = SceneNames.JumpGame });
        // Manager and spinner refer to each other, so the manager is created without its spinner
        // and receives it here.
        manager.spinner = stage.Props.Role("bar").AddComponent(new MinigameB_Spinner { manager = manager });
        stage.Props.Role("hazard").AddComponent(new MinigameB_Hazard { manager = manager });
    }

    private void Screen()
    {
        var screen = stage.Screen(ui, manager, "#b39dff");
        // No stick is asked for, unlike in the catching and ball games.
        var play = screen.Build();
        // Offsets grow downwards, so this anchor with -90 puts the hint's place above the middle
        // of the bottom edge. Its text is left to whoever uses the LabelExtraA slot.
        var hint = screen.Kit.Label(play, "Hint", new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0, -90), new System.Numerics.Vector2(900, 90), 54, bold: true);
        hint.Outline = Platform.Rendering.Rgba.White;
        ui.labels[MinigamePanels.LabelExtraA] = hint;
    }

    private void Spawner() =>
        stage.Context.Create("PetSpawner").AddComponent(new MinigameB_PetSpawner
        {
            manager = manager,
            jumpColliderTransform = stage.Props.Role("jumpCollider").Transform,
        });
}
