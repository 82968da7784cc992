using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>How a shop tile reads at a glance: its caption (a price, a requirement, "owned"), and whether it is worn, locked or picked.</summary>
public readonly record struct ShopTileLook(string Caption, Rgba CaptionColor, bool Worn, bool Locked, bool Picked);
