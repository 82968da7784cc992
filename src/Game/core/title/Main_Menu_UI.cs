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
    public const int TextCount = 91;
    public const int PanelCount = 22;
    public const int ObjectCount = 7;

    /// <summary>menuTexts of the five slots, slots 0-4.</summary>
    public static readonly int[] SlotLabels = [19, 20, 21, 81, 82];

    public UiToggle?[] settingsToggles = new UiToggle?[4];
    public GameObject?[] menuObjects = new GameObject?[ObjectCount];
    public UiInputField? nameInput;

    /// <summary>Where the layout puts the name field (anchor and offset), to return it there after the keyboard.</summary>
    public Vector2 nameInputAnchor;
    public Vector2 nameInputPosition;
    public UiInputField? parentalLockInput;
    public UiImage? loadingBar;
    public List<UiButton> menuButtons = new();
    public UiText?[] menuTexts = new UiText?[TextCount];
    public GameObject?[] menuPanels = new GameObject?[PanelCount];
    public Manager_GameData? gameData;

    /// <summary>The label fills as (menuTexts index, table, slot): table 0 is textsA, 1 textsB.</summary>
    private static readonly (int Label, int Table, int Slot)[] FixedLabels =
    [
        (3, 0, 49), (18, 1, 3), (20, 0, 9), (21, 0, 9), (22, 0, 38), (23, 0, 10), (24, 0, 37), (26, 0, 70), (28, 0, 60),
        (32, 0, 11), (33, 0, 12), (34, 0, 13), (53, 0, 13), (36, 0, 15), (37, 0, 16), (40, 0, 19), (41, 0, 20), (42, 0, 21),
        (43, 0, 22), (44, 0, 3), (45, 0, 5), (46, 0, 23), (48, 0, 23), (50, 0, 23), (47, 0, 24), (49, 0, 25), (51, 0, 26),
        (52, 0, 27), (54, 0, 28), (55, 0, 29), (56, 0, 30), (57, 0, 31), (58, 0, 32), (59, 0, 33), (60, 0, 35), (61, 0, 36),
        (62, 0, 37), (81, 0, 9), (82, 0, 9), (76, 0, 46), (83, 0, 56), (84, 0, 57), (85, 0, 58), (86, 0, 34), (87, 0, 32),
        (88, 0, 64), (89, 0, 65), (90, 0, 33),
    ];

    public void SetText(int index, string text)
    {
        var label = menuTexts[index];
        if (label is not null)
            label.Text = text;
    }

    public string GetText(int index) => menuTexts[index]?.Text ?? "";

    public void ShowPanel(int index, bool shown) => menuPanels[index]?.SetActive(shown);

    public bool IsPanelShown(int index) => menuPanels[index]?.ActiveSelf ?? false;

    public void ShowObject(int index, bool shown) => menuObjects[index]?.SetActive(shown);

    protected override void Start() => StartRoutine(FillMenuRoutine());

    private IEnumerator FillMenuRoutine()
    {
        gameData = Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        foreach (var (label, table, slot) in FixedLabels)
            SetText(label, table == 0 ? Engine.Texts().textsA[slot] : Engine.Texts().textsB[slot]);
        SetText(TitleLabels.Version, Engine.Texts().textsA[47] + Engine.Services.Device.AppVersion);
        yield return Wait.EndOfFrame;

        if (gameData is not null && !gameData.buildVariantB)
            ShowObject(Manager_Main_Menu.ObjectVariantB, true);
        SetText(TitleLabels.Coins, (gameData?.coins ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (gameData is null)
            yield break;
        for (int slot = 0; slot < Manager_GameData.SlotCount; slot++)
        {
            bool open = slot == 0 || gameData.slotBought[slot - 1] == 1;
            if (!open)
                continue;
            if (gameData.slotUsed[slot] == 1)
            {
                var label = SlotLabel.Build(Engine.Texts(), Engine.Store, slot);
                if (label is not null)
                    SetText(SlotLabels[slot], label);
            }
            else
            {
                SetText(SlotLabels[slot], Engine.Texts().textsA[0]);
            }
        }
    }
}
