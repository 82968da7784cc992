/*
 * Builds the steering game scene by running a fixed list of steps on a shared stage. Segments
 * registers the course file's path pieces as models, Managers hands the same model names to the
 * manager, and Spawner ties the pet spawner to the manager, the sensor prop and the camera. Props
 * and camera must therefore exist before these last two steps, and the managers before the screen.
 */
using Pawland.Game.Core;
using Pawland.Game.Minigames.Course;
using Pawland.Game.Minigames.Steering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes.Minigames;

/// <summary>The steering game: a hedged garden path laid from 13 kinds of segment at random, behind the pet.</summary>
internal sealed class SteerGameScene
{
    public const string SegmentPrefix = "Minigames/Track/";
    /// <summary>
    /// Kinds run from 0 to 12. Raising this number without adding the matching "segment" template
    /// to the course file makes Segments throw.
    /// </summary>
    public const int SegmentKinds = 13;

    private readonly MinigameStage stage;
    private MinigameC_Manager manager = null!;
    private MinigameC_Texts ui = null!;

    private SteerGameScene(SceneContext context) => stage = new MinigameStage(context, "steering");

    public static void Build(SceneContext context)
    {
        var scene = new SteerGameScene(context);
        scene.stage.Look();
        scene.stage.CameraAndSun();
        scene.stage.BuildProps();
        scene.Segments();
        scene.Managers();
        scene.stage.Screen(scene.ui, scene.manager, "#ffb347").Build();
        scene.Spawner();
    }

    // each kind becomes a model that the track build places at its z
    private void Segments()
    {
        var course = stage.Course;
        for (int kind = 0; kind < SegmentKinds; kind++)
        {
            string name = "segment" + kind;
            if (!course.Templates.TryGetValue(name, out var props))
                throw new InvalidDataException($"The course {course.FileName} has no template \"{name}\".");
            // The function captures name and props, which are new on each pass; kind is one
            // variable for the whole loop and would read 13 after it. Substring(7) drops
            // "segment", so "segment12" builds "Segment12".
            stage.Engine.Resources.RegisterModel(SegmentPrefix + kind, engine => new CourseBuilder(engine).BuildTemplate("Segment" + name.Substring(7), props, System.Numerics.Vector3.Zero));
        }
    }

    private void Managers()
    {
        ui = stage.Context.Create("SteerUI").AddComponent<MinigameC_Texts>();
        var segments = new string[SegmentKinds];
        // These must equal the keys Segments registered, from "Minigames/Track/0" to
        // "Minigames/Track/12".
        for (int kind = 0; kind < SegmentKinds; kind++)
            segments[kind] = SegmentPrefix + kind;
        manager = stage.Controller("SteerController").AddComponent(new MinigameC_Manager { ui = ui, ownSceneName = SceneNames.SteerGame, trackSegments = segments });
        stage.Props.Role("sensor").AddComponent(new MinigameC_Hazard { manager = manager });
    }

    private void Spawner()
    {
        var follow = stage.Camera.AddComponent<MinigameC_CameraFollow>();
        stage.Context.Create("PetSpawner").AddComponent(new MinigameC_PetSpawner
        {
            manager = manager,
            sensorTransform = stage.Props.Role("sensor").Transform,
            cameraFollow = follow,
        });
    }
}
