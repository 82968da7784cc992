using System.Globalization;
using System.Text;
using Pawland.Platform.Storage;

namespace Pawland.Game.Core;

/// <summary>
/// The one key builder for every stored value, each key with the value's type and what a read returns while
/// nothing is stored. Keys are dot-separated pieces with a distinct leading piece per value family, so no two
/// families can meet; a name typed by the player is escaped (no dots, no escape character left raw), so no
/// name can spell another key. Keys of one name are shared by every slot whose pet bears that name.
/// </summary>
public static class StoredKeys
{
    // account and settings
    public static readonly StoredKey<string> PlayerId = new("account.playerId", "");
    public static readonly StoredKey<int> SlotPrice = new("account.slotPrice", 0);
    public static readonly StoredKey<string> Currency = new("account.currency", "");
    public static readonly StoredKey<int> OldCoins = new("account.coins", 0);
    public static readonly StoredKey<int> OldVipPoints = new("account.vipPoints", 0);
    public static readonly StoredKey<string> Settings = new("settings.table", "");
    public static readonly StoredKey<string> PrivacyAnswer = new("notice.privacy", "");
    public static readonly StoredKey<int> ReviewAsked = new("notice.reviewAsked", 0);
    public static readonly StoredKey<int> TownRulesCounter = new("notice.townRules", 0);

    // daily values
    public static readonly StoredKey<int> QuestDay = new("daily.quest.day", 0);
    public static readonly StoredKey<int> QuestKind = new("daily.quest.kind", 0);
    public static readonly StoredKey<int> CreatureCaught = new("daily.creature.caught", 0);
    public static readonly StoredKey<int> CreatureDay = new("daily.creature.day", 0);
    public static readonly StoredKey<int> CoinsDay = new("daily.coins.day", 0);

    public static StoredKey<int> SlotUsed(int slot) => new(Slot(slot, "used"), 0);

    public static StoredKey<int> SlotBought(int slot) => new(Slot(slot, "bought"), 0);

    public static StoredKey<string> Race(int slot) => new(Slot(slot, "race"), "");

    public static StoredKey<int> Gender(int slot) => new(Slot(slot, "gender"), 0);

    public static StoredKey<int> Fur(int slot) => new(Slot(slot, "fur"), 0);

    public static StoredKey<string> Name(int slot) => new(Slot(slot, "name"), "");

    public static StoredKey<int> Level(int slot) => new(Slot(slot, "level"), 0);

    public static StoredKey<float> Experience(int slot) => new(Slot(slot, "experience"), 0f);

    public static StoredKey<float> ExperienceNeeded(int slot) => new(Slot(slot, "experienceNeeded"), 0f);

    public static StoredKey<int> Age(int slot) => new(Slot(slot, "age"), 0);

    public static StoredKey<float> AgeTimer(int slot) => new(Slot(slot, "ageTimer"), 0f);

    public static StoredKey<int> OnlineScore(int slot) => new(Slot(slot, "onlineScore"), 0);

    /// <summary>A pet that never went online has full health (the town stores it on arrival).</summary>
    public static StoredKey<int> HitPoints(int slot) => new(Slot(slot, "hitPoints"), 100);

    public static StoredKey<int> NameColor(int slot) => new(Slot(slot, "nameColor"), 0);

    public static StoredKey<int> DiedInTown(int slot) => new(Slot(slot, "diedInTown"), 0);

    // the eye index and the size share the look prefix
    public static StoredKey<int> Eyes(int slot) => new($"look.{Number(slot)}.eyes", 0);

    /// <summary>The growth stage 0-2; a pet with none stored is of the middle size.</summary>
    public static StoredKey<int> Size(int slot) => new($"look.{Number(slot)}.size", 1);

    public static StoredKey<string> StrayOwner(int slot) => new(Slot(slot, "stray.owner"), "");

    public static StoredKey<string> StrayName(int slot) => new(Slot(slot, "stray.name"), "");

    /// <summary>0-100; a stray with none stored is full.</summary>
    public static StoredKey<float> StrayFullness(int slot) => new(Slot(slot, "stray.fullness"), 100f);

    /// <summary>Skin of the slot's stray of the given race (0 the first race, 1 the second).</summary>
    public static StoredKey<int> StraySkin(int slot, int raceIndex) => new(Slot(slot, $"stray.skin{Number(raceIndex)}"), 0);

    /// <summary>The item of a category worn in a slot (hat to vehicle).</summary>
    public static StoredKey<int> Worn(ItemCategory category, int slot) => new($"worn.{Category(category)}.{Number(slot)}", 0);

    /// <summary>The item of a category worn by the tamed stray of the pet with this owner name.</summary>
    public static StoredKey<int> StrayWorn(ItemCategory category, string ownerName) => new($"strayWorn.{Category(category)}.{EscapeName(ownerName)}", 0);

    /// <summary>Whether the account owns an item; shared by all slots.</summary>
    public static StoredKey<int> Owned(ItemCategory category, int index) => new($"owned.{Category(category)}.{Number(index)}", 0);

    public static StoredKey<int> QuestState(int giverId) => new($"daily.quest.giver.{Number(giverId)}", 0);

    public static StoredKey<int> CoinCollected(int coinId) => new($"daily.coin.{Number(coinId)}", 0);

    /// <summary>Running total of one minigame's scores.</summary>
    public static StoredKey<int> MinigameTotal(string minigame) => new($"minigame.{EscapeName(minigame)}.total", 0);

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
