namespace Pawland.Game.World;

/// <summary>The experience store's packs: the coin price and the experience of each, pack by pack.</summary>
public sealed class ExperiencePacks
{
    public int[] Prices { get; set; } = [];

    public float[] Amounts { get; set; } = [];
}
