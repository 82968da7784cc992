/*
 * Holds the title screen's interface references by index and fills their texts once, when the
 * component starts. The start routine copies the fixed labels and the version line from the text
 * tables, waits for the end of the frame, and only then reads the game data for the coins and the
 * slot labels. The menu manager drives the same screen through the small index-based methods here,
 * which pass over an entry that is not set, so a scene may leave references empty.
 */
using System.Collections;
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Ui;

namespace Pawland.Game.Core;

/// <summary>
/// The title screen's interface references, filled by the title scene. When it starts it writes every fixed
/// label from the text tables, then, a frame later, the coins and the five slot labels.
/// </summary>
public sealed class Main_Menu_UI : Component
{
    public const int ObjectCount = 7;

    /// <summary>
    /// Indexed by setting: 0 audio, 1 shadows, 2 day and night, 3 parental lock. The menu manager's
    /// settings code uses the same numbers, so the order must not change.
    /// </summary>
    public UiToggle?[] settingsToggles = new UiToggle?[4];
    public GameObject?[] menuObjects = new GameObject?[ObjectCount];
    public UiInputField? nameInput;

    /// <summary>Where the layout puts the name field (anchor and offset), to return it there after the keyboard.</summary>
    public Vector2 nameInputAnchor;
    /// <summary>
    /// Input_Field_Set copies this back together with the anchor, so both must hold the layout's
    /// values before the field is first returned to its place.
    /// </summary>
    public Vector2 nameInputPosition;
    public UiInputField? parentalLockInput;
    public UiImage? loadingBar;
    public List<UiButton> menuButtons = new();
    /// <summary>
    /// Indexed by TitleLabels, as menuPanels is by TitlePanels; a null entry ignores writes and
    /// reads as empty text.
    /// </summary>
    public UiText?[] menuTexts = new UiText?[TitleLabels.Count];
    public GameObject?[] menuPanels = new GameObject?[TitlePanels.Count];
    public Manager_GameData? gameData;

    /// <summary>The label fills as (menuTexts index, table, slot): table 0 is textsA, 1 textsB.</summary>
    private static readonly (int Label, int Table, int Slot)[] FixedLabels =
    [
        (TitleLabels.SelectWarning, 0, 49), (TitleLabels.Loading, 1, 3), (TitleLabels.SecondSlot, 0, 9),
        (TitleLabels.ThirdSlot, 0, 9), (TitleLabels.BuySlotQuestion, 0, 38), (TitleLabels.EraseQuestion, 0, 10),
        (TitleLabels.SelectWarningClose, 0, 37), (TitleLabels.ParentalHeading, 0, 70),
        (TitleLabels.ParentalOk, 0, 60), (TitleLabels.SinglePlayer, 0, 11), (TitleLabels.Online, 0, 12),
        (TitleLabels.PetListBack, 0, 13), (TitleLabels.SettingsBack, 0, 13), (TitleLabels.Settings, 0, 15),
        (TitleLabels.Play, 0, 16), (TitleLabels.GenderHeading, 0, 19), (TitleLabels.Boy, 0, 20),
        (TitleLabels.Girl, 0, 21), (TitleLabels.RaceHeading, 0, 22), (TitleLabels.RaceFirst, 0, 3),
        (TitleLabels.RaceSecond, 0, 5), (TitleLabels.RaceNext, 0, 23), (TitleLabels.FurFirstNext, 0, 23),
        (TitleLabels.FurSecondNext, 0, 23), (TitleLabels.FurFirstHeading, 0, 24),
        (TitleLabels.FurSecondHeading, 0, 25), (TitleLabels.NameHeading, 0, 26), (TitleLabels.NameDone, 0, 27),
        (TitleLabels.AudioToggle, 0, 28), (TitleLabels.ShadowsToggle, 0, 29), (TitleLabels.DayNightToggle, 0, 30),
        (TitleLabels.ParentalLockToggle, 0, 31), (TitleLabels.BuySlotYes, 0, 32), (TitleLabels.BuySlotNo, 0, 33),
        (TitleLabels.EraseNo, 0, 35), (TitleLabels.EraseYes, 0, 36), (TitleLabels.NameWarningClose, 0, 37),
        (TitleLabels.FourthSlot, 0, 9), (TitleLabels.FifthSlot, 0, 9), (TitleLabels.PrivacyNotice, 0, 46),
        (TitleLabels.ServerHeading, 0, 56), (TitleLabels.ServerFirst, 0, 57), (TitleLabels.ServerSecond, 0, 58),
        (TitleLabels.QuitQuestion, 0, 34), (TitleLabels.QuitYes, 0, 32), (TitleLabels.PrivacyAccept, 0, 64),
        (TitleLabels.PrivacyDecline, 0, 65), (TitleLabels.QuitNo, 0, 33),
    ];

    public void SetText(int index, string text)
    {
        var label = menuTexts[index];
        if (label is not null)
            label.Text = text;
    }

    public string GetText(int index) => menuTexts[index]?.Text ?? "";

    public void ShowPanel(int index, bool shown) => menuPanels[index]?.SetActive(shown);

    /// <summary>
    /// A panel that is not set counts as hidden, so the back button's search passes over it.
    /// </summary>
    public bool IsPanelShown(int index) => menuPanels[index]?.ActiveSelf ?? false;

    public void ShowObject(int index, bool shown) => menuObjects[index]?.SetActive(shown);

    protected override void Start() => StartRoutine(FillMenuRoutine());

    private IEnumerator FillMenuRoutine()
    {
        // The lookup replaces whatever the field held before. Without a tagged object it becomes
        // null: the fixed labels still fill, the coins show 0 and the slots are left alone.
        gameData = Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        foreach (var (label, table, slot) in FixedLabels)
            SetText(label, Engine.Texts().Table(table)[slot]);
        SetText(TitleLabels.Version, Engine.Texts().textsA[47] + Engine.Services.Device.AppVersion);
        yield return Wait.EndOfFrame;

        // This only ever switches the object on; in the other cases it stays as the scene set it.
        if (gameData is not null && !gameData.buildVariantB)
            ShowObject(Manager_Main_Menu.ObjectVariantB, true);
        SetText(TitleLabels.Coins, (gameData?.coins ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (gameData is null)
            yield break;
        for (int slot = 0; slot < Manager_GameData.SlotCount; slot++)
        {
            // The first slot is open without a purchase and has no entry in slotBought, so the
            // indexes there are one lower: slot 2 is open when slotBought[1] is 1. A slot that is
            // not open keeps the text it already has.
            bool open = slot == 0 || gameData.slotBought[slot - 1] == 1;
            if (!open)
                continue;
            if (gameData.slotUsed[slot] == 1)
            {
                // Build can return null for a used slot; the label then keeps its earlier text.
                var label = SlotLabel.Build(Engine.Texts(), Engine.Store, slot);
                if (label is not null)
                    SetText(TitleLabels.Slots[slot], label);
            }
            else
            {
                SetText(TitleLabels.Slots[slot], Engine.Texts().textsA[0]);
            }
        }
    }
}
