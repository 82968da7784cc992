namespace Pawland.Game.Core;

/// <summary>
/// The home-world HUD's result panel of a rewarded video: panel <see cref="Panel"/> shown, the title in label
/// <see cref="TitleLabel"/>, the status in label <see cref="StatusLabel"/>. The advertising manager finds it
/// on the home world's controller object.
/// </summary>
public interface IRewardPanel
{
    const int Panel = 56;
    const int TitleLabel = 111;
    const int StatusLabel = 112;

    void ShowRewardPanel(string title, string status);
}
