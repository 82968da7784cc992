using System.Collections;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Scenes;
using Pawland.Platform.Services.Dialogs;

namespace Pawland.Game.Core;

/// <summary>
/// Asks for the store-review prompt once the player has played 600 s in a run, at each later arrival in the
/// home world. Once it has asked, a stored flag keeps every later run from arming it. Persistent.
/// </summary>
public sealed class RateAppPrompt : Component
{
    public const float ReviewDelaySeconds = 600f;

    public Manager_GameData? gameData;
    public bool dueForReview;

    /// <summary>The device's dialogs, whose store-review prompt is asked for; set on the scene object.</summary>
    public INativeDialogs? dialogs;

    private bool armed;

    protected override void Start()
    {
        Engine.KeepAcrossLoads(GameObject);
        dueForReview = false;
        if (gameData is null || gameData.buildVariantA || Engine.Store.Get(StoredKeys.ReviewAsked) == 1)
            return;
        armed = true;
        StartRoutine(RateAppDelayRoutine());
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (armed)
            Engine.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    private IEnumerator RateAppDelayRoutine()
    {
        yield return Wait.Seconds(ReviewDelaySeconds);
        dueForReview = true;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != SceneNames.HomeWorld || !dueForReview)
            return;
        if (dialogs is null)
        {
            Engine.Services.Log.Warn("The review prompt has no dialog service to ask.");
            return;
        }
        dialogs.RequestReview(immediate: true);
        Engine.Store.Set(StoredKeys.ReviewAsked, 1);
        // saved at once: the next run must not ask again even after a hard stop
        Engine.Store.Save();
    }
}
