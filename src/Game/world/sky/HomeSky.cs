using System.Numerics;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.World;

/// <summary>
/// Puts the day-night sky into a scene: the sun ("Sun") and the moon, the five presets, the manager that
/// blends them, the clock switcher that drives it from the device clock and the day-night setting, and the
/// night lamps. The scene should make no sun of its own, and set its fog range before: the presets keep it.
/// The home world's builder calls <see cref="Install"/> with the lamps' ground points (along the paths, at the buildings).
/// </summary>
public static class HomeSky
{
    public static readonly Rgba MoonColor = Rgba.Hex("#9fb4ff");
    public const float MoonIntensity = 0.35f;

    public static HomeSkyParts Install(SceneContext context, IReadOnlyList<Vector3> lampPositions)
    {
        var look = context.Scene.Look;
        look.Skybox = new Skybox();

        var sunObject = context.Create(SkyboxPreset.SunObjectName);
        var sun = sunObject.AddComponent(new Light { Kind = LightKind.Directional });
        sunObject.Transform.Rotation = Rotation.Euler(60f, 30f, 0f);

        var moonObject = context.Create("Moon");
        var moon = moonObject.AddComponent(new Light { Kind = LightKind.Directional, Color = MoonColor, Intensity = MoonIntensity, Enabled = false });
        moonObject.Transform.Rotation = Rotation.Euler(50f, -150f, 0f);

        var lights = NightLamps.Install(context, lampPositions);

        var skyObject = context.Create("DayNight");
        var manager = skyObject.AddComponent(new DayNightManager
        {
            skyboxPreset = SkyPresets.Create(look.FogRange.X, look.FogRange.Y),
            sunLight = sun,
            moonLight = moon,
            directionalColor = SkyPresets.SunColor,
        });
        var switcher = skyObject.AddComponent(new ClockLightSwitcher { dayNightManager = manager, nightLight = lights });
        return new HomeSkyParts(sun, moon, manager, switcher, lights);
    }
}
