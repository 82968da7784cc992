namespace Pawland.Game.Online;

/// <summary>The town screen's texts by index; the screen's builder and its handlers use these names.</summary>
public static class TownLabels
{
    public const int Count = 34;

    public const int PlayerCount = 5;

    /// <summary>The eat button's caption: eat, or stop while eating.</summary>
    public const int EatCaption = 28;
}
