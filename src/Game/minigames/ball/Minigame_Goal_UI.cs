namespace Pawland.Game.Minigames.Ball;

/// <summary>The ball game's UI holder: the first extra label is the clock's caption, the second the time left.</summary>
public sealed class Minigame_Goal_UI : MinigameUI
{
    protected override int TitleSlot => 16;

    protected override int IntroSlot => 19;

    protected override (int Label16, int Label17) ExtraSlots => (15, -1);
}
