using Pawland.Game.Content;

namespace Pawland.Game.Core;

/// <summary>
/// Every player-facing text of one run, in six tables: readers take a slot straight from a table each time
/// they show it (<c>engine.Texts().textsB[3]</c>). One per engine, so that engines side by side keep their
/// own; all slots read "" until <see cref="LocalizedTexts"/> fills them for the device's language.
/// </summary>
public sealed class TextTables
{
    public readonly string[] textsA = Empty(TextSet.SizeA);
    public readonly string[] textsB = Empty(TextSet.SizeB);
    public readonly string[] textsC = Empty(TextSet.SizeC);
    public readonly string[] textsD = Empty(TextSet.SizeD);
    public readonly string[] textsE = Empty(TextSet.SizeE);
    public readonly string[] textsF = Empty(TextSet.SizeF);

    public int languageIndex;

    /// <summary>The set the last fill chose ("en", "ru", "pt", "es" or "id").</summary>
    public string ChosenSet { get; internal set; } = TextSet.DefaultSetName;

    /// <summary>Table 0 to 5 (A to F).</summary>
    public string[] Table(int table) => table switch
    {
        0 => textsA,
        1 => textsB,
        2 => textsC,
        3 => textsD,
        4 => textsE,
        _ => textsF,
    };

    /// <summary>Empties every slot.</summary>
    public void Clear()
    {
        for (int table = 0; table < TextSet.TableNames.Count; table++)
            Array.Fill(Table(table), "");
    }

    /// <summary>Writes the slots every set fills from <paramref name="set"/>; a slot the set leaves out reads "".</summary>
    public void Fill(TextSet set)
    {
        for (int table = 0; table < TextSet.TableNames.Count; table++)
        {
            var source = set.Table(table);
            foreach (int slot in TextSet.FilledSlots(table))
                Table(table)[slot] = source[slot] ?? "";
        }
    }

    private static string[] Empty(int size)
    {
        var table = new string[size];
        Array.Fill(table, "");
        return table;
    }
}
