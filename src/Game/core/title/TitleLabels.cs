namespace Pawland.Game.Core;

/// <summary>The title screen's labels by their place in <see cref="Main_Menu_UI.menuTexts"/>; the builder, the handlers and the tests use these names.</summary>
public static class TitleLabels
{
    public const int Count = 91;

    public const int SelectWarning = 3;
    public const int Loading = 18;

    // the five save slots' captions, slots 0-4
    public const int FirstSlot = 19;
    public const int SecondSlot = 20;
    public const int ThirdSlot = 21;
    public const int FourthSlot = 81;
    public const int FifthSlot = 82;

    public const int BuySlotQuestion = 22;
    public const int EraseQuestion = 23;
    public const int SelectWarningClose = 24;
    public const int SlotPrice = 25;
    public const int ParentalHeading = 26;
    public const int ParentalPrompt = 27;
    public const int ParentalOk = 28;
    public const int Coins = 29;
    public const int SinglePlayer = 32;
    public const int Online = 33;
    public const int PetListBack = 34;
    public const int Settings = 36;
    public const int Play = 37;
    public const int GenderHeading = 40;
    public const int Boy = 41;
    public const int Girl = 42;
    public const int RaceHeading = 43;
    public const int RaceFirst = 44;
    public const int RaceSecond = 45;
    public const int RaceNext = 46;
    public const int FurFirstHeading = 47;
    public const int FurFirstNext = 48;
    public const int FurSecondHeading = 49;
    public const int FurSecondNext = 50;
    public const int NameHeading = 51;
    public const int NameDone = 52;
    public const int SettingsBack = 53;

    // the four settings toggles' captions follow each other
    public const int AudioToggle = 54;
    public const int ShadowsToggle = 55;
    public const int DayNightToggle = 56;
    public const int ParentalLockToggle = 57;

    public const int BuySlotYes = 58;
    public const int BuySlotNo = 59;
    public const int EraseNo = 60;
    public const int EraseYes = 61;
    public const int NameWarningClose = 62;
    public const int NameWarning = 63;
    public const int PrivacyNotice = 76;
    public const int Version = 77;
    public const int ServerHeading = 83;
    public const int ServerFirst = 84;
    public const int ServerSecond = 85;
    public const int QuitQuestion = 86;
    public const int QuitYes = 87;
    public const int PrivacyAccept = 88;
    public const int PrivacyDecline = 89;
    public const int QuitNo = 90;

    /// <summary>The save slots' captions in slot order.</summary>
    public static readonly int[] Slots = [FirstSlot, SecondSlot, ThirdSlot, FourthSlot, FifthSlot];

    // text slots of textsA that the screen shows on its legal links
    public const int PrivacyPolicyText = 43;
    public const int TermsOfUseText = 45;
}
