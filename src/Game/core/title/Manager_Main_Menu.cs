/*
 * Turns clicks on the title screen into panel changes, slot choices and the start of a game.
 * Choosing a slot records it in selectedSlot and shows its pet, the creation steps or the purchase
 * question. Play then goes straight to the home world, or through the server panel when playMode
 * is 1. Both paths store serverChoice before an interstitial can appear, because StartSelectedGame
 * reads it afterwards to resume the right start. Start must have run first, since it finds the
 * scene manager and the ads manager that these handlers use.
 */
using System.Globalization;
using Pawland.Platform.Core;
using Pawland.Game.World;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Core;

/// <summary>
/// Drives the title screen: single player or online, the five save slots with preview, purchase and erase,
/// pet creation, the settings with the parental lock, the privacy notice, the links, the back key, and the
/// start of play after an interstitial when one is due. Its handlers are bound to the title screen's controls.
/// </summary>
public sealed partial class Manager_Main_Menu : Component, IAdContinuation, IConnectionScreen
{
    public const int ObjectBackdrop = 0, ObjectStand = 3, ObjectVariantB = 6;

    public ClockLightSwitcher? clockLightSwitcher;
    public Manager_Corvel_Ads? adsManager;
    public Manager_Settings? settings;
    public Main_Menu_UI? mainMenuUI;
    public SlotWriter? slotWriter;
    public Manager_Scene? sceneManager;
    /// <summary>
    /// Set only for the home world load; while it is null, Update animates the bar without real
    /// progress.
    /// </summary>
    public LoadOperation? loadOperation;
    /// <summary>
    /// Ranges over 0 to 4, with -1 for no choice yet; erasing a pet leaves it unchanged.
    /// </summary>
    public int selectedSlot = -1;
    /// <summary>
    /// -1 means nothing chosen, 0 the home world, and 1 or 2 an online server, stored as the server
    /// index plus one.
    /// </summary>
    public int serverChoice = -1;
    /// <summary>
    /// 0 for single player, 1 for online; OpenPetList sets it and Button_Pet_List_Play branches on
    /// it.
    /// </summary>
    public int playMode;
    public GameObject? previewModel;

    /// <summary>
    /// Prefers the menu's own reference and searches by tag only when that is missing; callers must
    /// still handle null.
    /// </summary>
    private Manager_GameData? GameData => mainMenuUI?.gameData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();

    public void Button_Singleplayer() => OpenPetList(0);

    public void Button_Play_OnLine() => OpenPetList(1);

    public void Button_Create_Pet(int slot)
    {
        var ui = mainMenuUI!;
        var gameData = GameData;
        if (gameData is null || slot is < 0 or >= Manager_GameData.SlotCount)
            return;
        if (slot == 0)
        {
            // Slot 0 has no purchase check, so it leads either to its pet or to creation.
            if (gameData.slotUsed[0] == 1)
            {
                ui.ShowObject(ObjectStand, true);
                StartRoutine(SlotPreviewRoutine(0));
            }
            else
            {
                OpenCreation();
                DestroyPreview();
            }
        }
        else
        {
            ui.ShowObject(ObjectStand, false);
            // slotBought has no entry for slot 0, so its index is one lower: slot 3 reads
            // slotBought[2].
            bool bought = gameData.slotBought[slot - 1] == 1;
            if (bought && gameData.slotUsed[slot] == 1)
            {
                ui.ShowObject(ObjectStand, true);
                StartRoutine(SlotPreviewRoutine(slot));
            }
            else if (bought)
            {
                OpenCreation();
                DestroyPreview();
            }
            else
            {
                ui.ShowPanel(TitlePanels.BuySlot, true);
                ui.SetText(TitleLabels.SlotPrice, gameData.slotPrice.ToString(CultureInfo.InvariantCulture));
                DestroyPreview();
            }
        }
        // Recorded even for a slot not yet bought, because Button_Buy_New_Slot_Yes takes the slot
        // to sell from selectedSlot.
        selectedSlot = slot;
        gameData.currentSlot = slot;
    }

