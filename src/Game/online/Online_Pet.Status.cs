using System.Collections;
using Pawland.Game.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.Online;

/// <summary>The periodic status of the town, and the score the slot keeps from one visit to the next.</summary>
public sealed partial class Online_Pet
{
    public const float StatusInterval = 3f;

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
