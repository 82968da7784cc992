using System.Collections;
using System.Globalization;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Routines;
using Pawland.Platform.Ui;

namespace Pawland.Game.World;

/// <summary>
/// The home world's screen: every panel, label and sign by fixed index, the coins, level and experience, the
/// camera switch and zoom, and the banner's hide and re-show. Other components open its panels and write its
/// labels; it owns no game rules. Sits on the home world's controller object with the button handlers.
/// </summary>
public sealed partial class Manager_World_UI : Component, IRewardPanel, IConnectionScreen
{
    public const float CameraCooldownSeconds = 0.25f;
    public const float BannerShowAgainSeconds = 60f;

    /// <summary>Between a label's fixed text and a name (the own pet and stray labels of the shops' pet choices).</summary>
    public const string NameSeparator = ": ";

    /// <summary>Between the two texts of the teleport sign.</summary>
    public const string SignJoiner = " → ";

    /// <summary>The growth-stage terms of <see cref="HomeLabels.GrowthStage"/> for sizes 0, 1 and 2: the pet's scale, readable in any language.</summary>
    public static readonly string[] GrowthTerms = ["½×", "1×", "1½×"];

    public WorldPetSpawner? petSpawner;
    public Manager_Corvel_Ads? adsManager;
    public Manager_GameData? gameData;
    public GameObject? myPet;
    public GameObject?[] panels = new GameObject?[HomePanels.Count];
    public GameObject?[] bannerPanels = new GameObject?[1];
    public GameObject?[] fashionShopItems = new GameObject?[5];
    public GameObject?[] vipStoreItems = new GameObject?[3];
    public GameObject?[] barberShopItems = new GameObject?[3];
    public UiText?[] texts = new UiText?[HomeLabels.Count];
    public WorldText?[] textMeshes = new WorldText?[HomeSigns.Count];
    public UiImage? loadingBar;
    public UiImage? experienceBar;
    public UiImage? moveImageA;
    public UiImage? moveImageB;
    public UiInputField? petNameInput;
    public UiInputField? renameInput;
    public List<UiHoldButton?> moveButtons = new();
    public int cameraMode;
    public float cameraCooldown;
    public RoutineHandle? bannerRoutine;

    /// <summary>The banner's close button, inside banner frame 0; shown only while an advertising banner is up.</summary>
    public GameObject? bannerCloseButton;

    /// <summary>The zoom buttons: they work on the follow camera only, and show so while the second camera is in use.</summary>
    public List<UiButton> zoomButtons = new();

    /// <summary>The label fills of the setup, as (label, table, slot): table 0 is textsA, 1 textsB.</summary>
    private static readonly (int Label, int Table, int Slot)[] FixedLabels = BuildFixedLabels();

    /// <summary>The sign fills of the setup, as (sign, textsB slot); the teleport sign joins two texts.</summary>
    private static readonly (int Sign, int Slot)[] FixedSigns =
    [
        (HomeSigns.FashionShop, 23), (HomeSigns.TownPortal, 11), (HomeSigns.ExperienceStore, 50), (HomeSigns.VipStore, 24),
        (HomeSigns.BarberShop, 59), (HomeSigns.HomeCottage, 60), (HomeSigns.Minigames, 70),
    ];

    private int Slot => gameData?.currentSlot ?? 0;

    public void SetText(int index, string text)
    {
        if ((uint)index < (uint)texts.Length && texts[index] is { } label)
            label.Text = text;
    }

    public string GetText(int index) => (uint)index < (uint)texts.Length ? texts[index]?.Text ?? "" : "";

    public void ShowPanel(int index, bool shown)
    {
        if ((uint)index < (uint)panels.Length)
            panels[index]?.SetActive(shown);
    }

    public bool IsPanelShown(int index) => (uint)index < (uint)panels.Length && (panels[index]?.ActiveSelf ?? false);

    /// <summary>True when the slot's stray follows this pet: the stored stray owner name is the pet's name.</summary>
    public bool HasTamedStray() =>
        Engine.Store.Get(StoredKeys.StrayOwner(Slot)) == Engine.Store.Get(StoredKeys.Name(Slot));

    /// <summary>A shop's entrance with its item view, or with its pet choice when the slot has a tamed stray.</summary>
    public void ShowShopEntrance(int entrance, int itemView, int petChoice)
    {
        ShowPanel(entrance, true);
        bool stray = HasTamedStray();
        ShowPanel(itemView, !stray);
        ShowPanel(petChoice, stray);
    }

    public void RefreshCoinTexts()
    {
        string coins = Number(gameData?.coins ?? 0);
        SetText(HomeLabels.Coins, coins);
        SetText(HomeLabels.PlacesCoins, coins);
    }

