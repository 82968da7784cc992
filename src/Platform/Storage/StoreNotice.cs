namespace Pawland.Platform.Storage;

/// <summary>Something about the save that the player must be told, once, in the window.</summary>
public enum StoreNotice
{
    /// <summary>A save failed (no permission, no space, the file's path is a folder): progress is not kept.</summary>
    SaveFailed,

    /// <summary>The save file was damaged or not a file at all; it was set aside and the game starts afresh.</summary>
    DamagedSetAside,

    /// <summary>The save was written by a newer version of the game; it is kept untouched and nothing is saved.</summary>
    NewerVersion,

    /// <summary>Another copy of the game holds the save, so this copy plays with a save of its own.</summary>
    OwnSaveForSecondCopy,

    /// <summary>Other copies of the game hold every save folder, so this copy cannot save.</summary>
    CannotSaveWhileOtherRuns,

    /// <summary>Some stored values could not be read and were dropped; the rest loaded, and a copy of the file as it was is kept.</summary>
    ValuesDropped,
}
