using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>A sky preset's linear fog: where it starts and ends (metres) and its colour.</summary>
public sealed record FogPreset(float FogStart, float FogEnd, Rgba FogColor);
