/*
 * Checks that asking for an icon only queues work: the same key gives back the same texture, and
 * the Build callback is not run until something takes the request and paints it.
 */
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Tests.Rendering;

public sealed class IconPicturesTests
{
    [Fact]
    public void A_picture_is_asked_of_the_painter_once_per_key_and_shows_a_placeholder_until_painted()
    {
        var icons = new IconPictures();
        int built = 0;
        GameObject? Build(Engine engine)
        {
            built++;
            return null;
        }

        var first = icons.Request("hat.1", 32, Build);
        var again = icons.Request("hat.1", 32, Build);
        var other = icons.Request("hat.2", 32, Build);

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal(2, icons.Pending);
        // Index 16 * 32 + 16 is the middle of the 32 by 32 picture and the top byte is its alpha,
        // so the placeholder is visible there and transparent in its corner.
        Assert.NotEqual(0u, first.Pixels[16 * 32 + 16] >> 24);
        Assert.Equal(0u, first.Pixels[0] >> 24);
        Assert.True(icons.TryTake(out var request));
        Assert.Same(first, request.Target);
        Assert.True(icons.TryTake(out _));
        Assert.False(icons.TryTake(out _));
        Assert.Equal(0, built);
    }
}
