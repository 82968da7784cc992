using System.Collections;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.Online;

/// <summary>
/// Fainting in the town and getting up again, on the owner's copy. A pet faints when its hit points run out
/// or it enters the dead area (the death zone calls <see cref="Faint"/>): the attack button goes, the death
/// overlay and panel show, the camera goes with the pet, and the revive countdown runs; at its end the revive
/// button can be pressed, and <see cref="Revive"/> brings pet and camera back at the spawn point. A new
/// countdown replaces a running one, so two deaths in a row never count down twice as fast.
/// </summary>
public sealed partial class Online_Pet
{
    public const int ReviveSeconds = 20;

    public int reviveCountdown = ReviveSeconds;

    private RoutineHandle? reviveRoutine;

    /// <summary>Whether the countdown has run out and the pet may be revived.</summary>
    public bool ReviveReady { get; private set; }

    /// <summary>Raised on the owner's copy with each second the countdown shows, and with -1 when it ends.</summary>
    public event Action<int>? ReviveCountdownChanged;

    private Online_Camera_Follow? FollowCamera => Engine.Objects.FindWithTag(GameTags.FirstCamera)?.GetComponent<Online_Camera_Follow>();

    private Online_Camera_Follow? SecondCamera => Engine.Objects.FindWithTag(GameTags.SecondCamera)?.GetComponent<Online_Camera_Follow>();

    /// <summary>
    /// The own pet is out in the dead area: dead, the slot's died-in-town flag stored, no attack, the revive
    /// button waiting for the countdown, the overlay on the camera in use, the death panel, and the follow camera
    /// over the pet. Calling it again while the pet lies there changes nothing but restarting the countdown.
    /// </summary>
    public void Faint()
    {
        if (!IsMine)
            return;
        var screen = Engine.Objects.FindWithTag(GameTags.TownScreen)?.GetComponent<Manager_Online_Town>();
        screen?.ShowPanel(TownPanels.AttackButton, false);
        isDead = true;
        if (screen?.reviveButton is { } revive)
            revive.Interactable = false;
        if (gameData is not null)
            gameData.diedInTown = 1;
        Engine.Store.Set(StoredKeys.DiedInTown(Slot), 1);
        StartReviveCountdown();
        (screen?.activeCamera == 1 ? SecondCamera : FollowCamera)?.SetOverlayVisible(1);
        FollowCamera?.SetDeathPanelVisible(1);
        FollowCamera?.JumpTo(Transform.Position);
    }

    /// <summary>Starts the countdown after a death; the owner's copy only.</summary>
    public void StartReviveCountdown()
    {
        if (!IsMine)
            return;
        StopRoutine(reviveRoutine);
        ReviveReady = false;
        reviveRoutine = StartRoutine(ReviveCountdownRoutine());
    }

    /// <summary>Brings a dead pet back at the spawn point with full hit points, and the camera with it.</summary>
    public void Revive()
    {
        if (!IsMine)
            return;
        StopRoutine(reviveRoutine);
        isDead = false;
        hp = PetData.MaxHitPoints;
        reviveCountdown = ReviveSeconds;
        ReviveReady = false;
        SendStatus(TownCalls.UpdateHP_RPC);
        MoveTo(Online_Pet_Spawner.SpawnPoint);
        FollowCamera?.JumpTo(Online_Pet_Spawner.SpawnPoint);
        if (gameData is not null)
            gameData.diedInTown = 0;
        Engine.Store.Set(StoredKeys.DiedInTown(Slot), 0);
        FollowCamera?.SetOverlayVisible(0);
        SecondCamera?.SetOverlayVisible(0);
        FollowCamera?.SetDeathPanelVisible(0);
        // the fainted pet lost its attack button; a revived one fights again
        Engine.Objects.FindWithTag(GameTags.TownScreen)?.GetComponent<Manager_Online_Town>()?.ShowPanel(TownPanels.AttackButton, true);
    }

    private IEnumerator ReviveCountdownRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            reviveCountdown--;
            if (reviveCountdown < 0)
            {
                ReviveReady = true;
                FollowCamera?.ShowReviveReady();
                ReviveCountdownChanged?.Invoke(-1);
                yield break;
            }
            FollowCamera?.ShowReviveCountdown(reviveCountdown);
            ReviveCountdownChanged?.Invoke(reviveCountdown);
        }
    }
}
