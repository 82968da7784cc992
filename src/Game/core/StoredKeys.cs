using System.Globalization;
using System.Text;

namespace Pawland.Game.Core;

/// <summary>
/// The one key builder for every stored value. Keys are dot-separated pieces with a distinct leading piece
/// per value family, so no two families can meet; a name typed by the player is escaped (no dots, no escape
/// character left raw), so no name can spell another key. Keys of one name are shared by every slot whose pet
/// bears that name.
/// </summary>
public static class StoredKeys
{
    // account and settings
    public const string PlayerId = "account.playerId";
    public const string SlotPrice = "account.slotPrice";
    public const string Currency = "account.currency";
    public const string OldCoins = "account.coins";
    public const string OldVipPoints = "account.vipPoints";
    public const string Settings = "settings.table";
    public const string PrivacyAnswer = "notice.privacy";
    public const string ReviewAsked = "notice.reviewAsked";
    public const string TownRulesCounter = "notice.townRules";

    // daily values
    public const string QuestDay = "daily.quest.day";
    public const string QuestKind = "daily.quest.kind";
    public const string CreatureCaught = "daily.creature.caught";
    public const string CreatureDay = "daily.creature.day";
    public const string CoinsDay = "daily.coins.day";

    public static string SlotUsed(int slot) => Slot(slot, "used");

    public static string SlotBought(int slot) => Slot(slot, "bought");

    public static string Race(int slot) => Slot(slot, "race");

    public static string Gender(int slot) => Slot(slot, "gender");

    public static string Fur(int slot) => Slot(slot, "fur");

    public static string Name(int slot) => Slot(slot, "name");

    public static string Level(int slot) => Slot(slot, "level");

    public static string Experience(int slot) => Slot(slot, "experience");

    public static string ExperienceNeeded(int slot) => Slot(slot, "experienceNeeded");

    public static string Age(int slot) => Slot(slot, "age");

    public static string AgeTimer(int slot) => Slot(slot, "ageTimer");

    public static string OnlineScore(int slot) => Slot(slot, "onlineScore");

    public static string HitPoints(int slot) => Slot(slot, "hitPoints");

    public static string NameColor(int slot) => Slot(slot, "nameColor");

    public static string DiedInTown(int slot) => Slot(slot, "diedInTown");

    // the eye index and the size share the look prefix
    public static string Eyes(int slot) => $"look.{Number(slot)}.eyes";

    public static string Size(int slot) => $"look.{Number(slot)}.size";

    public static string StrayOwner(int slot) => Slot(slot, "stray.owner");

    public static string StrayName(int slot) => Slot(slot, "stray.name");

    public static string StrayFullness(int slot) => Slot(slot, "stray.fullness");

    /// <summary>Skin of the slot's stray of the given race (0 the first race, 1 the second).</summary>
    public static string StraySkin(int slot, int raceIndex) => Slot(slot, $"stray.skin{Number(raceIndex)}");

    /// <summary>The item of a category worn in a slot (hat to vehicle).</summary>
    public static string Worn(ItemCategory category, int slot) => $"worn.{Category(category)}.{Number(slot)}";

    /// <summary>The item of a category worn by the tamed stray of the pet with this owner name.</summary>
    public static string StrayWorn(ItemCategory category, string ownerName) => $"strayWorn.{Category(category)}.{EscapeName(ownerName)}";

    /// <summary>Whether the account owns an item; shared by all slots.</summary>
    public static string Owned(ItemCategory category, int index) => $"owned.{Category(category)}.{Number(index)}";

    public static string QuestState(int giverId) => $"daily.quest.giver.{Number(giverId)}";

    public static string CoinCollected(int coinId) => $"daily.coin.{Number(coinId)}";

    /// <summary>Running total of one minigame's scores.</summary>
    public static string MinigameTotal(string minigame) => $"minigame.{EscapeName(minigame)}.total";

    /// <summary>Escapes a name so that it holds no dot and every other character outside letters and digits is spelled out.</summary>
    public static string EscapeName(string name)
    {
        var builder = new StringBuilder(name.Length + 8);
        builder.Append('~');
        foreach (var rune in name.EnumerateRunes())
        {
            if (rune.IsAscii && (Rune.IsLetterOrDigit(rune) || rune.Value is '_' or '-'))
                builder.Append((char)rune.Value);
            else
                builder.Append('%').Append(rune.Value.ToString("X", CultureInfo.InvariantCulture)).Append(';');
        }
        return builder.ToString();
    }

    private static string Slot(int slot, string suffix) => $"slot.{Number(slot)}.{suffix}";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Category(ItemCategory category) => category.ToString().ToLowerInvariant();
}
