using System.Collections;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Routines;
using Pawland.Platform.Scenes;
using Pawland.Platform.Ui;

namespace Pawland.Game.Online;

/// <summary>
/// The online scenes' screen, found by the town screen tag: the connection status and the town's rules, the HUD
/// and its handlers with their cool-downs, the camera switch and zoom, the chat line and the player list, the
/// pause menu and the roads home. Its panels and texts are indexed by <see cref="TownPanels"/> and
/// <see cref="TownLabels"/>; the zones, the camera, the pets, the chat and the launchers switch and write them.
/// </summary>
public sealed partial class Manager_Online_Town : Component, IAdContinuation
{
    /// <summary>How long after the pet's arrival the fly and drive buttons are checked.</summary>
    public const float ButtonCheckSeconds = 0.2f;

    /// <summary>User ids whose chat lines show as muted; the player list toggles them, the chat reads them.</summary>
    public List<string> mutedUserIds = [];

    public Manager_Corvel_Ads? adsManager;
    public Online_Chat? chat;
    public Manager_Settings? settings;
    public Manager_Scene? sceneManager;
    public Manager_GameData? gameData;

    /// <summary>The running load of the home world while the player leaves without a room to leave.</summary>
    public LoadOperation? sceneLoad;

    public GameObject? myPet;

    /// <summary>The service refused the player because it is full (set by a launcher).</summary>
    public bool maxCcuReached;

    /// <summary>Connecting, creating or joining a room failed (set by a launcher).</summary>
    public bool connectFailed;

    /// <summary>The status phase is over: the rules were accepted or not needed.</summary>
    public bool townReady;

    public WorldText? worldLabelA;
    public WorldText? worldLabelB;
    public List<WorldText> worldLabelsA = [];
    public List<WorldText> worldLabelsB = [];
    public List<WorldText> worldLabelsC = [];
    public List<WorldText> worldLabelsD = [];

    public GameObject?[] panels = new GameObject?[TownPanels.Count];
    public UiText?[] texts = new UiText?[TownLabels.Count];

    public UiInputField? chatInput;
    public UiImage? loadingBar;

    public UiImage? moveImageA;
    public UiImage? moveImageB;

    /// <summary>The first two are the climb and descend buttons of a flying vehicle.</summary>
    public List<UiHoldButton?> moveButtons = [];

    public int activeCamera;
    public int apartmentIndex;

    private float secondsInScene;

    private Online_Pet_Controller? PetController => myPet.Exists() ? myPet.GetComponent<Online_Pet_Controller>() : null;

    private Online_Pet? OwnPet => myPet.Exists() ? myPet.GetComponent<Online_Pet>() : null;

    protected override void Awake()
    {
        gameData ??= Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        settings ??= Engine.Objects.FindWithTag(GameTags.Settings)?.GetComponent<Manager_Settings>();
        sceneManager ??= Engine.Objects.FindObjectOfType<Manager_Scene>();
        adsManager ??= Engine.Objects.FindWithTag(GameTags.Ads)?.GetComponent<Manager_Corvel_Ads>();
        chat ??= GetComponent<Online_Chat>();
        playerList ??= GetComponent<OnlinePlayerList>();
        WatchRoadsHome();
    }

    protected override void Start()
    {
        sceneLoad = null;
        if (chatInput is not null)
            chatInput.EditEnded += OnChatEditEnded;
        WriteCaptions();
        // the parental lock keeps the chat out of sight for the whole visit
        if (settings is not null && Manager_Settings.IsOn(settings.parentalLockSetting, false))
        {
            ShowPanel(TownPanels.ChatLog, false);
            ShowPanel(TownPanels.ChatBar, false);
        }
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        secondsInScene += dt;
        if (!townReady)
            UpdateStatus();
        if (Engine.Input.BackPressed && !Engine.Input.KeyboardTaken)
            Button_Arrow_Back();
        DrainCooldowns(dt);
        UpdateLoadingBar(dt);
    }

    protected override void OnDestroy() => StopWatchingRoadsHome();

    public void ContinueAfterAd() => LeaveToOffline();

    public void Button_Jump() => PetController?.DoJump();

    public void Button_Pet_Fly() => PetController?.FlyJump();

    public void Button_Pet_Dash() => PetController?.Dash();