    /// <summary>The bar's fill from the stored experience; a need of 0 or less (nothing stored) shows an empty bar.</summary>
    public void RefreshExperienceBar()
    {
        var store = Engine.Store;
        float experience = store.Get(StoredKeys.Experience(Slot));
        float needed = store.Get(StoredKeys.ExperienceNeeded(Slot));
        int level = store.Get(StoredKeys.Level(Slot));
        if (experienceBar is not null)
            experienceBar.FillAmount = needed > 0f ? MathHelper.RoundToDecimals(experience * 100f / needed * 0.01f, 3) : 0f;
        SetText(HomeLabels.Level, Engine.Texts().textsB[0] + Number(level));
    }

    public void RefreshLevelText() => SetText(HomeLabels.PetLevel, Engine.Texts().textsB[2] + Number(Engine.Store.Get(StoredKeys.Level(Slot))));

    public void RefreshVipPointsTexts()
    {
        string points = Number(gameData?.vipPoints ?? 0);
        SetText(HomeLabels.VipPoints, Engine.Texts().textsA[42] + points);
        SetText(HomeLabels.VipStorePoints, Engine.Texts().textsB[56] + points);
    }

    /// <summary>A zone hides the banner while the pet is inside; the zone shows it again on leaving.</summary>
    public void HideBannerInZone()
    {
        ShowBannerFrame(false);
        adsManager?.HideBanner();
        StopBannerRoutine();
    }

    /// <summary>The banner's close button: hidden now, shown again a minute after the last close.</summary>
    public void Button_Banner_Hide()
    {
        ShowBannerFrame(false);
        adsManager?.HideBanner();
        StopBannerRoutine();
        bannerRoutine = StartRoutine(Banner_Show_Again(BannerShowAgainSeconds));
    }

    public IEnumerator Banner_Show_Again(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        bannerRoutine = null;
        ShowBannerFrame(true);
        adsManager?.ShowBanner();
    }

    /// <summary>Shows banner frame 0 and the advertising banner again (leaving a zone, closing a window).</summary>
    public void RestoreBanner()
    {
        ShowBannerFrame(true);
        adsManager?.ShowBanner();
    }

    public void ShowBannerFrame(bool shown) => bannerPanels[0]?.SetActive(shown);

    public void ShowRewardPanel(string title, string status)
    {
        SetText(HomeLabels.VideoResultTitle, title);
        SetText(HomeLabels.VideoResultStatus, status);
        ShowPanel(HomePanels.VideoResult, true);
    }

    public void ShowMainAfterFailedConnection()
    {
        ShowPanel(HomePanels.Loading, false);
        ShowPanel(HomePanels.Main, true);
    }

    protected override void Start() => StartRoutine(WorldUISetupRoutine());

    protected override void Update()
    {
        if (cameraCooldown > 0f)
            cameraCooldown -= Engine.Time.DeltaTime;
        bool banner = adsManager?.advertising?.IsBannerShown == true;
        if (bannerCloseButton is not null && bannerCloseButton.ActiveSelf != banner)
            bannerCloseButton.SetActive(banner);
    }

    private IEnumerator WorldUISetupRoutine()
    {
        gameData = Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        adsManager = Engine.Objects.FindWithTag(GameTags.Ads)?.GetComponent<Manager_Corvel_Ads>();
        yield return Wait.EndOfFrame;

        petSpawner ??= GetComponent<WorldPetSpawner>();
        petSpawner?.RespawnPet();
        FillLabels();
        // a game started straight in the home world loads the account a second after start: show its coins then
        if (gameData is { AccountLoaded: false })
        {
            while (gameData.Exists() && !gameData.AccountLoaded)
                yield return null;
            RefreshCoinTexts();
        }
    }

    private void FillLabels()
    {
        var store = Engine.Store;
        var a = Engine.Texts().textsA;
        var b = Engine.Texts().textsB;
        string petName = store.Get(StoredKeys.Name(Slot));
        RefreshCoinTexts();
        SetText(HomeLabels.PetName, petName);
        RefreshExperienceBar();
        RefreshLevelText();
        string points = Number(gameData?.vipPoints ?? 0);
        SetText(HomeLabels.VipPoints, a[42] + points);
        SetText(HomeLabels.VipStorePoints, b[56] + points);
        SetText(HomeLabels.BarberVipPoints, b[56] + points);

        foreach (var (label, table, slot) in FixedLabels)
            SetText(label, Engine.Texts().Table(table)[slot]);
        SetText(HomeLabels.FashionOwnPet, b[106] + NameSeparator + petName);
        SetText(HomeLabels.VipOwnPet, b[106] + NameSeparator + petName);
        if (HasTamedStray())
        {
            string strayName = store.Get(StoredKeys.StrayName(Slot));
            SetText(HomeLabels.FashionStray, b[107] + NameSeparator + strayName);
            SetText(HomeLabels.VipStray, b[107] + NameSeparator + strayName);
        }
        int stage = store.Get(StoredKeys.Size(Slot));
        if ((uint)stage < (uint)GrowthTerms.Length)
            SetText(HomeLabels.GrowthStage, b[110] + GrowthTerms[stage]);

        foreach (var (sign, slot) in FixedSigns)
            SetSign(sign, b[slot]);
        SetSign(HomeSigns.Teleport, b[83] + SignJoiner + b[105]);
    }

