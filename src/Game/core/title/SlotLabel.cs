using System.Globalization;
using Pawland.Platform.Storage;

namespace Pawland.Game.Core;

/// <summary>The caption of a used save slot: race, name, level and age, with the two fixed separators.</summary>
public static class SlotLabel
{
    /// <summary>Stands between race and name, and between level and age.</summary>
    public const string FirstSeparator = " · ";

    /// <summary>Stands between name and level: the label's second line.</summary>
    public const string SecondSeparator = "\n";

    /// <summary>The label from a slot's stored race, name, level and age; null when the race is neither race.</summary>
    public static string? Build(TextTables texts, SettingsStore store, int slot) =>
        Build(texts, store.Get(StoredKeys.Race(slot)), store.Get(StoredKeys.Name(slot)),
            store.Get(StoredKeys.Level(slot)), store.Get(StoredKeys.Age(slot)));

    public static string? Build(TextTables texts, string race, string name, int level, int age)
    {
        string? raceLabel = race switch
        {
            PetRaces.First => texts.textsA[3],
            PetRaces.Second => texts.textsA[5],
            _ => null,
        };
        if (raceLabel is null)
            return null;
        return string.Concat(raceLabel, FirstSeparator, name, SecondSeparator, texts.textsA[7],
            level.ToString(CultureInfo.InvariantCulture), FirstSeparator, texts.textsA[8], age.ToString(CultureInfo.InvariantCulture));
    }
}
