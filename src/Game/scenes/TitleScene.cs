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
    // the camera from the stand: wide over the meadow, and about the same angles closer in (three quarters of the
    // way from the pet's middle, a little lower), where the pet stands well over a quarter of the window high
    private static readonly Vector3 WidePosition = new(1.15f, 1.15f, -3.3f);
    private static readonly Vector3 WideLook = new(0.95f, 0.45f, 0f);
    private static readonly Vector3 ClosePosition = new(0.87f, 0.95f, -2.5f);
    private static readonly Vector3 CloseLook = new(0.72f, 0.37f, 0f);

    /// <summary>Built over five frames while the last scene goes on: the meadow, the screen's panels, its dialogs.</summary>
    public static IEnumerable<float> BuildInSteps(SceneContext context)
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
        cameraObject.Transform.Position = stand + WidePosition;
        cameraObject.Transform.LookAt(stand + WideLook);
        var view = cameraObject.AddComponent(new TitleCamera
        {
            widePosition = stand + WidePosition, wideLook = stand + WideLook,
            closePosition = stand + ClosePosition, closeLook = stand + CloseLook,
        });

        var sun = context.Create("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rotation.Euler(48f, 35f, 0f);

        var (backdrop, standObject) = TitleProps.Build(context, stand);
        yield return 0.3f;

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
        view.close = () => standObject.ActiveSelf || ui.IsPanelShown(TitlePanels.Creation);
        foreach (float done in new TitleScreenBuilder(engine, ui, menu).BuildInSteps())
            yield return 0.3f + 0.7f * done;
    }
}
