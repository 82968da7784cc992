using Pawland.Desktop.Rendering;

namespace Pawland.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(256, 256, 9)]
    [InlineData(4, 1, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 600, 10)]
    public void Levels_GoDownToOnePixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
    }

    [Fact]
    public void Build_AveragesEachChannel_OfEveryTwoByTwo_LevelAfterLevel()
    {
        // 4x2: a red and white left half, a clear and blue right half
        uint red = 0xff0000ff, white = 0xffffffff, clear = 0x00000000, blue = 0xffff0000;
        uint[] pixels = [red, white, clear, blue, white, red, blue, clear];

        var chain = MipChain.Build(pixels, 4, 2);

        Assert.Equal(8 + 2 + 1, chain.Length);
        Assert.Equal(pixels, chain[..8]);
        Assert.Equal(0xff8080ffu, chain[8]);
        Assert.Equal(0x80800000u, chain[9]);
        Assert.Equal(0xc0804080u, chain[10]);
    }

    [Fact]
    public void Build_OfAnOddWidth_HalvesDown_AndRepeatsAOnePixelEdge()
    {
        // 3x1 halves to 1x1 from the first two pixels, each counted twice since the image is one row high
        uint[] pixels = [0xff000000, 0xff0000ff, 0xffffffff];

        var chain = MipChain.Build(pixels, 3, 1);

        Assert.Equal(4, chain.Length);
        Assert.Equal(0xff000080u, chain[3]);
    }
}
