using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Course;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;
using System.Numerics;

namespace Pawland.Game.Scenes.Minigames;

/// <summary>
/// The steps every minigame scene starts with, from its course file: the sky and fog, the main camera, the
/// sun and the props. Each game's builder goes on from the props by their roles.
/// </summary>
internal sealed class MinigameStage(SceneContext context, string courseName)
{
    public CourseFile Course { get; } = CourseFile.Load(CourseFile.PathFor(courseName));

    public CourseBuilder Props { get; } = new(context.Engine);

    public GameObject Camera { get; private set; } = null!;

    public Engine Engine => context.Engine;

    public SceneContext Context => context;

    public void Look()
    {
        var look = context.Scene.Look;
        look.SkyTop = Rgba.Hex(Course.SkyTop);
        look.SkyHorizon = Rgba.Hex(Course.SkyHorizon);
        look.Ambient = Rgba.Hex(Course.Ambient);
        look.FogColor = Rgba.Hex(Course.SkyHorizon);
        look.FogRange = new Vector2(Course.FogRange[0], Course.FogRange[1]);
    }

    public void CameraAndSun()
    {
        Camera = context.Create("Camera");
        Camera.Tag = Tags.MainCamera;
        Camera.AddComponent(new Camera { FieldOfView = Course.CameraFieldOfView });
        Camera.Transform.Position = CourseBuilder.Vector(Course.CameraPosition);
        Camera.Transform.LookAt(CourseBuilder.Vector(Course.CameraLookAt));

        var sun = context.Create("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(Course.Sun[0], Course.Sun[1], 0f);
    }

    public void BuildProps() => Props.BuildAll(Course.Props);

    /// <summary>The scene controller object holding the manager (the advertising manager finds it by its tag).</summary>
    public GameObject Controller(string name)
    {
        var obj = context.Create(name);
        obj.Tag = GameTags.SceneController;
        return obj;
    }

    /// <summary>The UI holder's object and the shared frame laid out over it.</summary>
    public MinigameScreen Screen(MinigameUI ui, MinigameManager manager, string accent) =>
        new(context.Engine, ui, manager, MinigameScreen.Palette(accent));
}
