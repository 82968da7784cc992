/*
 * Checks that a coin or the reward creature can be taken once per local date and returns on
 * another one. CoinBed wraps a DayBed, and its StartOn creates named coins and starts them on a
 * given date, standing for a fresh visit to the home world. The engine's store outlives those
 * visits, so the later coins find what the earlier ones saved. The creature test sets the clock
 * and the stored values itself.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;

namespace Pawland.Game.Tests.Life;

/// <summary>The daily coins and the reward creature's day: once a day each, by the full local date.</summary>
public sealed class DailyCoinTests
{
    /// <summary>
    /// Four in the afternoon, so adding 5 hours gives 21:00 on the same date.
    /// </summary>
    private static readonly DateTime FirstDay = new(2027, 3, 12, 16, 0, 0);

    private sealed class CoinBed : IDisposable
    {
        private readonly DayBed day = new();

        public Manager_GameData Data => day.Data;

        public GameObject Pet => day.Pet;

        public Engine Engine => day.Engine;

        public GameTestBed Bed => day.Bed;

        /// <summary>The coins start together on a day, as at a start of the home world.</summary>
        public Daily_Coin[] StartOn(DateTime date, params string[] names) =>
            day.StartOn(date, 8, names.Select(name => (Func<Engine, Daily_Coin>)(engine => Named(engine, name))).ToArray());

        /// <summary>
        /// The coin's id comes from its name, so the name is set here, before the coin is handed
        /// over to be started.
        /// </summary>
        private static Daily_Coin Named(Engine engine, string name)
        {
            var coin = RewardModels.Coin(engine, 0, Vector3.Zero);
            coin.Name = name;
            return coin.GetComponent<Daily_Coin>()!;
        }

        public void Dispose() => day.Dispose();
    }

    [Fact]
    public void A_coin_pays_once_a_day_stays_away_that_day_and_comes_back_the_next()
    {
        using var bed = new CoinBed();
        var coin = bed.StartOn(FirstDay, "Coin3")[0];
        int coins = bed.Data.coins;

        coin.Touched(bed.Pet);
        // The second touch must not pay again, which is why the total below rises by 1 and not by
        // 2.
        coin.Touched(bed.Pet);

        Assert.Equal(coins + 1, bed.Data.coins);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(1, bed.Engine.Store.GetInt(StoredKeys.CoinCollected(3)));
        Assert.False(bed.StartOn(FirstDay.AddHours(5), "Coin3")[0].GameObject.ActiveSelf);
        var tomorrow = bed.StartOn(FirstDay.AddDays(1), "Coin3")[0];
        Assert.True(tomorrow.GameObject.ActiveSelf);
        // The new day also clears the saved mark, so the coin can be collected again.
        Assert.Equal(0, bed.Engine.Store.GetInt(StoredKeys.CoinCollected(3)));
    }

    [Fact]
    public void The_same_day_of_the_month_in_another_month_is_a_new_day_for_every_coin()
    {
        using var bed = new CoinBed();
        // Two coins are needed: the first to start may already store the new date, and the second
        // must still come back.
        foreach (var coin in bed.StartOn(FirstDay, "Coin1", "Coin2"))
            coin.Touched(bed.Pet);

        var later = bed.StartOn(FirstDay.AddMonths(1), "Coin1", "Coin2");

        Assert.All(later, coin => Assert.True(coin.GameObject.ActiveSelf));
        // Going from 12 March to 12 April leaves the day of the month at 12, so a comparison by
        // that number alone would miss the change.
        Assert.Equal(LocalDay.Of(FirstDay.AddMonths(1)), bed.Engine.Store.GetInt(StoredKeys.CoinsDay));
    }

    /// <summary>
    /// "Coin12" gives 12. "Coinage" has no number after its prefix and "Coi" is shorter than the
    /// prefix; both must fall back to 0 without an exception.
    /// </summary>
    [Theory]
    [InlineData("Coin12", 12)]
    [InlineData("Coinage", 0)]
    [InlineData("Coi", 0)]
    public void A_coin_takes_its_id_from_its_name_and_one_that_does_not_parse_shares_id_0(string name, int id)
    {
        using var bed = new CoinBed();

        var coin = bed.StartOn(FirstDay, name)[0];

        Assert.Equal(id, coin.coinId);
    }

    [Fact]
    public void Only_the_pet_takes_a_coin()
    {
        using var bed = new CoinBed();
        var coin = bed.StartOn(FirstDay, "Coin4")[0];
        var crate = bed.Engine.CreateObject("Crate");

        coin.Touched(crate);

        Assert.True(coin.GameObject.ActiveSelf);
        // The saved mark is checked too, since a wrong one would keep the coin away on the next
        // visit that day.
        Assert.Equal(0, bed.Engine.Store.GetInt(StoredKeys.CoinCollected(4)));
    }

    [Fact]
    public void The_creature_caught_today_stays_away_until_another_date()
    {
        using var bed = new CoinBed();
        var store = bed.Engine.Store;
        bed.Bed.Host.Clock.Now = FirstDay;
        // The catch counts for today through two values together: the date and the caught mark.
        store.SetInt(StoredKeys.CreatureDay, LocalDay.Of(FirstDay));
        store.SetInt(StoredKeys.CreatureCaught, 1);

        var today = RewardModels.Creature(bed.Engine, Vector3.Zero);
        // The creature removes itself after it has been created, so frames must run before its
        // absence can be checked.
        bed.Bed.Host.RunFrames(2);
        Assert.False(today.Exists());

        bed.Bed.Host.Clock.Now = FirstDay.AddMonths(1);
        var monthLater = RewardModels.Creature(bed.Engine, Vector3.Zero);
        bed.Bed.Host.RunFrames(2);
        Assert.True(monthLater.Exists());
        // Appearing on a new date also resets the mark, or the creature would still count as
        // caught.
        Assert.Equal(0, store.GetInt(StoredKeys.CreatureCaught));
    }
}
