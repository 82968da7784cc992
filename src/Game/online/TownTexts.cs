namespace Pawland.Game.Online;

/// <summary>The town screen's own texts in <c>textsC</c>, past the slots the town shares with the rest of the game.</summary>
public static class TownTexts
{
    public const int Attack = 47;
    public const int Speak = 48;
    public const int Players = 49;
    public const int PlayerListHint = 50;
    public const int PlayerListEmpty = 51;
    public const int ChatPlaceholder = 52;
    public const int DeathHint = 53;
}
