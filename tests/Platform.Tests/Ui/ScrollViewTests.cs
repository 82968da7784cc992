using System.Numerics;
using Pawland.Platform.Ui;

namespace Pawland.Platform.Tests.Ui;

/// <summary>The scrolled list and log: how far it scrolls, and keeping its newest line in view.</summary>
public sealed class ScrollViewTests
{
    [Fact]
    public void Scrolling_to_the_end_before_the_view_is_laid_out_shows_the_end_once_it_is()
    {
        using var bed = new TestEngine();
        var canvas = bed.Create("Canvas");
        canvas.AddComponent<UiCanvas>();
        var panel = bed.Engine.CreateObject("Panel", canvas.Transform);
        panel.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        var view = panel.AddComponent(new UiScrollView { RaycastTarget = true });
        panel.SetActive(false);
        bed.Frames(1);

        // written while hidden: its box is not known yet
        view.ContentHeight = 1000;
        view.ScrollToEnd();
        panel.SetActive(true);
        bed.Frames(1);

        Assert.Equal(700f, view.Scroll);
        view.ContentHeight = 1200;
        view.ScrollToEnd();
        bed.Frames(1);
        Assert.Equal(900f, view.Scroll);
    }
}
