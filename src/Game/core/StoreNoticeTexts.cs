using Pawland.Platform.Storage;

namespace Pawland.Game.Core;

/// <summary>The textsA slot that tells the player each thing about the save, and the other words of the notice card.</summary>
public static class StoreNoticeTexts
{
    /// <summary>A link that no browser on this machine could open.</summary>
    public const int NoBrowser = 110;

    public const int ValuesDropped = 122;
    public const int SaveFailed = 123;
    public const int DamagedSetAside = 124;
    public const int NewerVersion = 125;
    public const int OwnSaveForSecondCopy = 126;
    public const int CannotSaveWhileOtherRuns = 127;

    public static int SlotOf(StoreNotice notice) => notice switch
    {
        StoreNotice.SaveFailed => SaveFailed,
        StoreNotice.DamagedSetAside => DamagedSetAside,
        StoreNotice.NewerVersion => NewerVersion,
        StoreNotice.OwnSaveForSecondCopy => OwnSaveForSecondCopy,
        StoreNotice.ValuesDropped => ValuesDropped,
        _ => CannotSaveWhileOtherRuns,
    };
}
