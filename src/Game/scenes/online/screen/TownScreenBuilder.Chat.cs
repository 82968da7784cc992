using System.Numerics;
using Pawland.Game.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

internal sealed partial class TownScreenBuilder
{
    private const float ChatFontSize = 30f;

    /// <summary>
    /// The chat: its log top left under the player count (newest line at the bottom, the wheel scrolls back),
    /// the button that hides and shows it, the chat line at the bottom between the stick and the pet's buttons,
    /// and the warning for a line that cannot be sent. The chat's panels sit inside the HUD.
    /// </summary>
    private void BuildChat(GameObject hud, GameObject dialogs)
    {
        // inside the HUD, so the chat goes wherever the HUD goes (the status, the pause menu, the player list)
        var logPanel = Panel(hud, TownPanels.ChatLog, "ChatLog", shown: true);
        var card = kit.Card(logPanel, "Card", TopLeft, new Vector2(370, 410), new Vector2(700, 340), kit.Palette.Card.WithAlpha(0.6f));
        var scrollObject = engine.CreateObject("Scroll", card.Transform);
        scrollObject.AddComponent<UiRect>().Stretch(24, 18, 24, 18);
        var scroll = scrollObject.AddComponent(new UiScrollView { RaycastTarget = true, WheelStep = ChatFontSize * 2f });
        screen.chatScroll = scroll;
        var logObject = engine.CreateObject("Log", scrollObject.Transform);
        logObject.AddComponent<UiRect>().Place(TopLeft, Vector2.Zero, new Vector2(652, 304), pivot: TopLeft);
        Text(TownLabels.ChatLog, logObject.AddComponent(new UiText
        {
            FontSize = ChatFontSize, MinFontSize = ChatFontSize, Color = kit.Palette.Text, Horizontal = TextAlign.Start, Vertical = TextAlign.End,
        }));
        scroll.ContentHeight = 304;
        screen.chatLogHeight = 304;

        var bar = Panel(hud, TownPanels.ChatBar, "ChatBar", shown: true);
        Button(bar, "ChatToggle", TownLabels.ChatToggleCaption, TopLeft, new Vector2(150, 185), new Vector2(260, 70), screen.Button_Chat_Hide_Show,
            kit.Palette.Secondary, 30);
        var row = engine.CreateObject("ChatLine", bar.Transform);
        row.AddComponent<UiRect>().Place(Bottom, new Vector2(Manager_Online_Town.ChatFieldDown.X, -Manager_Online_Town.ChatFieldDown.Y), new Vector2(630, 96));
        var field = kit.InputField(row, "ChatInput", LeftMiddle, new Vector2(220, 0), new Vector2(440, 96), Manager_Online_Town.ChatCharacterLimit);
        field.FontSize = 36;
        field.Placeholder = t.textsC[TownTexts.ChatPlaceholder];
        screen.chatInput = field;
        var send = Button(row, "ChatSend", TownLabels.SendCaption, RightMiddle, new Vector2(-90, 0), new Vector2(180, 96),
            screen.Button_Send_Chat_Message, null, 34);
        screen.cooldownImages[Manager_Online_Town.ChatCooldownImage] = Cooldown(send);

        var warning = Dialog(dialogs, TownPanels.CensoredWarning, "CensoredWarning", new Vector2(820, 440));
        Label(TownLabels.CensoredMessage, warning, "Message", Top, new Vector2(0, 160), new Vector2(720, 200), 44);
        Button(warning, "WarningClose", -1, Bottom, new Vector2(0, -80), new Vector2(320, 100), screen.Button_Close_Censored_Word_Warning, null, 42,
            t.textsA[37]);
    }
}
