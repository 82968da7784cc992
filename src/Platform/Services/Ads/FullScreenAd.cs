using System.Globalization;
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Services.Dialogs;
using Pawland.Platform.Ui;

namespace Pawland.Platform.Services.Ads;

/// <summary>
/// A full-window modal advert with a draining countdown ring. An interstitial shows its close button only
/// when the countdown is over; a rewarded video has it all along, and counts as watched only when it was
/// closed after the end. Counts real time, so a paused game does not hold it open.
/// </summary>
internal sealed class FullScreenAd : Component
{
    public const string CloseButtonName = "AdClose";

    private static readonly Vector2 PawHome = new(-330, -70);

    private Action<bool>? onClosed;
    private float seconds;
    private float elapsed;
    private bool rewarded;
    private UiImage? ring;
    private UiText? count;
    private UiImage? progress;
    private GameObject? close;
    private GameObject? paw;

    /// <summary>True once the countdown ran out.</summary>
    public bool Finished { get; private set; }

    public bool Closed { get; private set; }

    public static FullScreenAd Open(Engine engine, (HouseAd Ad, AdWords Words) advert, bool rewarded, float seconds,
        int sortOrder, Action<bool> onClosed)
    {
        var root = StandInUi.Canvas(engine, rewarded ? "AdRewarded" : "AdInterstitial", sortOrder, modal: true);
        var view = root.AddComponent<FullScreenAd>();
        view.onClosed = onClosed;
        view.seconds = MathF.Max(0.1f, seconds);
        view.rewarded = rewarded;
        view.Build(root, advert.Ad, advert.Words);
        return view;
    }

    /// <summary>Closes the advert as the close button does; ignored once closed.</summary>
    public void Close()
    {
        if (Closed)
            return;
        StandInUi.Close(GameObject);
        Report();
    }

    protected internal override void Update()
    {
        if (Closed)
            return;
        elapsed += Engine.Time.UnscaledDeltaTime;
        if (paw is not null)
            paw.GetComponent<UiRect>()!.Position = PawHome + new Vector2(0, MathF.Sin(elapsed * 4f) * 22f);
        if (Finished)
            return;
        float left = MathF.Max(0f, seconds - elapsed);
        ring!.FillAmount = left / seconds;
        count!.Text = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);
        if (progress is not null)
            progress.FillAmount = MathF.Min(1f, elapsed / seconds);
        if (left <= 0f)
            Finish();
    }

    // removed some other way (the engine shutting down): the caller still hears that it closed
    protected internal override void OnDestroy() => Report();

    private void Report()
    {
        if (Closed)
            return;
        Closed = true;
        onClosed?.Invoke(Finished);
    }

    private void Finish()
    {
        Finished = true;
        ring!.FillAmount = 1f;
        ring.Color = StandInUi.Gold;
        count!.Text = "✓";
        count.Color = StandInUi.Ink;
        close!.SetActive(true);
    }

    private void Build(GameObject root, HouseAd ad, AdWords words)
    {
        StandInUi.Dimmer(root, new Rgba(0.12f, 0.08f, 0.2f, rewarded ? 0.92f : 0.8f));
        var center = new Vector2(0.5f, 0.5f);
        var card = StandInUi.Panel(root, "AdCard", center, new Vector2(0, 20), new Vector2(1360, 780), ad.Backdrop, 56, shadow: true).GameObject;

        var badge = StandInUi.Panel(card, "Icon", center, PawHome, new Vector2(380, 380), ad.Accent, 190);
        paw = badge.GameObject;
        StandInUi.Paw(paw, "Paw", center, Vector2.Zero, 260, Rgba.White);
        StandInUi.Label(card, "Brand", center, new Vector2(270, -230), new Vector2(720, 90), "Pawland", 84, ad.Accent, bold: true);
        StandInUi.Label(card, "Headline", center, new Vector2(270, -80), new Vector2(720, 150), words.Headline, 64, StandInUi.Ink, bold: true);
        StandInUi.Label(card, "Line", center, new Vector2(270, 70), new Vector2(720, 110), words.Line, 42, StandInUi.Ink);
        var mark = StandInUi.Panel(card, "AdMark", Vector2.Zero, new Vector2(116, 44), new Vector2(168, 44), StandInUi.Quiet, 12);
        StandInUi.Label(mark.GameObject, "Text", center, Vector2.Zero, new Vector2(160, 44), words.Mark, 28, Rgba.White, bold: true);

        // a trail of paw prints across the foot of the card
        for (int i = 0; i < 9; i++)
        {
            var step = new Vector2((i - 4) * 130f, (rewarded ? 200f : 240f) + (i % 2 == 0 ? 14f : -14f));
            StandInUi.Paw(card, "Step", center, step, 64, ad.Accent.WithAlpha(0.35f));
        }

        if (rewarded)
        {
            var track = StandInUi.Panel(card, "ProgressTrack", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(1120, 28), StandInUi.Quiet.WithAlpha(0.5f), 14);
            progress = StandInUi.Panel(track.GameObject, "Progress", center, Vector2.Zero, new Vector2(1120, 28), ad.Accent, 14);
            progress.FillAmount = 0f;
        }

        // the close button sits in the card's top-right corner, the countdown beside it: both on the card, clear
        // of the game's coins and buttons along the window's edges
        var dial = StandInUi.Panel(card, "Countdown", new Vector2(1, 0), new Vector2(-220, 90), new Vector2(112, 112), Rgba.White, 56, shadow: true);
        ring = StandInUi.Panel(dial.GameObject, "Ring", center, Vector2.Zero, new Vector2(96, 96), ad.Accent, 48);
        ring.Fill = FillMethod.Radial;
        StandInUi.Panel(dial.GameObject, "Hole", center, Vector2.Zero, new Vector2(72, 72), Rgba.White, 36);
        count = StandInUi.Label(dial.GameObject, "Seconds", center, Vector2.Zero, new Vector2(72, 72), MathF.Ceiling(seconds).ToString(CultureInfo.InvariantCulture), 40, StandInUi.Ink, bold: true);

        var button = StandInUi.Button(card, CloseButtonName, new Vector2(1, 0), new Vector2(-90, 90), new Vector2(104, 104), "×", StandInUi.Ink.WithAlpha(0.85f), Close);
        close = button.GameObject;
        close.SetActive(rewarded);
    }
}
