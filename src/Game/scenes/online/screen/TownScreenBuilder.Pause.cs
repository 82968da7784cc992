/*
 * Builds the way out of the town: the menu button, the banner's close button, the pause menu and
 * the question asked before leaving. The menu button hides with the HUD, while both dialogs sit on
 * the separate dialog canvas and start hidden. Nothing here opens or closes a panel; the buttons
 * only call the screen's handlers, which reach the panels by index.
 */
using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class TownScreenBuilder
{
    /// <summary>The HUD's menu button top right, the banner's close button, the pause menu and the leave question.</summary>
    private void BuildPause(GameObject canvas, GameObject hud, GameObject dialogs)
    {
        Button(hud, "Pause", -1, TopRight, new Vector2(-130, 80), new Vector2(220, 104), screen.Button_Pause_Menu, kit.Palette.Secondary, 42, t.textsB[21]);

        // On the canvas and not in the HUD, so it stays up when the HUD is hidden.
        var banner = Panel(canvas, TownPanels.BannerClose, "BannerClose", shown: true);
        SymbolButton(banner, "BannerClose", "✕", Top, new Vector2(590, 50), screen.Button_Banner_Hide, kit.Palette.Leave, 64);

        // Dialog returns the card to fill; the registered panel around it also holds the dimmer,
        // so toggling that panel hides both.
        var pause = Dialog(dialogs, TownPanels.PauseMenu, "PauseMenu", new Vector2(760, 520));
        Label(TownLabels.PauseTitle, pause, "Title", Top, new Vector2(0, 90), new Vector2(600, 90), 54, bold: true);
        Button(pause, "Resume", -1, Top, new Vector2(0, 240), new Vector2(480, 110), screen.Button_Arrow_Back, null, 42, t.textsA[48]);
        Button(pause, "Leave", TownLabels.LeaveButton, Top, new Vector2(0, 380), new Vector2(480, 110), screen.Button_Quit_To_OffLine_Ask, kit.Palette.Leave);

        var leave = Dialog(dialogs, TownPanels.LeaveQuestion, "LeaveQuestion", new Vector2(820, 440));
        Label(TownLabels.LeaveQuestion, leave, "Question", Top, new Vector2(0, 150), new Vector2(720, 160), 50, bold: true);
        // Shares its handler with Resume, the player list's back button and the notice board's
        // close.
        Button(leave, "LeaveNo", TownLabels.LeaveNo, Bottom, new Vector2(-190, -90), new Vector2(320, 110), screen.Button_Arrow_Back, kit.Palette.Leave);
        Button(leave, "LeaveYes", -1, Bottom, new Vector2(190, -90), new Vector2(320, 110), screen.Button_Quit_To_OffLine_Yes, null, 42, t.textsA[32]);
    }
}
