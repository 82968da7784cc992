using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Ui;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;
using Pawland.Platform.Ui;

namespace Pawland.Game.Scenes;

/// <summary>A scene that is not built yet: a ground, a sky and the scene's name, so loading it and leaving it work.</summary>
internal static class PlaceholderScene
{
    /// <summary>Builds the placeholder; an online one (<paramref name="online"/>) has a button that leaves the room for home.</summary>
    public static void Build(SceneContext context, string groundColor, bool online = false)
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
        if (!online)
            return;
        var kit = new UiKit(context.Engine, UiPalette.Title);
        var (_, caption) = kit.Button(canvas, "GoHome", new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(420, UiKit.ButtonHeight),
            () => LeaveForHome(context.Engine));
        caption.Text = LocalizedTexts.textsB[35];
    }

    // the room manager loads the home world once the service has said goodbye; with no connection, home at once
    private static void LeaveForHome(Engine engine)
    {
        var client = engine.Objects.FindObjectOfType<Manager_Scene>()?.Client;
        if (client is not null && client.State != RoomClient.ClientState.Disconnected)
            client.Disconnect();
        else
            engine.Scenes.LoadAsync(SceneCatalog.HomeWorld);
    }
}
