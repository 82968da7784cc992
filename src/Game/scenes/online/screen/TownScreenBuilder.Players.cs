using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class TownScreenBuilder
{
    /// <summary>Rows stand this far apart in the list, so eight fill its first content height.</summary>
    private const float PlayerRowStep = Manager_Online_Town.PlayerListHeight / Manager_Online_Town.PlayerListRows;

    /// <summary>
    /// The player list in place of the HUD: a window on the right with a row per other player, each a button that
    /// mutes or unmutes that player's chat, scrolled by the wheel or a drag once there are more than fit.
    /// </summary>
    private void BuildPlayerList(GameObject canvas)
    {
        var panel = Panel(canvas, TownPanels.PlayerList, "PlayerList");
        var card = kit.Card(panel, "Card", RightMiddle, new Vector2(-440, 0), new Vector2(800, 900));
        kit.Label(card, "Title", Top, new Vector2(40, 80), new Vector2(540, 90), 52, bold: true).Text = t.textsC[TownTexts.Players];
        SymbolButton(card, "Back", "←", TopLeft, new Vector2(80, 80), screen.Button_Arrow_Back);
        var hint = kit.Label(card, "Hint", Top, new Vector2(0, 170), new Vector2(700, 80), 30);
        hint.Text = t.textsC[TownTexts.PlayerListHint];
        hint.Color = kit.Palette.Text.WithAlpha(0.7f);

        var scrollObject = engine.CreateObject("Rows", card.Transform);
        scrollObject.AddComponent<UiRect>().Stretch(40, 230, 40, 40);
        var scroll = scrollObject.AddComponent(new UiScrollView { RaycastTarget = true, ContentHeight = Manager_Online_Town.PlayerListHeight });
        var empty = kit.Label(scrollObject, "Empty", Top, new Vector2(0, 80), new Vector2(640, 100), 36);
        empty.Text = t.textsC[TownTexts.PlayerListEmpty];
        screen.playerListEmpty = empty;

        var list = screen.GameObject.AddComponent<OnlinePlayerList>();
        list.rowParent = scrollObject;
        list.listContent = scroll;
        list.rowMaker = (parent, index) => kit.Button(parent, "Row" + index, Top, new Vector2(0, PlayerRowStep * index + PlayerRowStep / 2f),
            new Vector2(660, PlayerRowStep - 24f), () => { }, kit.Palette.PlayerRow, 40);
        screen.playerList = list;
    }
}
