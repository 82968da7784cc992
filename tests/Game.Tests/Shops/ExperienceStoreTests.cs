/*
 * Tests the store that sells experience for coins, in packs numbered 0 to 5. Each test sets coins
 * and level in a ShopBed, presses Button_Buy_Exp and compares coins, stored level and level label.
 * Levels end at 255, where a press does nothing.
 */
using Pawland.Game.Core;
using Pawland.Game.World;

namespace Pawland.Game.Tests.Shops;

public sealed class ExperienceStoreTests
{
    [Fact]
    public void Pack_5_with_exactly_its_price_leaves_no_coins_and_climbs_several_levels_saved_with_the_coins()
    {
        // 20000 is exactly the price of pack 5, and starting from no experience makes the level
        // reached depend on the pack alone.
        using var bed = new ShopBed(coins: 20000, level: 1, slot: s => s.SetFloat(StoredKeys.Experience(0), 0f));
        bed.Buttons.Button_Exp_Store();
        Assert.True(bed.Shown(HomePanels.ExperienceStore));

        bed.Buttons.Button_Buy_Exp(5);

        Assert.Equal(0, bed.Data.coins);
        int level = bed.Store.GetInt(StoredKeys.Level(0));
        // A lower bound only, so the test does not depend on the exact experience curve.
        Assert.True(level > 10, $"level {level}");
        Assert.Equal("0", bed.Ui.GetText(HomeLabels.Coins));
        Assert.Equal(bed.Home.Engine.Texts().textsB[2] + level, bed.Ui.GetText(HomeLabels.PetLevel));
        using var disk = bed.Disk();
        Assert.Equal(0, ShopBed.CoinsOn(disk));
        Assert.Equal(level, disk.GetInt(StoredKeys.Level(0)));
    }

    [Theory]
    [InlineData(254, 20000, 255)]
    [InlineData(255, 20000, 255)]
    public void At_level_254_a_pack_is_still_sold_and_at_255_a_press_changes_nothing(int level, int coins, int after)
    {
        using var bed = new ShopBed(coins: coins, level: level);
        // The marker tells a refresh from none: at 255 it stays, at 254 it is overwritten.
        bed.Ui.SetText(HomeLabels.PetLevel, "untouched");

        bed.Buttons.Button_Buy_Exp(5);

        Assert.Equal(after, bed.Store.GetInt(StoredKeys.Level(0)));
        // At 254 the full 20000 is paid although a single level is left to gain.
        Assert.Equal(level == 255 ? coins : 0, bed.Data.coins);
        Assert.Equal(level == 255 ? "untouched" : bed.Home.Engine.Texts().textsB[2] + "255", bed.Ui.GetText(HomeLabels.PetLevel));
    }

    /// <summary>
    /// Pack 6 does not exist, and pack 1 costs more than 1199. Of the outcome only its emptiness is
    /// read; the expected text is textsB[4].
    /// </summary>
    [Theory]
    [InlineData(6, 5000, "")]
    [InlineData(1, 1199, "not enough")]
    public void A_pack_number_past_the_six_only_refreshes_and_too_few_coins_are_refused(int pack, int coins, string outcome)
    {
        using var bed = new ShopBed(coins: coins, level: 3);
        float experience = bed.Store.GetFloat(StoredKeys.Experience(0));
        bed.Ui.SetText(HomeLabels.PetLevel, "stale");

        bed.Buttons.Button_Buy_Exp(pack);

        Assert.Equal(coins, bed.Data.coins);
        Assert.Equal(experience, bed.Store.GetFloat(StoredKeys.Experience(0)));
        Assert.Equal(bed.Home.Engine.Texts().textsB[2] + "3", bed.Ui.GetText(HomeLabels.PetLevel));
        Assert.Equal(outcome.Length == 0 ? "" : bed.Home.Engine.Texts().textsB[4], bed.Message);
    }
}
