/*
 * Checks how Manager_GameData loads, changes and saves the player's currency, experience, age and
 * pet slots. A test opens a GameTestBed, puts stored values in place where it needs them, and only
 * then calls AddGameData, because loading reads what the store holds at that point. Results are
 * read from the component and its live store, and where saving matters also from a second
 * SettingsStore opened on the same file, which sees only what reached the disk.
 */
using Pawland.Game.Core;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Core;

public sealed class GameDataTests
{
    /// <summary>
    /// Covers an empty store: the id is a fresh GUID, both balances are 0 and no slot is used or
    /// bought.
    /// </summary>
    [Fact]
    public void First_start_makes_an_id_writes_the_table_and_prices_the_first_slot()
    {
        using var bed = new GameTestBed();
        var data = bed.AddGameData();

        Assert.True(Guid.TryParse(data.playerId, out _));
        Assert.Equal(data.playerId, bed.Host.Store.GetString(StoredKeys.PlayerId));
        Assert.All(data.slotUsed, flag => Assert.Equal(0, flag));
        Assert.All(data.slotBought, flag => Assert.Equal(0, flag));
        Assert.Equal((0, 0), (data.coins, data.vipPoints));
        Assert.Equal(3000, data.slotPrice);
        // The price of 3000 is there without a stored key, so a reader of the store must not count
        // on finding it after the first start.
        Assert.False(bed.Host.Store.HasKey(StoredKeys.SlotPrice));

        // the table was saved, not only stored: a new store on the same file reads it
        var reopened = SettingsStore.Open(bed.Host.Store.FilePath);
        Assert.Equal((0, 0), Manager_GameData.ParseCurrency(reopened.GetString(StoredKeys.Currency)));
    }

    [Fact]
    public void Older_single_keys_carry_over_into_a_new_table_and_stay()
    {
        using var bed = new GameTestBed();
        // The old keys must be in the store before AddGameData, as the carry-over happens while
        // loading.
        bed.Host.Store.SetInt(StoredKeys.OldCoins, 750);
        bed.Host.Store.SetInt(StoredKeys.OldVipPoints, 12);
        var data = bed.AddGameData();

        Assert.Equal((750, 12), (data.coins, data.vipPoints));
        Assert.Equal((750, 12), Manager_GameData.ParseCurrency(bed.Host.Store.GetString(StoredKeys.Currency)));
        // The old key is left in place after its value has been copied into the table.
        Assert.Equal(750, bed.Host.Store.GetInt(StoredKeys.OldCoins));
    }

    [Theory]
    [InlineData("{\"coins\":120,\"vipPoints\":7}", 120, 7)]
    [InlineData("{\"coins\":\"45\",\"vipPoints\":3}", 45, 3)]
    [InlineData("{\"coins\":1.5,\"vipPoints\":3}", 0, 3)]
    [InlineData("{\"vipPoints\":3}", 0, 3)]
    [InlineData("[1,2]", 0, 0)]
    [InlineData("not json at all", 0, 0)]
    [InlineData("", 0, 0)]
    [InlineData("{\"coins\":5,\"coins\":9000,\"vipPoints\":3}", 0, 3)]
    [InlineData("{\"coins\":120,\"vipPoints\":{\"n\":1}}", 120, 0)]
    [InlineData("{\"coins\":120,\"vipPoints\":\"\\uD800\"}", 120, 0)]
    public void A_bad_currency_member_stays_zero_and_the_load_goes_on(string table, int coins, int vip)
    {
        using var bed = new GameTestBed();
        bed.Host.Store.SetString(StoredKeys.Currency, table);
        var data = bed.AddGameData();
        Assert.Equal((coins, vip), (data.coins, data.vipPoints));
        // The steps after the currency must still run, so the slot price, the player id and the
        // slot flags are checked as well.
        Assert.Equal(3000, data.slotPrice);
        Assert.False(string.IsNullOrEmpty(data.playerId));
        Assert.All(data.slotUsed, flag => Assert.Equal(0, flag));
    }

    /// <summary>
    /// The need grows by 20 a level: 120 at level 1, 140 at 2, 180 at 4. Adding 500 at level 1 pays
    /// 120, 140 and 160 and leaves 80 at level 4. Reaching the need exactly is enough, so 119 + 1
    /// moves to level 2 with 0 left. At 255 the experience is held at the need of 5200 and further
    /// gains are lost.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 119f, 1, 119f, 120f)]
    [InlineData(1, 119f, 1f, 2, 0f, 140f)]
    [InlineData(1, 0f, 500f, 4, 80f, 180f)]
    [InlineData(254, 0f, 5180f, 255, 5200f, 5200f)]
    [InlineData(254, 0f, 5179f, 254, 5179f, 5180f)]
    [InlineData(255, 5200f, 999f, 255, 5200f, 5200f)]
    public void Experience_climbs_one_level_at_a_time_and_stops_at_255(int level, float experience, float amount, int newLevel, float newExperience, float newNeed)
    {
        using var bed = new GameTestBed();
        var data = bed.AddGameData();
        // A slot other than 0 shows that the experience goes to the current slot and not to a
        // fixed one.
        data.currentSlot = 2;
        var store = bed.Host.Store;
        store.SetInt(StoredKeys.Level(2), level);
        store.SetFloat(StoredKeys.Experience(2), experience);
        store.SetFloat(StoredKeys.ExperienceNeeded(2), Manager_GameData.NeedFor(level));

        data.AddExperience(amount);

        Assert.Equal(newLevel, store.GetInt(StoredKeys.Level(2)));
        Assert.Equal(newExperience, store.GetFloat(StoredKeys.Experience(2)));
        Assert.Equal(newNeed, store.GetFloat(StoredKeys.ExperienceNeeded(2)));
        // A store that is not dirty has nothing waiting to be saved, so AddExperience must save by
        // itself.
        Assert.False(store.IsDirty);
    }