    /// <summary>Shows the room's player count.</summary>
    public void UpdatePlayerCount()
    {
        int players = Engine.Services.Network?.Client is { InRoom: true } client ? client.Players.Count : 0;
        SetText(TownLabels.PlayerCount, Engine.Texts().textsC[12] + players);
    }

    /// <summary>After a moment, the fly button shows exactly when the own pet wears wings.</summary>
    public void ShowFlyButtonAfter(float seconds) =>
        StartRoutine(ButtonCheckRoutine(seconds, TownPanels.FlyButton, pet => pet.HasWings));

    /// <summary>After a moment, the drive button shows exactly when the own pet has a vehicle.</summary>
    public void ShowDriveButtonAfter(float seconds) =>
        StartRoutine(ButtonCheckRoutine(seconds, TownPanels.DriveButton, pet => pet.vehicle.Exists() && pet.vehicle.Name != ItemPaths.NoVehicleName));

    public void CheckFlyButton() => ShowFlyButtonAfter(ButtonCheckSeconds);

    public void CheckDriveButton() => ShowDriveButtonAfter(ButtonCheckSeconds);

    public void ShowPanel(int index, bool shown)
    {
        if (index >= 0 && index < panels.Length && panels[index] is { } panel && panel.ActiveSelf != shown)
            panel.SetActive(shown);
    }

    public bool IsShown(int index) => index >= 0 && index < panels.Length && panels[index] is { ActiveSelf: true };

    public void SetText(int index, string text)
    {
        if (index >= 0 && index < texts.Length && texts[index] is { } label)
            label.Text = text;
    }

    public string TextOf(int index) => index >= 0 && index < texts.Length && texts[index] is { } label ? label.Text : "";

    /// <summary>The captions that are written once, and the town's world labels, in the current language.</summary>
    private void WriteCaptions()
    {
        var t = Engine.Texts();
        (int Label, string Text)[] captions =
        [
            (TownLabels.Welcome, t.textsC[11]), (TownLabels.LoadingCaption, t.textsB[3]), (TownLabels.CensoredMessage, t.textsB[6]),
            (TownLabels.LeaveNo, t.textsB[10]), (TownLabels.PauseTitle, t.textsB[21]), (TownLabels.LeaveQuestion, t.textsB[34]),
            (TownLabels.LeaveButton, t.textsB[35]), (TownLabels.CommandSit, t.textsB[67]), (TownLabels.CommandStand, t.textsB[68]),
            (TownLabels.CommandDance, t.textsB[69]), (TownLabels.DashCaption, t.textsB[72]), (TownLabels.DriveCaption, t.textsB[73]),
            (TownLabels.CommandSleep, t.textsB[61]), (TownLabels.WalkCaption, t.textsB[74]), (TownLabels.SlideYes, t.textsC[16]),
            (TownLabels.Slide2Yes, t.textsC[16]), (TownLabels.DeathMessage, t.textsC[20]), (TownLabels.ReviveCaption, t.textsC[21]),
            (TownLabels.ApartmentQuestion, t.textsC[22]), (TownLabels.CommandsBack, t.textsB[16]), (TownLabels.EmotionsBack, t.textsB[16]),
            (TownLabels.CommandsButton, t.textsB[91]), (TownLabels.EmotionsButton, t.textsB[92]), (TownLabels.EatCaption, t.textsB[63]),
            (TownLabels.SeatCaption, t.textsC[26]), (TownLabels.ChatToggleCaption, t.textsC[29]), (TownLabels.CameraCaption, t.textsA[69]),
            (TownLabels.SendCaption, t.textsC[32]),
        ];
        foreach (var (label, text) in captions)
            SetText(label, text);
        foreach (var label in worldLabelsA)
            label.Text = t.textsC[15];
        foreach (var label in worldLabelsB)
            label.Text = t.textsC[28];
        if (worldLabelA is not null)
            worldLabelA.Text = t.textsC[17];
        if (worldLabelB is not null)
            worldLabelB.Text = t.textsC[19];
        for (int k = 0; k < worldLabelsC.Count; k++)
        {
            worldLabelsC[k].Text = t.textsB[90];
            if (k < worldLabelsD.Count)
                worldLabelsD[k].Text = t.textsB[60];
        }
    }

    private IEnumerator ButtonCheckRoutine(float seconds, int panel, Func<Online_Pet, bool> shows)
    {
        yield return Wait.Seconds(seconds);
        if (OwnPet is { } pet)
            ShowPanel(panel, shows(pet));
    }
}
