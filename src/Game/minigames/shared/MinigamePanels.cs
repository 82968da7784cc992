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

    // the fixed captions, filled from CaptionSlots in this order
    public const int LabelStart = 4;
    public const int LabelResultHeading = 5;
    public const int LabelResultHome = 6;
    public const int LabelGoHomeQuestion = 7;
    public const int LabelResultRestart = 8;
    public const int LabelContinue = 9;
    public const int LabelPauseHome = 10;
    public const int LabelPauseHeading = 11;
    public const int LabelPauseRestart = 12;
    public const int LabelHomeYes = 13;
    public const int LabelHomeNo = 14;

    public const int LabelLoading = 15;
    public const int LabelExtraA = 16;
    public const int LabelExtraB = 17;
    public const int LabelCount = 18;

    /// <summary>The intro panel's how-to-play text.</summary>
    public const int LabelIntro = 18;

    /// <summary>Slots of the fixed captions from <see cref="LabelStart"/> to <see cref="LabelHomeNo"/>, in label order.</summary>
    public static readonly int[] CaptionSlots = [1, 2, 6, 3, 4, 5, 6, 7, 4, 8, 9];

    /// <summary>The loading caption's slot in the second table.</summary>
    public const int LoadingSlot = 3;
}
