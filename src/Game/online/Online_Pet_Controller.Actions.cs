using System.Collections;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Routines;

namespace Pawland.Game.Online;

/// <summary>
/// The pet's own actions that need no zone or vehicle: eating (a full meal heals in the town), the four
/// commands and their cool-down, the attack pose, and the flying controls' switch.
/// </summary>
public sealed partial class Online_Pet_Controller
{
    public const float EatSeconds = 4f;
    public const int MealHitPoints = 10;
    public const float CommandCooldownSeconds = 3f;

    public const int CommandWave = 0;
    public const int CommandSit = 1;
    public const int CommandStand = 2;
    public const int CommandBow = 3;

    /// <summary>Starts a meal, or stops one; a meal breaks off nothing but itself and gives nothing when stopped.</summary>
    public void ToggleEating()
    {
        if (!driving && !eating)
        {
            StopRoutine(eatingRoutine);
            ShowPose(PetAnimatorFlags.Eat);
            canMove = false;
            jumping = false;
            commandsAllowed = false;
            eating = true;
            eatingRoutine = StartRoutine(EatingRoutine(EatSeconds));
        }
        else if (eating)
        {
            ShowPose(null);
            FreeToMove();
            StopRoutine(eatingRoutine);
        }
    }

    /// <summary>
    /// A command pose: wave (0), sit (1), stand up (2) or bow (3). Any press that is not refused outright blocks
    /// the commands for <see cref="CommandCooldownSeconds"/>, also one that does nothing visible (in a jump).
    /// </summary>
    public void DoCommand(int command)
    {
        if (slidingToTarget || driving || eating || seated || !commandsAllowed)
            return;
        commandsAllowed = false;
        StartRoutine(CommandCooldownRoutine());
        if (command is < CommandWave or > CommandBow || jumping)
            return;
        switch (command)
        {
            case CommandWave:
                ShowPose(PetAnimatorFlags.PoseA);
                canMove = false;
                break;
            case CommandSit:
                ShowPose(PetAnimatorFlags.Sit);
                canMove = false;
                break;
            case CommandStand:
                ShowPose(null);
                canMove = true;
                break;
            default:
                ShowPose(PetAnimatorFlags.PoseB);
                canMove = false;
                break;
        }
    }

    /// <summary>The attack pose, on foot and free to move only.</summary>
    public void StartAttackAnimation()
    {
        if (!jumping && canMove && !driving)
            mover.SetFlag(PetAnimatorFlags.Attack, true);
    }

    public void EndAttackAnimation() => mover.SetFlag(PetAnimatorFlags.Attack, false);

    /// <summary>Shows or hides the climb and descend controls of a flying vehicle, and lets them fly the pet.</summary>
    public void SetFlyingControls(bool on)
    {
        if (townScreen is { } screen)
        {
            if (screen.moveImageA is { } a)
                a.Enabled = on;
            if (screen.moveImageB is { } b)
                b.Enabled = on;
            for (int i = 0; i < Math.Min(2, screen.moveButtons.Count); i++)
            {
                if (screen.moveButtons[i] is { } button && button.Enabled != on)
                    button.Enabled = on;
            }
        }
        flyControls = on;
    }

    // run and jump off, then the one pose (or none) on among sit, eat and the two command poses
    private void ShowPose(string? pose)
    {
        mover.SetFlag(PetAnimatorFlags.Run, false);
        mover.SetFlag(PetAnimatorFlags.Jump, false);
        foreach (var flag in (ReadOnlySpan<string>)[PetAnimatorFlags.Sit, PetAnimatorFlags.Eat, PetAnimatorFlags.PoseA, PetAnimatorFlags.PoseB])
            mover.SetFlag(flag, flag == pose);
    }

    private void FreeToMove()
    {
        canMove = true;
        jumping = false;
        slidingToTarget = false;
        commandsAllowed = true;
        eating = false;
    }

    private IEnumerator EatingRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowPose(null);
        FreeToMove();
        var data = onlinePet?.gameData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        if (data?.sceneName == SceneNames.OnlineTown)
            onlinePet?.AddHP(MealHitPoints);
        townScreen?.SetText(TownLabels.EatCaption, Engine.Texts().textsB[63]);
    }

    private IEnumerator CommandCooldownRoutine()
    {
        yield return Wait.Seconds(CommandCooldownSeconds);
        commandsAllowed = true;
    }
}
