using System.Collections;
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Routines;
using Pawland.Platform.Ui;

namespace Pawland.Game.Online;

/// <summary>
/// The chat line and the player list. A line goes out at most once per <see cref="ChatCooldownSeconds"/>; one
/// that holds a marker or that the chat's filter would change is refused with the warning, and the field is
/// emptied. Enter in the field sends, like the send button. Typing never reaches the pet or the HUD's keys.
/// </summary>
public sealed partial class Manager_Online_Town
{
    public const float ChatCooldownSeconds = 2f;

    /// <summary>The chat field takes this many characters, well inside what the server relays.</summary>
    public const int ChatCharacterLimit = 80;

    /// <summary>The chat line's place above the bottom edge, and while typing on a touch screen, high above a keyboard.</summary>
    public static readonly Vector2 ChatFieldDown = new(-92f, 80f);
    public static readonly Vector2 ChatFieldUp = new(-92f, 896f);

    /// <summary>The list's content height with eight rows, and what each row past the eighth adds.</summary>
    public const float PlayerListHeight = 1408f;
    public const float PlayerRowHeight = 200f;
    public const int PlayerListRows = 8;

    /// <summary>The log's scrolled box; its content grows with the log.</summary>
    public UiScrollView? chatScroll;

    /// <summary>The log's visible height, the least its content is.</summary>
    public float chatLogHeight;

    public OnlinePlayerList? playerList;

    /// <summary>Shown in the list while nobody else is here on foot.</summary>
    public UiText? playerListEmpty;

    public void Button_Send_Chat_Message()
    {
        if (chat is null || chatInput is null)
            return;
        string text = chatInput.Text;
        // the line waits in the field until the cool-down allows it, rather than being lost
        if (chatCooldown)
            return;
        if (ChatText.IsBlank(text))
        {
            chatInput.Text = "";
            return;
        }
        if (ChatText.HasMarker(text) || ChatText.WouldChange(text, Engine.Services.Profanity))
        {
            chatInput.Text = "";
            ShowPanel(TownPanels.CensoredWarning, true);
            return;
        }
        chat.SendChatMessage(Engine.Services.Network?.Client.Nickname ?? "", text);
        chatInput.Text = "";
        Input_Field_Set(1);
        Fill(cooldownImages[ChatCooldownImage], 1f);
        chatCooldown = true;
        StartRoutine(CooldownRoutine(ChatCooldownSeconds, () =>
        {
            chatCooldown = false;
            Fill(cooldownImages[ChatCooldownImage], 0f);
        }));
    }

    /// <summary>Places the chat line (the field with its send button): 0 up out of a touch keyboard's way, any other value down at the bottom.</summary>
    public void Input_Field_Set(int chatField)
    {
        if (chatInput?.Transform.Parent?.GameObject.GetComponent<UiRect>() is not { } row)
            return;
        var at = chatField != 0 ? ChatFieldDown : ChatFieldUp;
        // placed from the bottom of the screen, up being negative in the screen's space
        row.Position = new Vector2(at.X, -at.Y);
    }

    public void Button_Chat_Hide_Show()
    {
        bool shown = IsShown(TownPanels.ChatLog);
        ShowPanel(TownPanels.ChatLog, !shown);
        SetText(TownLabels.ChatToggleCaption, Engine.Texts().textsC[shown ? 30 : 29]);
    }

    public void Button_Close_Censored_Word_Warning() => ShowPanel(TownPanels.CensoredWarning, false);

    /// <summary>Fills the list with one row per other player on foot and shows it in place of the HUD.</summary>
    public void Button_Player_List_Open()
    {
        if (playerList is null)
            return;
        playerList.Clear();
        var client = Engine.Services.Network?.Client;
        int index = 0;
        foreach (var pet in Engine.Objects.FindAllWithTag(GameTags.OtherPet))
        {
            if (pet.GetComponent<OnlineView>() is not { } view || client?.GetPlayer(view.Owner) is not { } owner)
                continue;
            playerList.AddPlayerRow(owner.UserId, ChatText.Name(owner.Nickname, Engine.Services.Profanity), index);
            if (index > PlayerListRows - 1 && playerList.listContent is { } content)
                content.ContentHeight = PlayerListHeight + PlayerRowHeight * (index - (PlayerListRows - 1));
            index++;
        }
        if (playerListEmpty is not null)
            playerListEmpty.Enabled = index == 0;
        if (playerList.listContent is { } list)
            list.Scroll = 0f;
        ShowPanel(TownPanels.Hud, false);
        ShowPanel(TownPanels.PlayerList, true);
    }

    /// <summary>The chat's log, rewritten; the box grows with it and shows the newest line.</summary>
    public void WriteChatLog(string log, IReadOnlyList<string> lines)
    {
        SetText(TownLabels.ChatLog, log);
        if (chatScroll is null || texts[TownLabels.ChatLog] is not { } label || label.GetComponent<UiRect>() is not { } content)
            return;
        // the label's own size: the view may not be laid out yet (its panel hidden)
        float width = MathF.Max(1f, content.Size.X);
        // a line takes as many rows as its characters need at about half the font size each
        float rows = lines.Sum(line => MathF.Max(1f, MathF.Ceiling(line.Length * label.FontSize * ChatCharacterWidth / width)));
        chatScroll.ContentHeight = MathF.Max(chatLogHeight, (rows + 1f) * label.FontSize);
        content.Size = new Vector2(content.Size.X, chatScroll.ContentHeight);
        chatScroll.ScrollToEnd();
    }

    /// <summary>A character's width as a share of the font size, on average (wide enough for most lines).</summary>
    private const float ChatCharacterWidth = 0.56f;

    // Enter in the chat line sends it; a click elsewhere only ends the typing
    private void OnChatEditEnded(string text)
    {
        if (Engine.Input.WasPressed(Key.Enter))
            Button_Send_Chat_Message();
    }
}
