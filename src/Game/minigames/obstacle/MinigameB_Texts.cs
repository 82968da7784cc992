namespace Pawland.Game.Minigames.Obstacle;

/// <summary>The obstacle game's UI holder: both extra labels carry the jump hint.</summary>
public sealed class MinigameB_Texts : MinigameUI
{
    protected override int TitleSlot => 10;

    protected override int IntroSlot => 21;

    protected override (int Label16, int Label17) ExtraSlots => (12, 12);
}
