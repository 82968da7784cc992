using Pawland.Game.Core;
using Pawland.Platform.Core;

namespace Pawland.Game.Tests.Ads;

/// <summary>Stands in for a scene controller: counts its continuations and keeps what the reward panel showed.</summary>
internal sealed class SceneControllerProbe : Component, IAdContinuation, IRewardPanel
{
    public int Continued { get; private set; }

    public List<(string Title, string Status)> Panels { get; } = new();

    public void ContinueAfterAd() => Continued++;

    public void ShowRewardPanel(string title, string status) => Panels.Add((title, status));
}
