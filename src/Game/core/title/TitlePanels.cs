namespace Pawland.Game.Core;

/// <summary>The title screen's panels by their place in <see cref="Main_Menu_UI.menuPanels"/>; the builder, the handlers and the tests use these names.</summary>
public static class TitlePanels
{
    public const int Count = 22;

    public const int Main = 0;

    /// <summary>The frame of pet creation, holding the steps from <see cref="Gender"/> to <see cref="Name"/>.</summary>
    public const int Creation = 1;

    public const int Settings = 2;

    /// <summary>The links to the privacy policy and the terms of use.</summary>
    public const int Info = 3;

    public const int Quit = 4;
    public const int NameWarning = 5;
    public const int Erase = 6;
    public const int Loading = 7;

    // the creation steps, in order
    public const int Gender = 8;
    public const int Race = 9;
    public const int FurFirst = 10;
    public const int FurSecond = 11;
    public const int Name = 12;

    public const int BuySlot = 13;
    public const int ParentalCode = 14;

    /// <summary>The five save slots.</summary>
    public const int PetList = 15;

    public const int SelectWarning = 18;
    public const int Server = 20;
    public const int Privacy = 21;
}
