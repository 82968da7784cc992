namespace Pawland.Platform.Storage;

/// <summary>The settings file was written by a newer game whose format this one does not know.</summary>
internal sealed class NewerSettingsFormatException(int format)
    : Exception($"it was written in format {format}, newer than this game's {SettingsFileFormat.Version}")
{
    public int Format { get; } = format;
}