    public void Button_Erase_Slot_Ask() => mainMenuUI!.ShowPanel(TitlePanels.Erase, true);

    public void Button_Erase_Slot_Yes()
    {
        var ui = mainMenuUI!;
        ui.ShowPanel(TitlePanels.Erase, false);
        // EraseSlot ignores a slot outside the valid range, so -1 erases nothing; for a valid one
        // it clears slotUsed, after which IsPetSelected rejects the slot.
        slotWriter!.EraseSlot(selectedSlot);
        ui.ShowObject(ObjectStand, false);
        DestroyPreview();
    }

    public void Button_Erase_Slot_No() => mainMenuUI!.ShowPanel(TitlePanels.Erase, false);

    public void Button_Buy_New_Slot_Yes()
    {
        var ui = mainMenuUI!;
        ui.ShowPanel(TitlePanels.BuySlot, false);
        var gameData = GameData;
        int slot = selectedSlot;
        // Only slots 1 to 4 are for sale; this also keeps slot - 1 within slotBought when nothing
        // is selected.
        if (gameData is null || slot is < 1 or > 4)
            return;
        // one save holds the flag, the coins and the new price
        bool bought = gameData.TryPay(gameData.slotPrice, () =>
        {
            gameData.slotBought[slot - 1] = 1;
            Engine.Store.Set(StoredKeys.SlotBought(slot), 1);
            // The price passed to TryPay was read before this runs, so the raise affects only the
            // next purchase: a slot sold at 2000 leaves the price at 4000.
            gameData.slotPrice += 2000;
            Engine.Store.Set(StoredKeys.SlotPrice, gameData.slotPrice);
        });
        if (!bought)
            return;
        // The same caption that EraseSlot gives an emptied slot.
        ui.SetText(TitleLabels.Slots[slot], Engine.Texts().textsA[0]);
        ui.SetText(TitleLabels.Coins, gameData.coins.ToString(CultureInfo.InvariantCulture));
    }

    public void Button_Buy_New_Slot_No() => mainMenuUI!.ShowPanel(TitlePanels.BuySlot, false);

    public void Button_Pet_List_Play()
    {
        var ui = mainMenuUI!;
        if (!IsPetSelected())
        {
            ui.ShowPanel(TitlePanels.SelectWarning, true);
            return;
        }
        if (playMode == 1)
        {
            ui.ShowPanel(TitlePanels.Server, true);
            return;
        }
        ui.ShowPanel(TitlePanels.Main, false);
        ui.ShowPanel(TitlePanels.PetList, false);
        ui.ShowPanel(TitlePanels.Loading, true);
        ui.SetText(TitleLabels.Loading, Engine.Texts().textsB[3]);
        // Must be set before the ad is shown, since StartSelectedGame switches on it; left at -1,
        // no scene would load.
        serverChoice = 0;
        // An interstitial is due once the cooldown has run down to 0; loading then waits for
        // ContinueAfterAd.
        if (adsManager is not null && adsManager.interstitialCooldown <= 0f)
        {
            ui.SetText(TitleLabels.Loading, Engine.Texts().textsA[68]);
            adsManager.ShowInterstitial();
        }
        else
        {
            loadOperation = sceneManager!.LoadScene(SceneNames.HomeWorld);
        }
    }

    public void Button_Select_Server(int server)
    {
        if (server is not (0 or 1))
        {
            Engine.Services.Log.Warn($"There is no server {server}.");
            return;
        }
        var ui = mainMenuUI!;
        if (ui.loadingBar is not null)
            ui.loadingBar.FillAmount = 1f;
        ui.ShowPanel(TitlePanels.Main, false);
        ui.ShowPanel(TitlePanels.PetList, false);
        ui.ShowPanel(TitlePanels.Server, false);
        ui.ShowPanel(TitlePanels.Loading, true);
        ui.SetText(TitleLabels.Loading, Engine.Texts().textsB[3]);
        // Shifted by one because 0 already means the home world: server 1 is stored as 2, and
        // StartSelectedGame subtracts the one again.
        serverChoice = server + 1;
        if (adsManager is null || adsManager.interstitialCooldown > 0f)
        {
            sceneManager!.ConnectToServer(SceneNames.OnlineScene(server));
        }
        else
        {
            ui.SetText(TitleLabels.Loading, Engine.Texts().textsA[68]);
            adsManager.ShowInterstitial();
        }
    }

