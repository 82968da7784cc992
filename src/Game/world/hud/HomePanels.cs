namespace Pawland.Game.World;

/// <summary>
/// The home world's panels by their place in <see cref="Manager_World_UI.panels"/>; the HUD's builder, the
/// handlers, the zones and the tests use these names. Panels 3 and 16 are spares the builder still makes.
/// </summary>
public static class HomePanels
{
    public const int Count = 57;

    /// <summary>The main HUD: status, the pet's buttons, camera and zoom.</summary>
    public const int Main = 0;

    /// <summary>The places menu: minigames, the online town and the shops.</summary>
    public const int Places = 1;

    public const int Loading = 2;
    public const int Minigames = 4;

    /// <summary>The go-online prompt of the portal zone.</summary>
    public const int GoOnline = 28;

    /// <summary>The choice of the friendly park or the town.</summary>
    public const int ServerChoice = 35;

    // the pet's extra buttons, shown only with the item that needs them
    public const int Fly = 17;
    public const int Drive = 43;

    // the action spots' buttons, shown while the pet stands in the spot
    public const int SleepSpot = 24;
    public const int FoodBowl = 25;
    public const int PottySpot = 26;

    // windows and dialogs
    public const int ShopMessage = 13;
    public const int Quest = 14;
    public const int QuestReward = 15;
    public const int Creature = 30;
    public const int VideoResult = 56;

    // the strays
    public const int StrayButtons = 49;
    public const int Tame = 47;
    public const int StrayName = 48;

    // the fashion shop: the entrance with its item view or the choice of pet, the category menu and one window a category
    public const int FashionShop = 5;
    public const int FashionItemView = 50;
    public const int FashionPetChoice = 51;
    public const int FashionCategoryMenu = 6;
    public const int FashionHats = 7;
    public const int FashionGlasses = 8;
    public const int FashionWings = 9;
    public const int FashionTrails = 10;
    public const int FashionClothes = 27;
    public const int FashionCollars = 29;
    public const int FashionSocks = 31;
    public const int FashionVehicles = 42;

    // the VIP store, in the same form
    public const int VipStore = 18;
    public const int VipItemView = 52;
    public const int VipPetChoice = 53;
    public const int VipCategoryMenu = 19;
    public const int VipHats = 20;
    public const int VipGlasses = 21;
    public const int VipWings = 22;
    public const int VipTrails = 23;
    public const int VipCollars = 32;
    public const int VipClothes = 33;
    public const int VipSocks = 34;
    public const int VipVehicles = 45;

    // the barber shop: the entrance, its menu of tabs, one window a tab (skin and eyes one a race), the result
    public const int BarberShop = 36;
    public const int BarberMenu = 37;
    public const int BarberRename = 38;
    public const int BarberSkinFirstRace = 40;
    public const int BarberSkinSecondRace = 41;
    public const int BarberNameColor = 44;
    public const int BarberVipPack = 46;
    public const int BarberSize = 54;
    public const int BarberEyesFirstRace = 11;
    public const int BarberEyesSecondRace = 55;
    public const int BarberResult = 39;

    public const int ExperienceStore = 12;

    /// <summary>The fashion shop's category windows in the shop's category order.</summary>
    public static readonly int[] FashionCategories =
        [FashionHats, FashionGlasses, FashionWings, FashionTrails, FashionClothes, FashionCollars, FashionSocks, FashionVehicles];

    /// <summary>The VIP store's category windows in the store's category order (collar before clothes).</summary>
    public static readonly int[] VipCategories = [VipHats, VipGlasses, VipWings, VipTrails, VipCollars, VipClothes, VipSocks, VipVehicles];
}
