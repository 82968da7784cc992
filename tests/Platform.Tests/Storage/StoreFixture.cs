using Pawland.Platform.Storage;

namespace Pawland.Platform.Tests.Storage;

/// <summary>A store in a temp folder that collects what it reports, and reopens itself from disk.</summary>
internal sealed class StoreFixture : IDisposable
{
    private readonly TempFolder folder = new();

    public StoreFixture()
    {
        FilePath = folder.File(SettingsStore.FileName);
    }

    public string FilePath { get; }

    public string FolderPath => folder.Path;

    public List<string> Reports { get; } = [];

    public SettingsStore Open() => SettingsStore.Open(FilePath, Reports.Add);

    /// <summary>Saves <paramref name="store"/> and loads a new store from the file, which must load cleanly.</summary>
    public SettingsStore SaveAndReopen(SettingsStore store)
    {
        store.Save();
        Assert.False(store.IsDirty);
        var reopened = Open();
        Assert.Empty(Reports);
        return reopened;
    }

    public void Dispose() => folder.Dispose();
}
