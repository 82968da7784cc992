using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class TownScreenBuilder
{
    /// <summary>The connection status over the town while the room is joined, with a way home when it fails.</summary>
    private void BuildStatus(GameObject dialogs)
    {
        var card = Dialog(dialogs, TownPanels.Status, "Status", new Vector2(900, 560), shown: true);
        Label(TownLabels.Welcome, card, "Welcome", Top, new Vector2(0, 110), new Vector2(780, 130), 46, bold: true);
        Label(TownLabels.StatusLine, card, "StatusLine", Top, new Vector2(0, 250), new Vector2(800, 110), 44, bold: true).Color = kit.Palette.Accent;
        Label(TownLabels.StatusHint, card, "StatusHint", Top, new Vector2(0, 340), new Vector2(780, 60), 34);
        Button(card, "StatusHome", -1, Bottom, new Vector2(0, -75), new Vector2(380, 96), screen.Button_Rules_Decline, kit.Palette.Leave, 38, t.textsB[35]);
    }

    /// <summary>The town's rules, read before going in: accept to enter, decline to go home.</summary>
    private void BuildRules(GameObject dialogs)
    {
        // over the status, whose dimmer it shares
        var rules = Panel(dialogs, TownPanels.Rules, "Rules");
        var card = kit.Card(rules, "Card", Center, Vector2.Zero, new Vector2(1100, 720), kit.Palette.Card.WithAlpha(1f));
        kit.Label(card, "Title", Top, new Vector2(0, 90), new Vector2(900, 90), 52, bold: true).Text = t.textsC[11];
        Label(TownLabels.RulesText, card, "RulesText", Top, new Vector2(0, 330), new Vector2(960, 340), 40);
        Button(card, "RulesDecline", -1, Bottom, new Vector2(-230, -90), new Vector2(400, 110), screen.Button_Rules_Decline, kit.Palette.Leave, 42, t.textsA[65]);
        Button(card, "RulesAccept", -1, Bottom, new Vector2(230, -90), new Vector2(400, 110), screen.Button_Rules_Accept, null, 42, t.textsA[64]);
    }

    /// <summary>Leaving: the caption and a bar that shows the load, or runs round while the room is left.</summary>
    private void BuildLoading(GameObject dialogs)
    {
        var card = Dialog(dialogs, TownPanels.Loading, "Loading", new Vector2(760, 300));
        Label(TownLabels.LoadingCaption, card, "Caption", Top, new Vector2(0, 90), new Vector2(680, 80), 48, bold: true);
        screen.loadingBar = kit.Bar(card, "Bar", Top, new Vector2(0, 200), new Vector2(620, 56));
    }
}
