namespace Pawland.Game.Minigames;

/// <summary>The panel and label indices every minigame screen shares.</summary>
public static class MinigamePanels
{
    public const int Play = 0;
    public const int Countdown = 1;
    public const int Intro = 2;
    public const int PauseButton = 3;
    public const int Pause = 4;
    public const int Result = 5;
    public const int GoHomeConfirm = 6;
    public const int Loading = 7;
    public const int Count = 8;

    public const int LabelTitle = 0;
    public const int LabelCountdown = 1;
    public const int LabelScore = 2;
    public const int LabelResult = 3;
    public const int LabelLoading = 15;
    public const int LabelExtraA = 16;
    public const int LabelExtraB = 17;
    public const int LabelCount = 18;

    /// <summary>The intro panel's how-to-play text.</summary>
    public const int LabelIntro = 18;

    /// <summary>Slots of the fixed captions of labels 4 to 14, in label order.</summary>
    public static readonly int[] CaptionSlots = [1, 2, 6, 3, 4, 5, 6, 7, 4, 8, 9];

    /// <summary>The loading caption's slot in the second table.</summary>
    public const int LoadingSlot = 3;
}
