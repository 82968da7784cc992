using Pawland.Game.Core;
using Pawland.Game.World;

namespace Pawland.Game.Scenes;

internal sealed partial class HomeWorldScene
{
    /// <summary>The controller object: the HUD, the button handlers and the pet spawner, with the main screen laid out and the signs and zones handed over.</summary>
    private void BuildScreen()
    {
        var controller = context.Create("WorldController");
        controller.Tag = GameTags.SceneController;
        ui = controller.AddComponent<Manager_World_UI>();
        buttons = controller.AddComponent<Manager_World_Buttons>();
        buttons.hud = ui;
        controller.AddComponent<WorldPetSpawner>();
        new HomeHudBuilder(engine, ui, buttons).Build();
        foreach (var (index, text) in signs)
            ui.textMeshes[index] = text;
        foreach (var zone in zones)
        {
            zone.hud = ui;
            zone.worldButtons = buttons;
        }
    }

    /// <summary>
    /// One part of the shops' windows (see <see cref="ShopsBuilder.Parts"/>), each a loading step of its own:
    /// together they are the longest part of the screen, too long for one frame.
    /// </summary>
    private void BuildShopScreens(int part)
    {
        shops ??= new ShopsBuilder(engine, ui!, buttons!);
        shops.BuildPart(part);
    }
}
