using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;
using Pawland.Platform.Ui;

namespace Pawland.Game.Scenes;

/// <summary>Build index 1: the title scene. For now a backdrop with a stand and the play captions.</summary>
internal static class TitleScene
{
    public static void Build(SceneContext context)
    {
        var look = context.Scene.Look;
        look.SkyTop = Rgba.Hex("#8fd3ff");
        look.SkyHorizon = Rgba.Hex("#fff1d6");
        look.Ambient = new Rgba(0.55f, 0.55f, 0.65f);
        look.FogColor = Rgba.Hex("#fff1d6");

        var cameraObject = context.Create("Camera");
        cameraObject.Tag = Tags.MainCamera;
        cameraObject.AddComponent(new Camera { FieldOfView = 50f });
        cameraObject.Transform.Position = new Vector3(0, 2.2f, -6f);
        cameraObject.Transform.LookAt(new Vector3(0, 0.8f, 0));

        var sun = context.Create("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(50f, 30f, 0f);

        var ground = context.Create("Ground");
        ground.AddComponent<MeshRenderer>().Set(Primitives.Cylinder(48), new Material("meadow", Rgba.Hex("#9ee08a")));
        ground.Transform.LocalScale = new Vector3(40f, 0.2f, 40f);
        ground.Transform.Position = new Vector3(0, -0.2f, 0);

        var stand = context.Create("Stand");
        stand.AddComponent<MeshRenderer>().Set(Primitives.Cylinder(40), new Material("stand", Rgba.Hex("#ffd6e7"))).CastsShadow = true;
        stand.Transform.LocalScale = new Vector3(2.4f, 0.25f, 2.4f);

        var canvasObject = context.Create("TitleCanvas");
        canvasObject.AddComponent<UiCanvas>();
        AddCaption(context, canvasObject, "SinglePlayer", new Vector2(-260, -140), LocalizedTexts.textsA[11]);
        AddCaption(context, canvasObject, "Online", new Vector2(260, -140), LocalizedTexts.textsA[12]);
    }

    private static void AddCaption(SceneContext context, GameObject canvas, string name, Vector2 offset, string text)
    {
        var panel = context.Create(name, canvas);
        panel.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), offset, new Vector2(440, 120));
        panel.AddComponent(new UiImage { Color = Rgba.Hex("#ffffff").WithAlpha(0.92f), CornerRadius = 36, Shadow = true });
        var label = context.Create("Label", panel);
        label.AddComponent<UiRect>().Stretch(24, 12, 24, 12);
        label.AddComponent(new UiText { Text = text, FontSize = 52, Bold = true, Color = Rgba.Hex("#5b4b8a") });
    }
}
