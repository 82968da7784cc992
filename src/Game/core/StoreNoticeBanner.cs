using System.Numerics;
using Pawland.Game.Ui;
using Pawland.Platform.Core;
using Pawland.Platform.Storage;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Core;

/// <summary>
/// Tells the player, once each and in the current language, what went wrong with the save: a short card
/// at the top of the window, over every screen, that goes by itself and never takes the pointer.
/// Persistent; made by the first scene.
/// </summary>
public sealed class StoreNoticeBanner : Component
{
    public const float ShowSeconds = 8f;
    public const int SortOrder = 50;

    public GameObject? card;
    public UiText? message;

    /// <summary>The notice on show, if any.</summary>
    public StoreNotice? Showing { get; private set; }

    private float shownFor;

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
        if (Showing is not null)
        {
            shownFor += Engine.Time.UnscaledDeltaTime;
            if (shownFor < ShowSeconds)
                return;
            Showing = null;
            card?.SetActive(false);
        }

        // wait for the texts, so the notice is read in the player's language
        if (Engine.Texts().textsA[StoreNoticeTexts.SaveFailed].Length == 0 || !Engine.Store.TryTakeNotice(out var notice))
            return;
        Showing = notice;
        shownFor = 0f;
        if (message is not null)
            message.Text = Engine.Texts().textsA[StoreNoticeTexts.SlotOf(notice)];
        card?.SetActive(true);
    }
}
