/*
 * Gives the runner's title and intro slot numbers to MinigameUI.
 */
namespace Pawland.Game.Minigames.Runner;

/// <summary>The runner's UI holder.</summary>
public sealed class Minigame_Runner_UI : MinigameUI
{
    protected override int TitleSlot => 14;

    protected override int IntroSlot => 18;
}
