namespace Pawland.Game.Core;

/// <summary>The kinds of things a pet wears or rides. An item is an index within its category.</summary>
public enum ItemCategory
{
    Skin,
    Eyes,
    Hat,
    Glasses,
    Wings,
    Trail,
    Clothes,
    Socks,
    Collar,
    Vehicle,
}
