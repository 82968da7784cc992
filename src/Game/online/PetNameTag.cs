using System.Globalization;
using System.Text;
using Pawland.Game.Core;

namespace Pawland.Game.Online;

/// <summary>
/// The floating tag over a networked pet: hit points and score (the town only), then the gender sign, the
/// name-colour mark, the name and VIP points, then level and age. A gender that is neither 0 nor 1 has no tag.
/// </summary>
public static class PetNameTag
{
    public const string Separator = SlotLabel.FirstSeparator;
    public const string LineSeparator = SlotLabel.SecondSeparator;
    public const string NameCloser = "  ";

    /// <summary>The spacer between level and age, as on the title screen's slot labels.</summary>
    public const string Spacer = SlotLabel.FirstSeparator;

    /// <summary>The tag text; null when the gender leaves the tag as it was.</summary>
    public static string? Text(TextTables texts, int hp, int score, int gender, int nameColor, string name, int vip, int level, int age, bool withCombat)
    {
        if (gender is not (0 or 1))
            return null;
        var text = new StringBuilder();
        if (withCombat)
        {
            text.Append(texts.textsC[23]).Append(Number(hp)).Append(Separator)
                .Append(texts.textsC[24]).Append(Number(score)).Append(LineSeparator);
        }
        var marks = texts.textsF;
        text.Append(texts.textsC[gender == 0 ? 7 : 8])
            .Append(nameColor >= 0 && nameColor < marks.Length ? marks[nameColor] : "")
            .Append(name).Append(NameCloser)
            .Append(texts.textsA[42]).Append(Number(vip)).Append(LineSeparator)
            .Append(texts.textsC[9]).Append(Number(level)).Append(Spacer)
            .Append(texts.textsC[10]).Append(Number(age));
        return text.ToString();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
