using Pawland.Platform.Ui;

namespace Pawland.Game.Minigames.Sprint;

/// <summary>The race's UI holder, with the power slider (0 to 100).</summary>
public sealed class Minigame_Sprint_UI : MinigameUI
{
    public UiSlider? powerSlider;

    protected override int TitleSlot => 13;

    protected override int IntroSlot => 17;
}
