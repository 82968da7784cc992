namespace Pawland.Game.Online;

/// <summary>
/// The town screen's panels by index; the screen's builders, its handlers, the zones, the camera and the test
/// beds use these names, never a bare number. The HUD is panel 1; the others open over it or beside it.
/// </summary>
public static class TownPanels
{
    public const int Count = 24;

    /// <summary>The connection status while the room is joined, with the welcome line.</summary>
    public const int Status = 0;

    public const int Hud = 1;

    /// <summary>Leaving: the loading caption and bar.</summary>
    public const int Loading = 2;

    public const int PauseMenu = 3;

    /// <summary>"Go back home?" with yes and no.</summary>
    public const int LeaveQuestion = 4;

    /// <summary>The banner's close button.</summary>
    public const int BannerClose = 5;

    /// <summary>The warning for a chat line that cannot be sent.</summary>
    public const int CensoredWarning = 6;

    /// <summary>The high jump, shown only to a pet with wings.</summary>
    public const int FlyButton = 7;

    /// <summary>The first slide's question.</summary>
    public const int SlidePrompt = 8;

    public const int AttackButton = 9;

    /// <summary>The fainted pet's panel: the revive countdown and the revive button.</summary>
    public const int DeathPanel = 10;

    /// <summary>The second slide's question.</summary>
    public const int Slide2Prompt = 11;

    /// <summary>A zone's own prompt (the cable car).</summary>
    public const int ZonePrompt = 12;

    /// <summary>The four commands (tricks).</summary>
    public const int CommandPanel = 13;

    public const int EmotionPanel = 14;

    public const int ApartmentEnter = 15;

    public const int ApartmentExit = 16;

    /// <summary>The drive button, shown only to a pet with a vehicle; its fill is the drive cool-down.</summary>
    public const int DriveButton = 17;

    /// <summary>The eat button at the food stand.</summary>
    public const int EatPanel = 18;

    /// <summary>The ride seat's sit and stand button.</summary>
    public const int SeatButton = 19;

    /// <summary>The chat log; the chat button hides and shows it.</summary>
    public const int ChatLog = 20;

    /// <summary>The chat's input line with its send and hide buttons.</summary>
    public const int ChatBar = 21;

    public const int PlayerList = 22;

    /// <summary>The town's rules, before the first entry and now and then after.</summary>
    public const int Rules = 23;
}
