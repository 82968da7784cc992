using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;
using Pawland.Platform.Ui;

namespace Pawland.Game.Scenes;

/// <summary>A scene that is not built yet: a ground, a sky and the scene's name, so loading it and leaving it work.</summary>
internal static class PlaceholderScene
{
    public static void Build(SceneContext context, string groundColor)
    {
        var cameraObject = context.Create("Camera");
        cameraObject.Tag = Tags.MainCamera;
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0, 6f, -8f);
        cameraObject.Transform.LookAt(Vector3.Zero);

        var sun = context.Create("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(50f, 30f, 0f);

        var ground = context.Create("Ground");
        ground.AddComponent<MeshRenderer>().Set(Primitives.Plane(), new Material("ground", Rgba.Hex(groundColor)));
        ground.Transform.LocalScale = new Vector3(60f, 1f, 60f);

        var canvas = context.Create("Canvas");
        canvas.AddComponent<UiCanvas>();
        var label = context.Create("SceneName", canvas);
        label.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 120));
        label.AddComponent(new UiText { Text = context.Scene.Name, FontSize = 64, Bold = true, Outline = Rgba.White });
    }
}
