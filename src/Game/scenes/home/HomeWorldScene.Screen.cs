using Pawland.Game.Core;
using Pawland.Game.World;

namespace Pawland.Game.Scenes;

internal sealed partial class HomeWorldScene
{
    /// <summary>The controller object: the HUD, the button handlers and the pet spawner, with the screen laid out and the signs and zones handed over.</summary>
    private void BuildScreen()
    {
        var controller = context.Create("WorldController");
        controller.Tag = GameTags.SceneController;
        ui = controller.AddComponent<Manager_World_UI>();
        buttons = controller.AddComponent<Manager_World_Buttons>();
        buttons.hud = ui;
        controller.AddComponent<WorldPetSpawner>();
        var guard = controller.AddComponent(new FloorGuard { hud = ui });
        guard.areas.Add(HomeLayout.Valley);
        guard.areas.Add(HomeLayout.EastArea);
        new HomeHudBuilder(engine, ui, buttons).Build();
        new ShopsBuilder(engine, ui, buttons).Build();
        foreach (var (index, text) in signs)
            ui.textMeshes[index] = text;
        foreach (var zone in zones)
        {
            zone.hud = ui;
            zone.worldButtons = buttons;
        }
    }
}
