using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>A sky preset's sun: its intensity and colour.</summary>
public sealed record SunPreset(float SunIntensity, Rgba SunColor);
