/*
 * Turns button presses in the home world into calls on the pet, the HUD, the quest giver and the
 * advertising manager. Start finds the managers and copies the experience packs; the handlers then
 * reach everything through null-conditional access, so a press whose target is missing does
 * nothing. Update polls the back key and moves the loading bar, following loadOperation once a
 * scene change has set it. The fly and drive buttons are refreshed by a delayed routine that looks
 * at the item the pet wears by then.
 */
using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Routines;
using Pawland.Platform.Scenes;

namespace Pawland.Game.World;

/// <summary>
/// Answers the home world's buttons that are not shops: the pet's actions and poses, the place menus and
/// scene changes (through the interstitial gate), the rewards, the window closers and the stray buttons.
/// Runs the back action when Escape goes down and drives the loading bar. Sits on the HUD's object.
/// </summary>
public sealed partial class Manager_World_Buttons : Component, IAdContinuation
{
    public const int CreatureReward = 250;

    public Manager_World_UI? hud;
    public Manager_Corvel_Ads? adsManager;
    public LoadOperation? loadOperation;
    public Manager_Scene? sceneManager;
    public GameObject? worldPet;
    public GameObject? questGiver;
    public GameObject?[] strayPets = new GameObject?[2];
    public Transform? foodPoint;
    /// <summary>
    /// Prices and amounts stay empty until Start copies them from the default shop catalogue.
    /// </summary>
    public int[] expPrices = [];
    public float[] expAmounts = [];
    public int dressTarget;
    public int pendingScene = -1;
    public int minigameNumber;

    /// <summary>
    /// Looked up afresh on each use, so a replaced worldPet counts from the next press; null when
    /// the pet is unset, destroyed or has no controller.
    /// </summary>
    private Pet_Controller? PetController => worldPet.Exists() ? worldPet!.GetComponent<Pet_Controller>() : null;

    public void RefreshFlyButton() => StartRoutine(FlyButtonRoutine(1f));

    public void RefreshDriveButton() => StartRoutine(DriveButtonRoutine(1f));

    public void ShowCyberDogRewardWindow() => hud?.ShowPanel(HomePanels.Creature, true);

    public void Button_Pet_Jump() => PetController?.Jump();

    public void Button_Pet_Fly() => PetController?.FlyJump();

    public void Button_Pet_Dash() => PetController?.Dash();

    public void Button_Pet_Drive() => PetController?.ToggleDrive();

    public void Button_Pet_Walk()
    {
        if (PetController is not { } pet)
            return;
        pet.ToggleWalk();
        // The state is read after the toggle, so the caption fits the new one: entry 75 while
        // walking, 74 otherwise.
        hud?.SetText(HomeLabels.WalkCaption, Engine.Texts().textsB[pet.isWalking ? 75 : 74]);
    }

    public void Button_Sleep()
    {
        // The pose flag is passed as it stood before the press and decides between start and stop;
        // a press that starts sleep leaves caption 62, one that ends it leaves 61.
        if (PetController is { } pet)
            TogglePose(pet.isSleeping, pet.StartSleep, pet.StopSleep, HomeLabels.SleepCaption, 61, 62);
    }

    /// <summary>The eat button; the pet turns to the food bowl it stands at.</summary>
    public void Button_Eat()
    {
        if (PetController is not { } pet)
            return;
        TogglePose(pet.isEating, pet.StartEat, pet.StopEat, HomeLabels.EatCaption, 63, 64);
        // The flag is read again after the toggle, so a press that ends the meal does not turn the
        // pet.
        if (pet.isEating && foodPoint is { } food && !food.GameObject.IsDestroyed)
            TurnToward(pet.Transform, food.Position);
    }

    /// <summary>The poo button; while it runs its caption is the same stop text as eating's.</summary>
    public void Button_Poo()
    {
        if (PetController is { } pet)
            TogglePose(pet.isPooing, pet.StartPoo, pet.StopPoo, HomeLabels.PottyCaption, 65, 64);
    }

    public void Button_Show_Pause_Menu()
    {
        hud?.ShowPanel(HomePanels.Main, false);
        hud?.ShowPanel(HomePanels.Places, true);
        hud?.HideBannerInZone();
    }

    public void Button_Minigames()
    {
        hud?.ShowPanel(HomePanels.Places, false);
        hud?.ShowPanel(HomePanels.Minigames, true);
    }

    public void Button_Watch_Rewarded_Ad() => adsManager?.ShowRewardedVideo();

