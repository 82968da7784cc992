namespace Pawland.Game.World;

/// <summary>
/// The home world's labels by their place in <see cref="Manager_World_UI.texts"/>; the HUD's builder, its
/// setup, the handlers and the tests use these names. A spare label is made hidden and filled like the others.
/// </summary>
public static class HomeLabels
{
    public const int Count = 114;

    // the status in the main HUD
    public const int Coins = 0;
    public const int PetName = 1;
    public const int Level = 2;

    // the main HUD's buttons
    public const int Menu = 24;
    public const int CameraCaption = 108;
    public const int VideoRewardCaption = 110;
    public const int JumpCaption = 70;
    public const int FlyCaption = 71;
    public const int DashCaption = 72;
    public const int DriveCaption = 73;

    /// <summary>The walk button's caption: walk, or run while walking.</summary>
    public const int WalkCaption = 74;

    // the action spots' buttons, whose captions swap while the pose runs
    public const int SleepCaption = 67;
    public const int EatCaption = 68;
    public const int PottyCaption = 69;

    // the places menu
    public const int PlacesCoins = 3;
    public const int PlacesMinigames = 25;
    public const int PlacesFashionShop = 26;
    public const int PlacesVipStore = 27;
    public const int PlacesMainMenu = 28;
    public const int PlacesOnline = 12;
    public const int PlacesWatchVideo = 45;
    public const int PlacesBack = 92;

    /// <summary>The first of the six minigame buttons; the others follow in the menu's order.</summary>
    public const int FirstMinigame = 30;

    public const int MinigamesBack = 22;

    /// <summary>The go-online prompt's button that stays at home.</summary>
    public const int StayHome = 11;

    // the choice of server
    public const int ServerQuestion = 82;
    public const int ServerPark = 83;
    public const int ServerTown = 84;
    public const int ServerBack = 29;

    /// <summary>The loading panel's caption: loading, or the notice while an interstitial opens first.</summary>
    public const int LoadingCaption = 44;

    // the shop message, which every shop's refusals use
    public const int ShopMessage = 8;
    public const int ShopMessageClose = 23;

    // the daily quest and its reward
    public const int QuestDescription = 9;
    public const int QuestClose = 58;
    public const int QuestRewardTitle = 48;
    public const int QuestRewardMessage = 49;
    public const int QuestRewardClaim = 113;

    // the reward creature
    public const int CreatureMessage = 53;
    public const int CreatureTakeCoins = 54;

    // the rewarded video's result
    public const int VideoResultTitle = 111;

    /// <summary>The result's status: the advertising manager's completion marker when the video was watched to the end.</summary>
    public const int VideoResultStatus = 112;

    public const int VideoResultClose = 89;

    // the strays
    public const int TakeStray = 101;
    public const int TameQuestion = 99;
    public const int Adopt = 106;
    public const int StrayNameTitle = 100;
    public const int StrayNameSave = 109;

    // the fashion shop
    public const int FashionPrice = 4;
    public const int FashionRequiredLevel = 6;

    /// <summary>The pet's level, coloured by whether it meets the chosen item's requirement.</summary>
    public const int PetLevel = 7;

    public const int FashionHats = 14;
    public const int FashionGlasses = 15;
    public const int FashionWings = 16;
    public const int FashionBack = 17;
    public const int FashionTrails = 18;
    public const int FashionClothes = 19;
    public const int FashionCollars = 20;
    public const int FashionSocks = 21;
    public const int FashionOwnPet = 102;
    public const int FashionStray = 103;

    // the VIP store
    public const int VipExplanation = 60;
    public const int VipRequirement = 56;

    /// <summary>The VIP points in the store, coloured by whether they meet the chosen item's requirement.</summary>
    public const int VipStorePoints = 57;

    public const int VipHats = 75;
    public const int VipGlasses = 76;
    public const int VipWings = 77;
    public const int VipTrails = 78;
    public const int VipCollars = 79;
    public const int VipClothes = 80;
    public const int VipSocks = 81;
    public const int VipOwnPet = 104;
    public const int VipStray = 105;

    // the barber shop
    public const int BarberRename = 86;
    public const int BarberFur = 93;
    public const int BarberNameColor = 94;
    public const int BarberVipPack = 95;
    public const int BarberSize = 96;
    public const int BarberEyes = 97;
    public const int BarberCoins = 88;
    public const int BarberPrice = 90;
    public const int BarberResult = 91;
    public const int BarberResultClose = 55;

    /// <summary>The VIP mark and the points, in the VIP pack tab.</summary>
    public const int VipPoints = 46;

    public const int BarberVipPoints = 98;

    /// <summary>The pet's growth stage, in the size tab.</summary>
    public const int GrowthStage = 107;

    // the experience store
    public const int ExperienceStoreTitle = 50;
    public const int ExperienceStorePitch = 51;

    // spares the setup fills
    public const int SpareWear = 5;
    public const int SpareBuy = 10;
    public const int SpareBack = 37;
    public const int SpareCollect = 52;
    public const int SpareVipWear = 59;
    public const int SpareVehicles = 85;
    public const int SpareNewName = 87;
}
