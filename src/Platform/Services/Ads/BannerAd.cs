/*
 * Builds a non-modal canvas with one strip on it and changes the advert shown there on a real-time
 * timer. Open creates the widgets with empty headline and line texts, stores them in fields and
 * calls Apply once, so the strip is filled before it is returned. After that Update counts time
 * and calls Apply again for each new index. Apply relies on the widget fields, so a component must
 * come from Open.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Services.Dialogs;
using Pawland.Platform.Ui;

namespace Pawland.Platform.Services.Ads;

/// <summary>The banner strip: a house advert at the top (or bottom) of the window that changes every few seconds.</summary>
internal sealed class BannerAd : Component
{
    public const float RotateSeconds = 12f;
    public static readonly Vector2 Size = new(1100, 132);

    private UiImage? strip;
    private UiImage? badge;
    private UiText? headline;
    private UiText? line;
    private UiText? mark;
    private IAdCopy? copy;
    /// <summary>
    /// Only ever grows; Apply wraps it, so the starting value must not be negative.
    /// </summary>
    private int index;
    private float shown;

    public static BannerAd Open(Engine engine, BannerPosition position, int first, int sortOrder, IAdCopy? copy = null)
    {
        var root = StandInUi.Canvas(engine, "AdBanner", sortOrder, modal: false);
        bool top = position == BannerPosition.Top;
        // The same point serves as anchor and pivot, so at zero offset the strip's own edge meets
        // the window's: y 0 is the top, 1 the bottom.
        var anchor = new Vector2(0.5f, top ? 0f : 1f);
        var obj = StandInUi.Node(root, "BannerStrip", anchor, Vector2.Zero, Size);
        obj.GetComponent<UiRect>()!.Pivot = anchor;
        var banner = root.AddComponent<BannerAd>();
        // taps on the banner are the banner's, never the game's
        banner.strip = obj.AddComponent(new UiImage { CornerRadius = 30, Shadow = true, Border = 4, RaycastTarget = true });
        banner.badge = StandInUi.Panel(obj, "Icon", new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(104, 104), Rgba.White, 52);
        StandInUi.Paw(banner.badge.GameObject, "Paw", new Vector2(0.5f, 0.5f), Vector2.Zero, 76, Rgba.White);
        banner.headline = StandInUi.Label(obj, "Headline", new Vector2(0, 0.5f), new Vector2(560, -24), new Vector2(760, 56), "", 44, StandInUi.Ink, bold: true);
        banner.line = StandInUi.Label(obj, "Line", new Vector2(0, 0.5f), new Vector2(560, 30), new Vector2(760, 44), "", 32, StandInUi.Ink);
        banner.headline.Horizontal = TextAlign.Start;
        banner.line.Horizontal = TextAlign.Start;
        // wide enough for the longest language's word for "advert"
        var tag = StandInUi.Panel(obj, "AdMark", new Vector2(1, 0), new Vector2(-82, 26), new Vector2(130, 34), StandInUi.Quiet, 10);
        banner.mark = StandInUi.Label(tag.GameObject, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(124, 34), HouseAd.DefaultMark, 24, Rgba.White, bold: true);
        banner.copy = copy;
        banner.index = first;
        banner.Apply();
        return banner;
    }

    protected internal override void Update()
    {
        // Unscaled time keeps the adverts changing while the time scale is 0.
        shown += Engine.Time.UnscaledDeltaTime;
        if (shown < RotateSeconds)
            return;
        // Drops any excess, so a 30-second frame still moves on by one advert.
        shown = 0f;
        index++;
        Apply();
    }

    private void Apply()
    {
        // With 3 adverts, index 7 gives place 1.
        int place = index % HouseAd.Catalogue.Count;
        var ad = HouseAd.Catalogue[place];
        var words = ad.Words(copy, place);
        strip!.Color = ad.Backdrop;
        strip.BorderColor = ad.Accent.WithAlpha(0.8f);
        badge!.Color = ad.Accent;
        headline!.Text = words.Headline;
        line!.Text = words.Line;
        mark!.Text = words.Mark;
    }
}
