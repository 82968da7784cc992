namespace Pawland.Game.Core;

/// <summary>Physics layers the game's objects sit on, so that overlap queries can pick them out by mask.</summary>
public static class GameLayers
{
    /// <summary>The home world's food bowls, which hungry strays look for.</summary>
    public const int Food = 10;
}
