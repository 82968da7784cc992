/*
 * Checks how LabelLayout keeps labels readable in a 1280x720 window: Begin opens a frame, AddCard
 * reserves areas, and TryPlace moves a label down through its ref argument or returns false if it
 * no longer fits. Earlier labels and cards are obstacles for later ones, so the order of calls
 * decides who moves.
 */
using System.Numerics;
using Pawland.Desktop.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Desktop.Tests.Rendering;

public sealed class LabelLayoutTests
{
    private static readonly Vector2 Window = new(1280, 720);
    private static readonly float Gap = Window.Y * LabelLayout.GapShare;

    private static UiBox Box(float x, float y, float w = 200, float h = 40) => new(new Vector2(x, y), new Vector2(w, h));

    /// <summary>
    /// Side by side, boxes may touch; one above the other, they need the gap, less 0.01 for float
    /// rounding.
    /// </summary>
    private static bool Apart(UiBox a, UiBox b) =>
        a.End.X <= b.Position.X || b.End.X <= a.Position.X || a.End.Y + Gap - 0.01f <= b.Position.Y || b.End.Y + Gap - 0.01f <= a.Position.Y;

    [Fact]
    public void A_label_that_would_overlap_the_one_above_stacks_under_it_with_a_gap_and_one_beside_it_stays()
    {
        var layout = new LabelLayout();
        layout.Begin(Window);
        var name = Box(300, 200);
        // Overlaps the name, which spans 200 to 240 in height, so it must drop to 240 plus the gap
        // and keep its x. The third label starts at x 800, clear of both.
        var fullness = Box(320, 215);
        var elsewhere = Box(800, 210);

        Assert.True(layout.TryPlace(ref name));
        Assert.True(layout.TryPlace(ref fullness));
        Assert.True(layout.TryPlace(ref elsewhere));

        Assert.Equal(Box(300, 200), name);
        Assert.Equal(320f, fullness.Position.X);
        Assert.Equal(240f + Gap, fullness.Position.Y, 3);
        Assert.Equal(Box(800, 210), elsewhere);
    }

    [Fact]
    public void A_crowd_of_labels_at_one_spot_ends_as_a_stack_with_no_two_overlapping()
    {
        var layout = new LabelLayout();
        layout.Begin(Window);
        var placed = new List<UiBox>();
        for (int i = 0; i < 8; i++)
        {
            // The steps are small against a box of 200 by 40: the eighth is only 49 right of and
            // 21 below the first, so all eight overlap before placing.
            var box = Box(500 + i * 7, 300 + i * 3);
            if (layout.TryPlace(ref box))
                placed.Add(box);
        }

        // Checked first, since a refused label would be missing from the pairs below.
        Assert.Equal(8, placed.Count);
        for (int i = 0; i < placed.Count; i++)
        {
            for (int j = i + 1; j < placed.Count; j++)
                Assert.True(Apart(placed[i], placed[j]), $"{placed[i]} and {placed[j]} overlap");
        }
    }

    [Fact]
    public void A_label_under_a_card_moves_below_it_and_one_pushed_out_of_the_window_is_not_drawn()
    {
        var layout = new LabelLayout();
        layout.Begin(Window);
        var card = Box(10, 10, 250, 140);
        // Reaches the window's bottom edge at 720, so a label pushed below it has no room left.
        var banner = Box(0, 600, 1280, 120);
        layout.AddCard(card);
        layout.AddCard(banner);
        var underCard = Box(100, 60);
        var underBanner = Box(500, 610);

        Assert.True(layout.TryPlace(ref underCard));
        Assert.False(layout.TryPlace(ref underBanner));

        Assert.Equal(100f, underCard.Position.X);
        Assert.True(underCard.Position.Y >= card.End.Y, $"the label at {underCard} still lies under the card");
    }
}