    /// <summary>The reward creature's 250 coins: the caught flag is stored before the currency save, so a stop between cannot pay twice.</summary>
    public void Button_Cyber_Dog_Reward()
    {
        hud?.ShowPanel(HomePanels.Creature, false);
        Engine.Store.Set(StoredKeys.CreatureCaught, 1);
        hud?.gameData?.Earn(CreatureReward);
        hud?.RefreshCoinTexts();
    }

    public void Button_Close_Daily_Quest_Window()
    {
        hud?.ShowPanel(HomePanels.Quest, false);
        hud?.ShowPanel(HomePanels.Main, true);
    }

    /// <summary>
    /// Hides no panel itself; the whole press is handed to the quest giver's claim.
    /// </summary>
    public void Button_Close_Daily_Quest_Reward_Window() => questGiver?.GetComponent<IDailyQuestGiver>()?.ClaimDailyQuestReward();

    public void Button_Close_Shop_Warning() => hud?.ShowPanel(HomePanels.ShopMessage, false);

    public void Button_Change_Name_Window_Close() => hud?.ShowPanel(HomePanels.BarberResult, false);

    protected override void Start()
    {
        loadOperation = null;
        // A HUD or scene manager assigned beforehand is kept, while adsManager is always replaced
        // by the tag lookup, even with null.
        hud ??= GetComponent<Manager_World_UI>();
        sceneManager ??= Engine.Objects.FindObjectOfType<Manager_Scene>();
        var packs = ShopCatalogueFile.Default(Engine.Services.Log.Warn).Experience;
        expPrices = [.. packs.Prices];
        expAmounts = [.. packs.Amounts];
        pendingScene = -1;
        adsManager = Engine.Objects.FindWithTag(GameTags.Ads)?.GetComponent<Manager_Corvel_Ads>();
    }

    protected override void Update()
    {
        // Handled before the bar's early return, so going back works without a loading bar.
        if (Engine.Input.BackPressed)
            Button_Arrow_Back();
        var bar = hud?.loadingBar;
        if (bar is null)
            return;
        // With an operation the bar shows its progress to three decimals, 0.12345 as 0.123.
        // Without one it creeps up by 0.05 a second, about 20 seconds from empty to full, and
        // starts again from 0 on the frame after it reaches 1.
        if (loadOperation is not null)
            bar.FillAmount = MathHelper.RoundToDecimals(loadOperation.Progress, 3);
        else if (bar.FillAmount < 1f)
            bar.FillAmount += Engine.Time.DeltaTime * 0.05f;
        else
            bar.FillAmount = 0f;
    }

    private IEnumerator FlyButtonRoutine(float delay) => ItemButtonRoutine(delay, HomePanels.Fly, appearance => appearance.wingsItem, ItemPaths.NoWingsName);

    private IEnumerator DriveButtonRoutine(float delay) => ItemButtonRoutine(delay, HomePanels.Drive, appearance => appearance.vehicleItem, ItemPaths.NoVehicleName);

    // a missing item (a stored index outside the catalogue places none) hides the button like the empty one
    private IEnumerator ItemButtonRoutine(float delay, int panel, Func<PetAppearance, GameObject?> item, string emptyName)
    {
        // The pet is looked up only after the delay, since it may be gone or replaced by then.
        yield return Wait.Seconds(delay);
        if (!worldPet.Exists() || worldPet!.GetComponent<PetAppearance>() is not { } appearance)
            yield break;
        yield return Wait.EndOfFrame;
        // Read after both waits, so the button reflects what is worn now and not what was worn
        // when the refresh was asked for.
        var placed = item(appearance);
        hud?.ShowPanel(panel, placed.Exists() && placed!.Name != emptyName);
    }

    /// <summary>
    /// The caption set here announces what the next press will do: the stop text after starting,
    /// the start text after stopping.
    /// </summary>
    private void TogglePose(bool holding, Action start, Action stop, int label, int startCaption, int stopCaption)
    {
        if (holding)
        {
            stop();
            hud?.SetText(label, Engine.Texts().textsB[startCaption]);
        }
        else
        {
            start();
            hud?.SetText(label, Engine.Texts().textsB[stopCaption]);
        }
    }

    private static void TurnToward(Transform pet, Vector3 target)
    {
        // Height is dropped so the pet turns level instead of tilting toward a higher or lower
        // target. The limit is on the squared length, so within 0.0001 units horizontally there is
        // no usable direction and the pet keeps its facing.
        var flat = new Vector3(target.X - pet.Position.X, 0f, target.Z - pet.Position.Z);
        if (flat.LengthSquared() > 1e-8f)
            pet.LookAt(pet.Position + flat, Vector3.UnitY);
    }
}
