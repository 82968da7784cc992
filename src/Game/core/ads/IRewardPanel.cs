namespace Pawland.Game.Core;

/// <summary>
/// A screen's result panel of a rewarded video, with its title and status. The advertising manager finds it on
/// the scene's controller object (the home world's HUD has one).
/// </summary>
public interface IRewardPanel
{
    void ShowRewardPanel(string title, string status);
}
