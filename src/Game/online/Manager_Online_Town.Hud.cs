/*
 * Turns HUD presses into calls on the player's own pet, the two cameras and the panels. Attacks,
 * commands and emotions share a pattern: a flag blocks repeats, the button pictures are filled,
 * and CooldownRoutine later clears both, while DrainCooldowns lowers the fill in between. The
 * camera switch uses a seconds counter instead, which DrainCooldowns also runs down.
 */
using System.Collections;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Routines;
using Pawland.Platform.Ui;

namespace Pawland.Game.Online;

/// <summary>
/// The HUD's handlers: camera and zoom, walk, attack and revival, the commands and emotions with their
/// cool-downs, the voice, and eating. A press that the pet refuses still starts the HUD's cool-down; a burst
/// of presses inside one counts once.
/// </summary>
public sealed partial class Manager_Online_Town
{
    public const float CommandCooldownSeconds = 3f;
    public const float EmotionCooldownSeconds = 3f;
    public const float AttackCooldownSeconds = 2f;
    public const float CameraSwitchSeconds = 0.25f;

    /// <summary>The fainted pet's way back; it takes a press once the countdown has run out.</summary>
    public UiButton? reviveButton;

    public void Button_Change_Camera()
    {
        if (cameraSwitchCooldown > 0f)
            return;
        if (myPet.Exists())
        {
            bool dead = OwnPet is { isDead: true };
            if (activeCamera == 0)
                SwitchCamera(to: 1, dead);
            else if (activeCamera == 1)
                SwitchCamera(to: 0, dead);
        }
        // Set even when there was no pet and nothing switched, so the next press waits 0.25 s
        // either way.
        cameraSwitchCooldown = CameraSwitchSeconds;
    }

    /// <summary>Steps the follow camera's zoom; nothing while the second camera is in use.</summary>
    public void Button_Zoom_Camera(int cZoom)
    {
        if (activeCamera == 0)
            CameraFollow(GameTags.FirstCamera)?.ChangeZoom(cZoom);
    }

    public void Button_Pet_Walk()
    {
        if (PetController is not { } pet)
            return;
        pet.ToggleWalk();
        // Read after the toggle, so the caption follows the mode just entered.
        SetText(TownLabels.WalkCaption, Engine.Texts().textsB[pet.walkMode ? 75 : 74]);
    }

    public void Button_Attack()
    {
        // A press with no living own pet tagged as such stops here and costs no cool-down, unlike
        // a command or emotion press.
        if (attackCooldown || OwnPet is not { } pet || pet.isDead || !pet.GameObject.CompareTag(GameTags.Pet))
            return;
        Fill(cooldownImages[AttackCooldownImage], 1f);
        attackCooldown = true;
        StartRoutine(CooldownRoutine(AttackCooldownSeconds, () =>
        {
            attackCooldown = false;
            Fill(cooldownImages[AttackCooldownImage], 0f);
        }));
        pet.Attack();
    }

    public void Button_Rise_From_The_Dead()
    {
        // Only a button that exists and is disabled blocks the press; with no button assigned, the
        // revival goes through.
        if (reviveButton is { Interactable: false })
            return;
        OwnPet?.Revive();
    }

    public void Button_Pet_Do_Command(int cmnd)
    {
        if (commandCooldown)
            return;
        PetController?.DoCommand(cmnd);
        // Pictures 0 to 3 belong to the commands; the chat's index, 4, is the exclusive end, so
        // chat and attack keep their own fills.
        for (int i = 0; i < ChatCooldownImage; i++)
            Fill(cooldownImages[i], 1f);
        commandCooldown = true;
        ShowPanel(TownPanels.CommandPanel, false);
        StartRoutine(CooldownRoutine(CommandCooldownSeconds, () =>
        {
            commandCooldown = false;
            // The drain takes 0.33 a second, about 0.99 over 3 s, so this clears the sliver left.
            for (int i = 0; i < ChatCooldownImage; i++)
                Fill(cooldownImages[i], 0f);
        }));
    }

    /// <summary>0 opens the command panel, 1 closes it.</summary>
    public void Button_Command_Panel(int commandPanel) => OpenClose(TownPanels.CommandPanel, commandPanel);

    public void Button_Pet_Send_Emotion(int emo)
    {
        if (emotionCooldown)
            return;
        OwnPet?.ShowEmotion(emo);
        foreach (var image in emotionCooldownImages)
            Fill(image, 1f);
        emotionCooldown = true;
        ShowPanel(TownPanels.EmotionPanel, false);
        StartRoutine(CooldownRoutine(EmotionCooldownSeconds, () =>
        {
            emotionCooldown = false;
            foreach (var image in emotionCooldownImages)
                Fill(image, 0f);
        }));
    }

    /// <summary>0 opens the emotion panel, 1 closes it.</summary>
    public void Button_Emotion_Panel(int emoPanel) => OpenClose(TownPanels.EmotionPanel, emoPanel);

    public void Button_Pet_Do_Sound() => OwnPet?.SendVoice();

    /// <summary>Starts a meal, or stops one; the caption says what the next press does.</summary>
    public void Button_Eat_Stop()
    {
        if (PetController is not { } pet)
            return;
        // Stopping a meal is possible even while commands are not allowed; only starting one needs
        // commandsAllowed.
        if (pet.eating)
        {
            pet.ToggleEating();
            SetText(TownLabels.EatCaption, Engine.Texts().textsB[63]);
        }
        else if (pet.commandsAllowed)
        {
            pet.ToggleEating();
            SetText(TownLabels.EatCaption, Engine.Texts().textsB[64]);
        }
    }

    /// <summary>
    /// Any mode other than 0 or 1 leaves the panel as it is.
    /// </summary>
    private void OpenClose(int panel, int mode)
    {
        if (mode is 0 or 1)
            ShowPanel(panel, mode == 0);
    }

    /// <summary>
    /// Enables one camera and disables the other, then matches the pet's control mode to the view.
    /// A camera that isn't found is skipped, yet activeCamera still changes.
    /// </summary>
    private void SwitchCamera(int to, bool dead)
    {
        var follow = Engine.Objects.FindWithTag(GameTags.FirstCamera);
        var second = Engine.Objects.FindWithTag(GameTags.SecondCamera);
        // A dead pet's overlay has to move to the camera coming into use; for a living pet the
        // overlays are left alone.
        if (dead)
        {
            follow?.GetComponent<Online_Camera_Follow>()?.SetOverlayVisible(to == 0 ? 1 : 0);
            second?.GetComponent<Online_Camera_Follow>()?.SetOverlayVisible(to == 1 ? 1 : 0);
        }
        if (follow?.GetComponent<Camera>() is { } followCamera)
            followCamera.Enabled = to == 0;
        if (second?.GetComponent<Camera>() is { } secondCamera)
            secondCamera.Enabled = to == 1;
        // The second camera steers the pet, the follow camera moves it by direction.
        if (PetController is { } pet)
            pet.cameraMode = to == 1 ? PetControlMode.Steer : PetControlMode.Direction;
        activeCamera = to;
    }

    private Online_Camera_Follow? CameraFollow(string tag) => Engine.Objects.FindWithTag(tag)?.GetComponent<Online_Camera_Follow>();

    /// <summary>
    /// The caller sets its flag and fills before starting this; done runs once, after the wait.
    /// </summary>
    private static IEnumerator CooldownRoutine(float seconds, Action done)
    {
        yield return Wait.Seconds(seconds);
        done();
    }
}
