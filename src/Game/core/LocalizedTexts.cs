using System.Collections;
using Pawland.Game.Content;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.Core;

/// <summary>
/// Fills the engine's text tables (<see cref="TextTables"/>) once for the device's language: they are made
/// empty when the holder starts and filled in one step at the end of that frame, after drawing.
/// </summary>
public sealed class LocalizedTexts : Component
{
    /// <summary>The text set for a device language code: Russian also for Ukrainian and Belarusian devices.</summary>
    public static string SetFor(string languageCode) => languageCode.ToLowerInvariant() switch
    {
        "ru" or "uk" or "be" => "ru",
        "pt" => "pt",
        "es" => "es",
        // "in" is the older code some systems still report for Indonesian
        "id" or "in" => "id",
        _ => TextSet.DefaultSetName,
    };

    protected override void Start()
    {
        Engine.KeepAcrossLoads(GameObject);
        var tables = Engine.Texts();
        tables.Clear();
        tables.ChosenSet = SetFor(Engine.Services.Device.LanguageCode);
        tables.languageIndex = 0;
        StartRoutine(FillRoutine(tables, tables.ChosenSet));
    }

    private IEnumerator FillRoutine(TextTables tables, string setName)
    {
        var set = LoadSet(setName);
        yield return Wait.EndOfFrame;
        if (set is not null)
            tables.Fill(set);
    }

    /// <summary>Reads a set's file; a broken or missing file falls back to the default set, and is logged.</summary>
    private TextSet? LoadSet(string setName)
    {
        foreach (var name in setName == TextSet.DefaultSetName ? [setName] : new[] { setName, TextSet.DefaultSetName })
        {
            try
            {
                return TextSet.Load(TextSet.PathFor(name));
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Engine.Services.Log.Error($"The text set '{name}' could not be read: {error.Message}");
            }
        }
        return null;
    }
}