    [Theory]
    [InlineData(500, 500, true)]
    [InlineData(500, 501, false)]
    [InlineData(500, 0, false)] // a price of 0 or less is not for sale
    [InlineData(500, -10, false)]
    public void Paying_writes_the_goods_and_the_coins_in_one_save_or_nothing_at_all(int coins, int price, bool paid)
    {
        using var bed = new GameTestBed();
        var data = bed.AddGameData();
        // Sets the field alone and writes nothing to the store, so the file still holds the
        // balance from the first load.
        data.coins = coins;
        var store = bed.Host.Store;
        var goods = new StoredKey<int>("test.goods", 0);

        // The goods are written by the callback, which TryPay must run before its save; a refused
        // payment must not run it at all.
        bool result = data.TryPay(price, () => store.Set(goods, 7));

        Assert.Equal(paid, result);
        Assert.Equal(paid ? coins - price : coins, data.coins);
        // what a restart would read: the goods and the coins together, or neither
        var disk = SettingsStore.Open(store.FilePath);
        Assert.Equal(paid ? 7 : 0, disk.Get(goods));
        // After a refusal the file reads 0 and not 500, because the balance set above was never
        // saved and a refused payment saves nothing.
        Assert.Equal(paid ? coins - price : 0, Manager_GameData.ParseCurrency(disk.GetString(StoredKeys.Currency)).Coins);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Earning_saves_the_coins_with_what_was_stored_before_them()
    {
        using var bed = new GameTestBed();
        var data = bed.AddGameData();
        var claimed = new StoredKey<int>("test.claimed", 0);
        // Stored but not saved, so it can reach the file only through the save that Earn makes. A
        // caller can therefore mark a reward as claimed first and have the mark and the coins land
        // together.
        bed.Host.Store.Set(claimed, 1);

        data.Earn(250);

        var disk = SettingsStore.Open(bed.Host.Store.FilePath);
        Assert.Equal(1, disk.Get(claimed));
        Assert.Equal(250, Manager_GameData.ParseCurrency(disk.GetString(StoredKeys.Currency)).Coins);
    }

    /// <summary>
    /// SpendCoins does not look at the balance: 50 - 80 gives -30. A caller that must not overspend
    /// needs TryPay, which refuses.
    /// </summary>
    [Fact]
    public void Spending_more_than_the_balance_goes_negative()
    {
        using var bed = new GameTestBed();
        var data = bed.AddGameData();
        data.AddCoins(50);
        data.SpendCoins(80);
        Assert.Equal(-30, data.GetCoins());
    }

    [Fact]
    public void The_age_timer_runs_in_game_scenes_only_and_continues_where_it_stopped()
    {
        using var bed = new GameTestBed();
        var data = bed.AddGameData();
        var store = bed.Host.Store;

        bed.Load("Home");
        Assert.True(data.ageTimerRunning);
        // The timer counts down from a full step; the tenth of a second allows for the frames that
        // loading takes.
        Assert.InRange(data.ageTimer, Manager_GameData.AgeStepSeconds - 0.1f, Manager_GameData.AgeStepSeconds);
        bed.Host.RunSeconds(3f);
        bed.Load("Minigame");
        bed.Host.RunSeconds(2f);

        bed.Load("Menu");
        Assert.False(data.ageTimerRunning);
        float stored = store.GetFloat(StoredKeys.AgeTimer(0));
        // Three seconds in Home and two in Minigame make five, since the timer keeps running from
        // one game scene to the next. The range leaves a little room for the frames of the scene
        // loads.
        Assert.InRange(stored, Manager_GameData.AgeStepSeconds - 5.3f, Manager_GameData.AgeStepSeconds - 4.9f);
        bed.Host.RunSeconds(5f);
        // Five seconds in the menu must leave the stored timer exactly as it was.
        Assert.Equal(stored, store.GetFloat(StoredKeys.AgeTimer(0)));

        bed.Load("Home");
        // Going back to a game scene takes up the stored value and does not start a full step
        // again.
        Assert.InRange(data.ageTimer, stored - 0.1f, stored);
    }

    [Fact]
    public void The_age_grows_when_the_timer_runs_out_and_the_periodic_save_survives_a_hard_stop()
    {
        using var bed = new GameTestBed();
        var data = bed.AddGameData();
        var store = bed.Host.Store;
        store.SetInt(StoredKeys.Age(0), 4);
        // One second is left, so the run of 1.2 seconds crosses zero once: the age goes from 4 to
        // 5 and the timer starts again near a full step. Both values are stored before the scene
        // loads so that the timer starts from them.
        store.SetFloat(StoredKeys.AgeTimer(0), 1f);
        bed.Load("Home");
        bed.Host.RunSeconds(1.2f);
        Assert.Equal(5, store.GetInt(StoredKeys.Age(0)));
        Assert.InRange(store.GetFloat(StoredKeys.AgeTimer(0)), Manager_GameData.AgeStepSeconds - 1f, Manager_GameData.AgeStepSeconds);

        bed.Host.RunSeconds(Manager_GameData.AgeTimerSaveSeconds);
        // nothing else saved: the file alone must hold the age and a timer at most one interval old
        var afterCrash = SettingsStore.Open(store.FilePath);
        Assert.Equal(5, afterCrash.GetInt(StoredKeys.Age(0)));
        // The timer counts down, so a saved value is never below the live one. It may be higher by
        // up to one save interval, plus a second of slack.
        Assert.InRange(afterCrash.GetFloat(StoredKeys.AgeTimer(0)), data.ageTimer, data.ageTimer + Manager_GameData.AgeTimerSaveSeconds + 1f);
    }

    [Fact]
    public void Writing_and_clearing_a_slot_sets_every_value_and_keeps_the_bought_flag()
    {
        using var bed = new GameTestBed();
        var data = bed.AddGameData();
        var store = bed.Host.Store;
        // These values are set beforehand to tell what a new slot resets from what it leaves
        // alone: the death flag must go back to 0, while the bought flag and the name colour must
        // outlive even the clearing.
        store.SetInt(StoredKeys.SlotBought(3), 1);
        store.SetInt(StoredKeys.NameColor(3), 5);
        store.SetInt(StoredKeys.DiedInTown(3), 1);

        data.WriteNewSlot(3, PetRaces.Second, 1, 4, 0, "Rex", 1, 0f, 1, 0, 100);
        var saved = SettingsStore.Open(store.FilePath);
        Assert.Equal((1, "Kitten", 1, 4, 0, "Rex"), (saved.GetInt(StoredKeys.SlotUsed(3)), saved.GetString(StoredKeys.Race(3)),
            saved.GetInt(StoredKeys.Gender(3)), saved.GetInt(StoredKeys.Fur(3)), saved.GetInt(StoredKeys.Eyes(3)), saved.GetString(StoredKeys.Name(3))));
        // The need of 120 and the timer of 10800 are not passed in; WriteNewSlot fills them
        // itself, as it does the size and the death flag checked below.
        Assert.Equal((1, 0f, 120f, 1, 10800f), (saved.GetInt(StoredKeys.Level(3)), saved.GetFloat(StoredKeys.Experience(3)),
            saved.GetFloat(StoredKeys.ExperienceNeeded(3)), saved.GetInt(StoredKeys.Age(3)), saved.GetFloat(StoredKeys.AgeTimer(3))));
        Assert.Equal((0, 100, 1, 0), (saved.GetInt(StoredKeys.OnlineScore(3)), saved.GetInt(StoredKeys.HitPoints(3)),
            saved.GetInt(StoredKeys.Size(3)), saved.GetInt(StoredKeys.DiedInTown(3))));

        // A worn hat gives ClearSlot something to remove, since a new slot would read 0 here
        // anyway.
        store.SetInt(StoredKeys.Worn(ItemCategory.Hat, 3), 7);
        data.ClearSlot(3);
        saved = SettingsStore.Open(store.FilePath);
        // Clearing writes -1 for gender, level and hit points but 0 for the used flag and worn
        // items, and size stays 1. Code that tests for an empty slot should go by the used flag.
        Assert.Equal((0, PetRaces.NoRace, -1, -1, PetRaces.DefaultPetName), (saved.GetInt(StoredKeys.SlotUsed(3)), saved.GetString(StoredKeys.Race(3)),
            saved.GetInt(StoredKeys.Gender(3)), saved.GetInt(StoredKeys.Level(3)), saved.GetString(StoredKeys.Name(3))));
        Assert.Equal((0, -1, 1), (saved.GetInt(StoredKeys.Worn(ItemCategory.Hat, 3)), saved.GetInt(StoredKeys.HitPoints(3)), saved.GetInt(StoredKeys.Size(3))));
        Assert.Equal((1, 5, 0), (saved.GetInt(StoredKeys.SlotBought(3)), saved.GetInt(StoredKeys.NameColor(3)), saved.GetInt(StoredKeys.DiedInTown(3))));
    }
}
