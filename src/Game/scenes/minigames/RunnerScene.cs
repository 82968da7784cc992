using Pawland.Game.Core;
using Pawland.Game.Minigames.Runner;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes.Minigames;

/// <summary>The runner: a long meadow path with hurdles (triggers) and logs and rocks (tagged obstacles), seen from the side.</summary>
internal sealed class RunnerScene
{
    private readonly MinigameStage stage;
    private Minigame_Runner_Manager manager = null!;
    private Minigame_Runner_UI ui = null!;

    private RunnerScene(SceneContext context) => stage = new MinigameStage(context, "runner");

    public static void Build(SceneContext context)
    {
        var scene = new RunnerScene(context);
        scene.stage.Look();
        scene.stage.CameraAndSun();
        scene.stage.BuildProps();
        scene.Managers();
        scene.Obstacles();
        scene.stage.Screen(scene.ui, scene.manager, "#5cb8ff").Build();
        scene.Spawner();
    }

    private void Managers()
    {
        ui = stage.Context.Create("RunnerUI").AddComponent<Minigame_Runner_UI>();
        manager = stage.Controller("RunnerController").AddComponent(new Minigame_Runner_Manager { ui = ui, ownSceneName = SceneNames.Runner });
    }

    // hurdles end the run when the pet's own collider enters them; the rest is found by the hit sensor's tag
    private void Obstacles()
    {
        foreach (var obj in stage.Engine.Objects.FindAllWithTag(MinigameCourseTags.Hurdle))
            obj.AddComponent(new Runner_Obstacle { manager = manager });
        stage.Props.Role("hitSensor").AddComponent(new Runner_Pet_Hit_Sensor { manager = manager });
    }

    private void Spawner()
    {
        var follow = stage.Camera.AddComponent<Runner_Camera_Follow>();
        stage.Context.Create("PetSpawner").AddComponent(new Runner_Pet_Spawner
        {
            manager = manager,
            cameraFollow = follow,
            hitSensor = stage.Props.Role("hitSensor"),
        });
    }
}
