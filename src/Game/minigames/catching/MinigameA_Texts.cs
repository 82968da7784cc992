namespace Pawland.Game.Minigames.Catching;

/// <summary>The catching game's UI holder.</summary>
public sealed class MinigameA_Texts : MinigameUI
{
    protected override int TitleSlot => 0;

    protected override int IntroSlot => 20;
}
