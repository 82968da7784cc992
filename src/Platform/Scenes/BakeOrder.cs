namespace Pawland.Platform.Scenes;

/// <summary>Where a bake step runs among the others: lower first, steps of one order in the order added.</summary>
public static class BakeOrder
{
    /// <summary>Colliders and bodies: the shapes everything else bakes from.</summary>
    public const int Colliders = 100;

    /// <summary>The walkable grid, from the colliders.</summary>
    public const int Navigation = 200;
}
