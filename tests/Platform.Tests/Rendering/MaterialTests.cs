/*
 * Checks which textures a material reports as layers over its main one. LayerTextures fills the
 * caller's array and returns how many it wrote, so the tests compare both the count and the
 * contents.
 */
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Tests.Rendering;

public class MaterialTests
{
    private static readonly Texture Skin = new("skin", 2, 2), Eyes = new("eyes", 2, 2), Socks = new("socks", 2, 2), Hat = new("hat", 2, 2);

    [Fact]
    public void LayerTextures_AreTheFilledSlotsBesideTheMainOne_InSlotOrder_AsFarAsTheyReach()
    {
        // a dressed pet's body: skin as the main texture, no clothes, then eyes, socks and one more
        var body = new Material("body", Rgba.White);
        body.SetTexture("clothes", null);
        body.MainTexture = Skin;
        body.SetTexture("eyes", Eyes);
        body.SetTexture("socks", Socks);
        body.SetTexture("badge", Hat);

        var three = new Texture[3];
        // The empty clothes slot and the main texture take no place in the array, so the first
        // entry is Eyes although two slots were set before it.
        Assert.Equal(3, body.LayerTextures(three));
        Assert.Equal([Eyes, Socks, Hat], three);

        // With room for two, the third layer is left out without an exception and the count stays
        // within the array.
        var two = new Texture[2];
        Assert.Equal(2, body.LayerTextures(two));
        Assert.Equal([Eyes, Socks], two);
    }

    [Fact]
    public void LayerTextures_OfAPlainOrOnlyTexturedMaterial_AreNone()
    {
        var plain = new Material("plain", Rgba.White);
        var textured = new Material("textured", Rgba.White) { MainTexture = Skin };
        textured.SetTexture("eyes", null);

        Assert.Equal(0, plain.LayerTextures(new Texture[3]));
        Assert.Equal(0, textured.LayerTextures(new Texture[3]));
    }
}
