namespace Pawland.Game.World;

/// <summary>The home world's signs by their place in <see cref="Manager_World_UI.textMeshes"/>; the scene, the HUD's setup, the strays and the tests use these names.</summary>
public static class HomeSigns
{
    public const int Count = 11;

    /// <summary>A place or spot without a sign.</summary>
    public const int None = -1;

    public const int FashionShop = 0;
    public const int TownPortal = 1;
    public const int ExperienceStore = 2;
    public const int VipStore = 3;
    public const int BarberShop = 4;
    public const int HomeCottage = 5;

    /// <summary>The quest giver's sign, which shows the quest's state.</summary>
    public const int Quest = 6;

    public const int Minigames = 7;

    /// <summary>The first teleport pad's: where it leads.</summary>
    public const int Teleport = 8;

    // the strays' floating texts
    public const int StrayName = 9;
    public const int StrayFullness = 10;
}
