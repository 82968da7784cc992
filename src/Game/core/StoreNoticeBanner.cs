using System.Numerics;
using Pawland.Game.Ui;
using Pawland.Platform.Core;
using Pawland.Platform.Storage;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Core;

/// <summary>
/// Tells the player, once each and in the current language, what went wrong with the save, and what a screen
/// asks it to say (a link that no browser could open): a short card at the top of the window, over every
/// screen, that goes by itself and never takes the pointer. Persistent; made by the first scene.
/// </summary>
public sealed class StoreNoticeBanner : Component
{
    public const float ShowSeconds = 8f;
    public const int SortOrder = 50;

    public GameObject? card;
    public UiText? message;

    /// <summary>The notice about the save on show, if any.</summary>
    public StoreNotice? Showing { get; private set; }

    /// <summary>The word a screen asked for on show, if any.</summary>
    public string? Told { get; private set; }

    private float shownFor;
    private StoreNotice? interrupted;

    /// <summary>The banner of the running game, or null before the first scene made it.</summary>
    public static StoreNoticeBanner? Of(Engine engine) => engine.Objects.FindObjectOfType<StoreNoticeBanner>();

    /// <summary>Shows a text at once, for the banner's time; a notice about the save on show comes back after it.</summary>
    public void Tell(string text)
    {
        interrupted ??= Showing;
        Showing = null;
        Told = text;
        shownFor = 0f;
        if (message is not null)
            message.Text = text;
        card?.SetActive(true);
    }

    /// <summary>Builds the banner's canvas under this component's object, hidden.</summary>
    public void Build()
    {
        var kit = new UiKit(Engine, UiPalette.Title);
        GameObject.AddComponent(new UiCanvas { SortOrder = SortOrder });
        card = kit.Card(GameObject, "Notice", Top, new Vector2(0, 95), new Vector2(1100, 140), kit.Palette.Notice);
        var mark = kit.Label(card, "Mark", LeftMiddle, new Vector2(70, 0), new Vector2(80, 80), 60, bold: true);
        mark.Text = "!";
        mark.Color = kit.Palette.NoticeMark;
        message = kit.Label(card, "Message", Center, new Vector2(45, 0), new Vector2(960, 124), 34, align: TextAlign.Start);
        message.MinFontSize = 22;
        card.SetActive(false);
    }

    protected override void Start() => Engine.KeepAcrossLoads(GameObject);

    protected override void Update()
    {
        if (Showing is not null || Told is not null)
        {
            shownFor += Engine.Time.UnscaledDeltaTime;
            if (shownFor < ShowSeconds)
                return;
            Showing = null;
            Told = null;
            card?.SetActive(false);
        }
        if (interrupted is { } again)
        {
            interrupted = null;
            Show(again);
            return;
        }

        // wait for the texts, so the notice is read in the player's language
        if (Engine.Texts().textsA[StoreNoticeTexts.SaveFailed].Length == 0 || !Engine.Store.TryTakeNotice(out var notice))
            return;
        Show(notice);
    }

    private void Show(StoreNotice notice)
    {
        Showing = notice;
        shownFor = 0f;
        if (message is not null)
            message.Text = Engine.Texts().textsA[StoreNoticeTexts.SlotOf(notice)];
        card?.SetActive(true);
    }
}