    public void SetSign(int index, string text)
    {
        if ((uint)index < (uint)textMeshes.Length && textMeshes[index] is { } sign)
            sign.Text = text;
    }

    private void StopBannerRoutine()
    {
        if (bannerRoutine is not null)
        {
            StopRoutine(bannerRoutine);
            bannerRoutine = null;
        }
    }

    private static (int, int, int)[] BuildFixedLabels()
    {
        var list = new List<(int, int, int)>
        {
            (HomeLabels.SpareWear, 1, 46), (HomeLabels.SpareBuy, 1, 48), (HomeLabels.StayHome, 1, 10),
            (HomeLabels.PlacesOnline, 1, 11), (HomeLabels.FashionHats, 1, 13), (HomeLabels.FashionGlasses, 1, 14),
            (HomeLabels.FashionWings, 1, 15), (HomeLabels.FashionBack, 1, 16), (HomeLabels.FashionTrails, 1, 17),
            (HomeLabels.FashionClothes, 1, 18), (HomeLabels.FashionCollars, 1, 19), (HomeLabels.FashionSocks, 1, 20),
            (HomeLabels.MinigamesBack, 1, 16), (HomeLabels.ShopMessageClose, 0, 37), (HomeLabels.Menu, 1, 21),
            (HomeLabels.PlacesMinigames, 1, 22), (HomeLabels.PlacesFashionShop, 1, 23),
            (HomeLabels.PlacesVipStore, 1, 24), (HomeLabels.PlacesMainMenu, 1, 25), (HomeLabels.ServerBack, 1, 16),
            (HomeLabels.SpareBack, 1, 16), (HomeLabels.LoadingCaption, 1, 3), (HomeLabels.PlacesWatchVideo, 0, 41),
            (HomeLabels.QuestRewardTitle, 1, 49), (HomeLabels.ExperienceStoreTitle, 1, 50),
            (HomeLabels.ExperienceStorePitch, 1, 51), (HomeLabels.SpareCollect, 1, 52),
            (HomeLabels.CreatureMessage, 1, 53), (HomeLabels.CreatureTakeCoins, 1, 54),
            (HomeLabels.BarberResultClose, 1, 16), (HomeLabels.QuestClose, 0, 37), (HomeLabels.SpareVipWear, 1, 46),
            (HomeLabels.VipExplanation, 1, 58), (HomeLabels.SleepCaption, 1, 61), (HomeLabels.EatCaption, 1, 63),
            (HomeLabels.PottyCaption, 1, 65), (HomeLabels.JumpCaption, 1, 66), (HomeLabels.FlyCaption, 1, 71),
            (HomeLabels.DashCaption, 1, 72), (HomeLabels.DriveCaption, 1, 73), (HomeLabels.WalkCaption, 1, 74),
            (HomeLabels.VipHats, 1, 76), (HomeLabels.VipGlasses, 1, 77), (HomeLabels.VipWings, 1, 78),
            (HomeLabels.VipTrails, 1, 79), (HomeLabels.VipCollars, 1, 80), (HomeLabels.VipClothes, 1, 81),
            (HomeLabels.VipSocks, 1, 82), (HomeLabels.ServerQuestion, 0, 56), (HomeLabels.ServerPark, 0, 57),
            (HomeLabels.ServerTown, 0, 58), (HomeLabels.SpareVehicles, 1, 84), (HomeLabels.BarberRename, 1, 85),
            (HomeLabels.SpareNewName, 1, 86), (HomeLabels.VideoResultClose, 0, 37), (HomeLabels.PlacesBack, 1, 16),
            (HomeLabels.BarberFur, 1, 88), (HomeLabels.BarberNameColor, 1, 93), (HomeLabels.BarberVipPack, 1, 94),
            (HomeLabels.BarberSize, 1, 96), (HomeLabels.BarberEyes, 1, 97), (HomeLabels.TameQuestion, 1, 101),
            (HomeLabels.StrayNameTitle, 0, 26), (HomeLabels.Adopt, 1, 108), (HomeLabels.CameraCaption, 0, 69),
            (HomeLabels.StrayNameSave, 1, 111), (HomeLabels.VideoRewardCaption, 0, 18),
            (HomeLabels.QuestRewardClaim, 0, 48),
        };
        // the minigame buttons, in the menu's order
        for (int i = 0; i < SceneNames.Minigames.Count; i++)
            list.Add((HomeLabels.FirstMinigame + i, 1, 26 + i));
        return list.ToArray();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
