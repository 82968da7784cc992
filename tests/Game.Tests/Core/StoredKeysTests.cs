/*
 * Guards the keys under which the game stores its values, so that no two values overwrite each
 * other in a save. EveryKey lists the keys for one owner name, and the first test looks for
 * repeats in that list. The other two tests look at StrayWorn, whose key is built from an owner's
 * free-text name: one name must lead to one key even after a trip through the save file, and
 * different names must lead to different keys.
 */
using Pawland.Game.Core;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Core;

public sealed class StoredKeysTests
{
    /// <summary>
    /// Only keys yielded here are checked for clashes, so a new stored value needs a line here too.
    /// Each key must be yielded once: a key listed twice would be reported as a clash with itself.
    /// </summary>
    private static IEnumerable<string> EveryKey(string ownerName)
    {
        yield return StoredKeys.PlayerId;
        yield return StoredKeys.SlotPrice;
        yield return StoredKeys.Currency;
        yield return StoredKeys.OldCoins;
        yield return StoredKeys.OldVipPoints;
        yield return StoredKeys.Settings;
        yield return StoredKeys.PrivacyAnswer;
        yield return StoredKeys.ReviewAsked;
        yield return StoredKeys.TownRulesCounter;
        yield return StoredKeys.QuestDay;
        yield return StoredKeys.QuestKind;
        yield return StoredKeys.CreatureCaught;
        yield return StoredKeys.CreatureDay;
        yield return StoredKeys.CoinsDay;
        for (int slot = 0; slot < 5; slot++)
        {
            string[] slotKeys =
            [
                StoredKeys.SlotUsed(slot), StoredKeys.SlotBought(slot), StoredKeys.Race(slot), StoredKeys.Gender(slot),
                StoredKeys.Fur(slot), StoredKeys.Eyes(slot), StoredKeys.Name(slot), StoredKeys.Level(slot),
                StoredKeys.Experience(slot), StoredKeys.ExperienceNeeded(slot), StoredKeys.Age(slot), StoredKeys.AgeTimer(slot),
                StoredKeys.OnlineScore(slot), StoredKeys.HitPoints(slot), StoredKeys.NameColor(slot), StoredKeys.Size(slot),
                StoredKeys.DiedInTown(slot), StoredKeys.StrayOwner(slot), StoredKeys.StrayName(slot), StoredKeys.StrayFullness(slot),
            ];
            foreach (var key in slotKeys)
                yield return key;
            yield return StoredKeys.StraySkin(slot, 0);
            yield return StoredKeys.StraySkin(slot, 1);
            foreach (var category in Enum.GetValues<ItemCategory>())
                yield return StoredKeys.Worn(category, slot);
        }
        foreach (var category in Enum.GetValues<ItemCategory>())
        {
            // This key depends on the owner's name and not on a slot, so it stays outside the slot
            // loop; inside, it would come out five times and count as a duplicate.
            yield return StoredKeys.StrayWorn(category, ownerName);
            for (int item = 0; item < 30; item++)
                yield return StoredKeys.Owned(category, item);
        }
        for (int id = 0; id < 20; id++)
        {
            yield return StoredKeys.QuestState(id);
            yield return StoredKeys.CoinCollected(id);
        }
        foreach (var game in new[] { "catch", "jump", "steer", "sprint", "runner", "goal" })
            yield return StoredKeys.MinigameTotal(game);
    }

    /// <summary>
    /// The names try forms that could run into other keys: "2" looks like a slot or item number, ""
    /// adds no characters at all, and "hat.2" contains the dot that separates the parts of a key.
    /// </summary>
    [Theory]
    [InlineData("Rex")]
    [InlineData("2")]
    [InlineData("")]
    [InlineData("hat.2")]
    [InlineData("~%48;")]
    [InlineData("Барсик")]
    public void No_two_values_share_a_key_whatever_the_owner_is_named(string ownerName)
    {
        var keys = EveryKey(ownerName).ToList();
        // Collects the clashing keys themselves, so that a failure prints which ones they are.
        var duplicates = keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
    }

    [Fact]
    public void Owner_keys_are_shared_by_the_name_as_typed_and_as_the_save_gives_it_back()
    {
        // the owner name that keys a stray's items is the pet's name read back from the save, which may differ in
        // form from what was typed (a lone surrogate is stored as U+FFFD); both must reach the same items
        var folder = Directory.CreateTempSubdirectory("pawland-keys-").FullName;
        try
        {
            var path = Path.Combine(folder, SettingsStore.FileName);
            string[] typed = ["Rex", "Барсик", "Rex\uD800", "\uDC00Mia", "Bo 🐾"];
            var store = SettingsStore.Open(path);
            for (int slot = 0; slot < typed.Length; slot++)
                store.SetString(StoredKeys.Name(slot), typed[slot]);
            store.Save();
            // A second store reads the file from disk, so the names below have been through
            // writing and reading and do not come from the first store's memory.
            var reopened = SettingsStore.Open(path);
            for (int slot = 0; slot < typed.Length; slot++)
            {
                string stored = reopened.GetString(StoredKeys.Name(slot));
                Assert.Equal(StoredKeys.StrayWorn(ItemCategory.Hat, typed[slot]), StoredKeys.StrayWorn(ItemCategory.Hat, stored));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Owner_keys_are_apart_for_different_names()
    {
        var names = new[] { "Rex", "rex", "R.ex", "R%2E;ex", "~Rex", "Rex ", "Re x", "Барсик", "%" };
        var keys = names.Select(n => StoredKeys.StrayWorn(ItemCategory.Hat, n).Name).ToList();
        Assert.Equal(names.Length, keys.Distinct().Count());
        // Three parts mean exactly two dots. A dot copied unchanged from "R.ex" would make four
        // parts, so a name's own dots must not reach the key.
        Assert.All(keys, k => Assert.Equal(3, k.Split('.').Length));
    }
}
