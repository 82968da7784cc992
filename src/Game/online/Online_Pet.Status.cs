using System.Collections;
using Pawland.Game.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.Online;

/// <summary>
/// The revive countdown and the periodic status of the town. A new countdown replaces a running one, so two
/// deaths in a row never count down twice as fast.
/// </summary>
public sealed partial class Online_Pet
{
    public const int ReviveSeconds = 20;
    public const float StatusInterval = 3f;

    public int reviveCountdown = ReviveSeconds;

    private RoutineHandle? reviveRoutine;

    /// <summary>Whether the countdown has run out and the pet may be revived.</summary>
    public bool ReviveReady { get; private set; }

    /// <summary>Raised on the owner's copy with each second the countdown shows, and with -1 when it ends.</summary>
    public event Action<int>? ReviveCountdownChanged;

    /// <summary>Starts the countdown after a death; the owner's copy only.</summary>
    public void StartReviveCountdown()
    {
        if (!IsMine)
            return;
        StopRoutine(reviveRoutine);
        ReviveReady = false;
        reviveRoutine = StartRoutine(ReviveCountdownRoutine());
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
                ReviveCountdownChanged?.Invoke(-1);
                yield break;
            }
            ReviveCountdownChanged?.Invoke(reviveCountdown);
        }
    }

    /// <summary>In the town, the owner repeats its status every few seconds, so late joiners see current values.</summary>
    private void StartStatusBroadcast()
    {
        if (IsMine && Engine.Scenes.Active.Name == SceneNames.OnlineTown)
            StartRoutine(StatusBroadcastRoutine(1f));
    }

    private IEnumerator StatusBroadcastRoutine(float firstWait)
    {
        yield return Wait.Seconds(firstWait);
        while (true)
        {
            SendStatus(TownCalls.UpdateHP_RPC);
            if (View?.Client is { } client)
                gameData?.SaveOnlineScore(client.GetScore(client.LocalActor));
            yield return Wait.Seconds(StatusInterval);
        }
    }

    /// <summary>The slot's stored town score becomes the player's score again (0 when it is too large).</summary>
    private void RestoreScore()
    {
        if (View?.Client is not { } client || Engine.Scenes.Active.Name != SceneNames.OnlineTown)
            return;
        int stored = Engine.Store.Get(StoredKeys.OnlineScore(Slot));
        client.SetScore(stored >= ScoreLimit ? 0 : stored);
    }
}