    public void ContinueAfterAd() => StartSelectedGame();

    /// <summary>The continuation after an interstitial on the title scene.</summary>
    public void StartSelectedGame()
    {
        mainMenuUI!.SetText(TitleLabels.Loading, Engine.Texts().textsB[3]);
        switch (serverChoice)
        {
            case 0:
                loadOperation = sceneManager!.LoadScene(SceneNames.HomeWorld);
                break;
            case 1:
            case 2:
                sceneManager!.ConnectToServer(SceneNames.OnlineScene(serverChoice - 1));
                break;
        }
    }

    public void Button_Select_Pet_Warning_Close() => mainMenuUI!.ShowPanel(TitlePanels.SelectWarning, false);

    public void Button_Quit() => Engine.Quit();

    /// <summary>Back to the main panel when a connection ended before the online scene loaded.</summary>
    public void ShowMainAfterFailedConnection()
    {
        var ui = mainMenuUI!;
        ui.ShowPanel(TitlePanels.Loading, false);
        ui.ShowPanel(TitlePanels.Main, true);
    }

    protected override void Start()
    {
        loadOperation = null;
        // Clearing both choices keeps Play refused until a slot is picked, and makes
        // StartSelectedGame load nothing before a start is requested.
        selectedSlot = -1;
        serverChoice = -1;
        adsManager = Engine.Objects.FindWithTag(GameTags.Ads)?.GetComponent<Manager_Corvel_Ads>();
        settings = Engine.Objects.FindWithTag(GameTags.Settings)?.GetComponent<Manager_Settings>();
        sceneManager = Engine.Objects.FindObjectOfType<Manager_Scene>();
        // The notice returns on each start of this screen until an answer is stored under this
        // key.
        if (!Engine.Store.HasKey(StoredKeys.PrivacyAnswer))
            mainMenuUI!.ShowPanel(TitlePanels.Privacy, true);
    }

    protected override void Update()
    {
        var ui = mainMenuUI;
        if (ui is null)
            return;
        if (loadOperation is not null && ui.loadingBar is not null)
        {
            ui.loadingBar.FillAmount = MathHelper.RoundToDecimals(loadOperation.Progress, 3);
        }
        else if (ui.IsPanelShown(TitlePanels.Loading) && ui.loadingBar is not null)
        {
            // With no load to measure, the bar gains 0.05 a second and wraps to empty when full,
            // so one sweep takes 20 seconds.
            float fill = ui.loadingBar.FillAmount + 0.05f * Engine.Time.DeltaTime;
            ui.loadingBar.FillAmount = fill >= 1f ? 0f : fill;
        }
        if (Engine.Input.BackPressed)
            Button_Back();
    }

    /// <summary>Whether the slot is the one whose pet stands on the stand, the one Play starts with.</summary>
    public bool IsChosenSlot(int slot) => slot == selectedSlot && IsPetSelected();

    /// <summary>A pet counts as selected when one stands on the preview and some slot is used, and the chosen slot itself is used.</summary>
    private bool IsPetSelected()
    {
        var gameData = GameData;
        // The range check must precede the last lookup, because selectedSlot may be -1 and would
        // index outside slotUsed.
        return previewModel.Exists() && gameData is not null && gameData.slotUsed.Any(flag => flag == 1)
            && selectedSlot is >= 0 and < Manager_GameData.SlotCount && gameData.slotUsed[selectedSlot] == 1;
    }

    private void OpenPetList(int mode)
    {
        mainMenuUI!.ShowPanel(TitlePanels.Main, false);
        mainMenuUI.ShowPanel(TitlePanels.PetList, true);
        playMode = mode;
    }

    private void DestroyPreview()
    {
        if (previewModel.Exists())
            Engine.Destroy(previewModel);
        // Clearing the reference makes IsPetSelected false at once, whenever the engine actually
        // removes the object.
        previewModel = null;
    }
}
