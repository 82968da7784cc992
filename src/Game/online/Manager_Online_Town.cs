using System.Collections;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Ui;

namespace Pawland.Game.Online;

/// <summary>
/// The online scenes' screen, found by the town screen tag. It holds the own pet once it is in the room, the
/// launchers' status flags, the flying controls the controller switches, the player count, and the handlers of
/// the pet's movement buttons; its panels and texts are indexed by <see cref="TownPanels"/> and <see cref="TownLabels"/>.
/// </summary>
public sealed class Manager_Online_Town : Component
{
    /// <summary>How long after the pet's arrival the fly and drive buttons are checked.</summary>
    public const float ButtonCheckSeconds = 0.2f;

    public GameObject? myPet;

    /// <summary>The service refused the player because it is full (set by a launcher).</summary>
    public bool maxCcuReached;

    /// <summary>Connecting, creating or joining a room failed (set by a launcher).</summary>
    public bool connectFailed;

    public UiImage? moveImageA;
    public UiImage? moveImageB;

    /// <summary>The first two are the climb and descend buttons of a flying vehicle.</summary>
    public List<UiHoldButton?> moveButtons = [];

    public GameObject?[] panels = new GameObject?[TownPanels.Count];
    public UiText?[] texts = new UiText?[TownLabels.Count];

    private Online_Pet_Controller? PetController => myPet.Exists() ? myPet.GetComponent<Online_Pet_Controller>() : null;

    private Online_Pet? OwnPet => myPet.Exists() ? myPet.GetComponent<Online_Pet>() : null;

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

    public void SetText(int index, string text)
    {
        if (index >= 0 && index < texts.Length && texts[index] is { } label)
            label.Text = text;
    }

    private IEnumerator ButtonCheckRoutine(float seconds, int panel, Func<Online_Pet, bool> shows)
    {
        yield return Wait.Seconds(seconds);
        if (OwnPet is { } pet)
            ShowPanel(panel, shows(pet));
    }
}
