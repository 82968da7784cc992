namespace Pawland.Game.Core;

/// <summary>
/// What a scene's controller does once the interstitial before a scene change has closed, or when none was
/// ready. The advertising manager calls it on the component of the controller object found for the scene
/// (<see cref="AdSceneTable"/>): the title screen's <c>StartSelectedGame</c>, the home world's
/// <c>LoadPendingSceneAfterAd</c>, the town screen's <c>LeaveToOffline</c>, and each minigame's
/// <c>ExitToHomeAfterAd</c> or <c>GoHomeAfterAd</c>.
/// </summary>
public interface IAdContinuation
{
    void ContinueAfterAd();
}
