using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

/// <summary>The daylight look the outdoor scenes share: a soft sky, a cool ambient and a light fog.</summary>
internal static class OutdoorLook
{
    public static void Apply(SceneLook look, Rgba skyTop)
    {
        look.SkyTop = skyTop;
        look.SkyHorizon = Rgba.Hex("#fff3dc");
        look.Ambient = new Rgba(0.55f, 0.57f, 0.66f);
        look.FogColor = Rgba.Hex("#f4f0e4");
        // fog is complete before the cameras' far plane, so what the plane cuts is never seen
        look.FogRange = new Vector2(22f, 75f);
    }
}
