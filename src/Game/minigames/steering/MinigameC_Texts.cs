namespace Pawland.Game.Minigames.Steering;

/// <summary>The steering game's UI holder.</summary>
public sealed class MinigameC_Texts : MinigameUI
{
    protected override int TitleSlot => 11;

    protected override int IntroSlot => 22;
}
