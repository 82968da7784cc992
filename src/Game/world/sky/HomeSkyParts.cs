using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>What <see cref="HomeSky.Install"/> put in the scene.</summary>
public sealed record HomeSkyParts(Light Sun, Light Moon, DayNightManager Manager, ClockLightSwitcher Switcher, GameObject NightLights);
