namespace Pawland.Game.Scenes;

/// <summary>The trigger volumes of the home world, one per place or spot.</summary>
internal enum HomeZoneKind
{
    None,
    Barber,
    ExperienceStore,
    Minigames,
    FashionShop,
    VipStore,
    TownPortal,
    FoodBowl,
    PetAction,
    PetAction2,
    TeleportA,
    TeleportB,
}
