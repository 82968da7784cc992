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
    public const int PanelCount = 57;
    public const int TextCount = 114;
    public const int SignCount = 11;
    public const float CameraCooldownSeconds = 0.25f;
    public const float BannerShowAgainSeconds = 60f;

    public const int PanelMain = 0;
    public const int PanelPlaces = 1;
    public const int PanelLoading = 2;

    /// <summary>Between a label's fixed text and a name (labels 102 to 105).</summary>
    public const string NameSeparator = ": ";

    /// <summary>Between the two texts of the teleport sign.</summary>
    public const string SignJoiner = " → ";

    /// <summary>The growth-stage terms of label 107 for sizes 0, 1 and 2: the pet's scale, readable in any language.</summary>
    public static readonly string[] GrowthTerms = ["½×", "1×", "1½×"];

    public WorldPetSpawner? petSpawner;
    public Manager_Corvel_Ads? adsManager;
    public Manager_GameData? gameData;
    public GameObject? myPet;
    public GameObject?[] panels = new GameObject?[PanelCount];
    public GameObject?[] bannerPanels = new GameObject?[1];
    public GameObject?[] fashionShopItems = new GameObject?[5];
    public GameObject?[] vipStoreItems = new GameObject?[3];
    public GameObject?[] barberShopItems = new GameObject?[3];
    public UiText?[] texts = new UiText?[TextCount];
    public WorldText?[] textMeshes = new WorldText?[SignCount];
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

    /// <summary>The label fills of the setup, as (label, table, slot): table 0 is textsA, 1 textsB.</summary>
    private static readonly (int Label, int Table, int Slot)[] FixedLabels = BuildFixedLabels();

    /// <summary>The sign fills of the setup, as (sign, textsB slot); sign 8 joins two texts.</summary>
    private static readonly (int Sign, int Slot)[] FixedSigns = [(0, 23), (1, 11), (2, 50), (3, 24), (4, 59), (5, 60), (7, 70)];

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
        Engine.Store.GetString(StoredKeys.StrayOwner(Slot), "") == Engine.Store.GetString(StoredKeys.Name(Slot), "");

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
        SetText(0, coins);
        SetText(3, coins);
    }

    /// <summary>The bar's fill from the stored experience; a need of 0 or less (nothing stored) shows an empty bar.</summary>
    public void RefreshExperienceBar()
    {
        var store = Engine.Store;
        float experience = store.GetFloat(StoredKeys.Experience(Slot));
        float needed = store.GetFloat(StoredKeys.ExperienceNeeded(Slot));
        int level = store.GetInt(StoredKeys.Level(Slot));
        if (experienceBar is not null)
            experienceBar.FillAmount = needed > 0f ? MathHelper.RoundToDecimals(experience * 100f / needed * 0.01f, 3) : 0f;
        SetText(2, Engine.Texts().textsB[0] + Number(level));
    }

    public void RefreshLevelText() => SetText(7, Engine.Texts().textsB[2] + Number(Engine.Store.GetInt(StoredKeys.Level(Slot))));

    public void RefreshVipPointsTexts()
    {
        string points = Number(gameData?.vipPoints ?? 0);
        SetText(46, Engine.Texts().textsA[42] + points);
        SetText(57, Engine.Texts().textsB[56] + points);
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
        SetText(IRewardPanel.TitleLabel, title);
        SetText(IRewardPanel.StatusLabel, status);
        ShowPanel(IRewardPanel.Panel, true);
    }

    public void ShowMainAfterFailedConnection()
    {
        ShowPanel(PanelLoading, false);
        ShowPanel(PanelMain, true);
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
    }

    private void FillLabels()
    {
        var store = Engine.Store;
        var a = Engine.Texts().textsA;
        var b = Engine.Texts().textsB;
        string petName = store.GetString(StoredKeys.Name(Slot), "");
        RefreshCoinTexts();
        SetText(1, petName);
        RefreshExperienceBar();
        RefreshLevelText();
        string points = Number(gameData?.vipPoints ?? 0);
        SetText(46, a[42] + points);
        SetText(57, b[56] + points);
        SetText(98, b[56] + points);

        foreach (var (label, table, slot) in FixedLabels)
            SetText(label, table == 0 ? a[slot] : b[slot]);
        SetText(102, b[106] + NameSeparator + petName);
        SetText(104, b[106] + NameSeparator + petName);
        if (HasTamedStray())
        {
            string strayName = store.GetString(StoredKeys.StrayName(Slot), "");
            SetText(103, b[107] + NameSeparator + strayName);
            SetText(105, b[107] + NameSeparator + strayName);
        }
        var sizeKey = StoredKeys.Size(Slot);
        int stage = store.HasKey(sizeKey) ? store.GetInt(sizeKey) : 1;
        if ((uint)stage < (uint)GrowthTerms.Length)
            SetText(107, b[110] + GrowthTerms[stage]);

        foreach (var (sign, slot) in FixedSigns)
            SetSign(sign, b[slot]);
        SetSign(8, b[83] + SignJoiner + b[105]);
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
            (5, 1, 46), (10, 1, 48), (11, 1, 10), (12, 1, 11), (22, 1, 16), (23, 0, 37), (29, 1, 16), (37, 1, 16),
            (44, 1, 3), (45, 0, 41), (48, 1, 49), (55, 1, 16), (58, 0, 37), (59, 1, 46), (60, 1, 58), (67, 1, 61),
            (68, 1, 63), (69, 1, 65), (70, 1, 66), (89, 0, 37), (92, 1, 16), (93, 1, 88), (94, 1, 93), (95, 1, 94),
            (96, 1, 96), (97, 1, 97), (99, 1, 101), (100, 0, 26), (106, 1, 108), (108, 0, 69), (109, 1, 111),
            (110, 0, 18), (113, 0, 48),
        };
        Range(list, 14, 21, 1, 13);
        Range(list, 24, 28, 1, 21);
        Range(list, 30, 35, 1, 26);
        Range(list, 50, 54, 1, 50);
        Range(list, 71, 74, 1, 71);
        Range(list, 75, 81, 1, 76);
        Range(list, 82, 84, 0, 56);
        Range(list, 85, 87, 1, 84);
        return list.ToArray();
    }

    private static void Range(List<(int, int, int)> list, int firstLabel, int lastLabel, int table, int firstSlot)
    {
        for (int label = firstLabel; label <= lastLabel; label++)
            list.Add((label, table, firstSlot + label - firstLabel));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
