namespace Pawland.Game.Online;

/// <summary>
/// The town screen's texts by index; the screen's builders, its handlers, the pets, the camera and the test beds
/// use these names. Labels with a role are rewritten while the town runs; the rest are captions set once.
/// </summary>
public static class TownLabels
{
    public const int Count = 34;

    /// <summary>The connection status line: connecting with its dots, full, failed, connected.</summary>
    public const int StatusLine = 0;

    /// <summary>The status's second line: wait a moment, or try again later.</summary>
    public const int StatusHint = 1;

    public const int Welcome = 2;

    public const int ChatLog = 3;

    public const int LoadingCaption = 4;

    public const int PlayerCount = 5;

    public const int CensoredMessage = 6;

    /// <summary>The leave question's no.</summary>
    public const int LeaveNo = 7;

    public const int PauseTitle = 8;

    public const int LeaveQuestion = 9;

    /// <summary>The pause menu's way home, which asks the leave question.</summary>
    public const int LeaveButton = 10;

    public const int CommandSit = 11;

    public const int CommandStand = 12;

    public const int CommandDance = 13;

    public const int DashCaption = 14;

    public const int DriveCaption = 15;

    public const int CommandSleep = 16;

    /// <summary>The walk button: walk while running, run while walking.</summary>
    public const int WalkCaption = 17;

    public const int SlideYes = 18;

    /// <summary>The revive countdown, then the ready message.</summary>
    public const int ReviveCountdown = 19;

    public const int Slide2Yes = 20;

    public const int DeathMessage = 21;

    public const int ReviveCaption = 22;

    public const int ApartmentQuestion = 23;

    public const int CommandsBack = 24;

    public const int EmotionsBack = 25;

    public const int CommandsButton = 26;

    public const int EmotionsButton = 27;

    /// <summary>The eat button's caption: eat, or stop while eating.</summary>
    public const int EatCaption = 28;

    /// <summary>The seat button's caption: sit down, or stand up while seated.</summary>
    public const int SeatCaption = 29;

    /// <summary>The chat button's caption: hide while the log shows, show while it is hidden.</summary>
    public const int ChatToggleCaption = 30;

    public const int CameraCaption = 31;

    public const int SendCaption = 32;

    public const int RulesText = 33;
}
