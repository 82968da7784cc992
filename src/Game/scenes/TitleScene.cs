using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>Build index 1: the title scene. A sunny meadow with the pet stand, and the title screen over it.</summary>
internal static class TitleScene
{
    public static void Build(SceneContext context)
    {
        var engine = context.Engine;
        var look = context.Scene.Look;
        look.SkyTop = Rgba.Hex("#8fd3ff");
        look.SkyHorizon = Rgba.Hex("#fff1d6");
        look.Ambient = new Rgba(0.55f, 0.55f, 0.65f);
        look.FogColor = Rgba.Hex("#fff1d6");
        look.FogRange = new Vector2(25f, 90f);

        var stand = Manager_Main_Menu.StandPosition;
        var cameraObject = context.Create("Camera");
        cameraObject.Tag = Tags.MainCamera;
        cameraObject.AddComponent(new Camera { FieldOfView = 40f });
        cameraObject.Transform.Position = stand + new Vector3(1.15f, 1.15f, -3.3f);
        cameraObject.Transform.LookAt(stand + new Vector3(0.95f, 0.45f, 0f));

        var sun = context.Create("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(48f, 35f, 0f);

        var (backdrop, standObject) = TitleProps.Build(context, stand);

        var controller = context.Create("TitleController");
        controller.Tag = GameTags.SceneController;
        var uiObject = context.Create("TitleUI");
        uiObject.Tag = GameTags.TitleUI;
        var ui = uiObject.AddComponent<Main_Menu_UI>();
        var writer = controller.AddComponent(new SlotWriter { mainMenuUI = ui });
        var clock = controller.AddComponent<ClockLightSwitcher>();
        var menu = controller.AddComponent(new Manager_Main_Menu { mainMenuUI = ui, slotWriter = writer, clockLightSwitcher = clock });
        ui.menuObjects[Manager_Main_Menu.ObjectBackdrop] = backdrop;
        ui.menuObjects[Manager_Main_Menu.ObjectStand] = standObject;
        new TitleScreenBuilder(engine, ui, menu).Build();
    }
}
