using System.Collections;
using Pawland.Game.Content;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.Core;

/// <summary>
/// Every player-facing text, in six class-wide tables filled once for the device's language. Readers take a
/// slot straight from a table each time they show it (<c>LocalizedTexts.textsB[3]</c>). The tables are made
/// empty when the holder starts and filled in one step at the end of that frame, after drawing.
/// </summary>
public sealed class LocalizedTexts : Component
{
    public static int languageIndex;
    public static string[] textsA = Empty(TextSet.SizeA);
    public static string[] textsB = Empty(TextSet.SizeB);
    public static string[] textsC = Empty(TextSet.SizeC);
    public static string[] textsD = Empty(TextSet.SizeD);
    public static string[] textsE = Empty(TextSet.SizeE);
    public static string[] textsF = Empty(TextSet.SizeF);

    /// <summary>The set the last start chose ("en", "ru", "pt", "es" or "id").</summary>
    public static string ChosenSet { get; private set; } = TextSet.DefaultSetName;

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
        textsA = Empty(TextSet.SizeA);
        textsB = Empty(TextSet.SizeB);
        textsC = Empty(TextSet.SizeC);
        textsD = Empty(TextSet.SizeD);
        textsE = Empty(TextSet.SizeE);
        textsF = Empty(TextSet.SizeF);
        ChosenSet = SetFor(Engine.Services.Device.LanguageCode);
        languageIndex = 0;
        StartRoutine(FillRoutine(ChosenSet));
    }

    private IEnumerator FillRoutine(string setName)
    {
        var set = LoadSet(setName);
        yield return Wait.EndOfFrame;
        if (set is null)
            yield break;
        string[][] tables = [textsA, textsB, textsC, textsD, textsE, textsF];
        for (int table = 0; table < tables.Length; table++)
        {
            var source = set.Table(table);
            foreach (int slot in TextSet.FilledSlots(table))
                tables[table][slot] = source[slot] ?? "";
        }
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

    private static string[] Empty(int size)
    {
        var table = new string[size];
        Array.Fill(table, "");
        return table;
    }
}
