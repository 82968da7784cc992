/*
 * Checks how a quest giver draws, keeps, finishes and pays a day's quest by starting one giver
 * after another on a single engine. Each start sets the clock, creates a new giver and runs one
 * frame, so the settings store is what carries a day over to the next start. A test lets an
 * earlier giver fill that store or writes the stored day, kind, total and state itself. Those
 * writes must come before the start, because the giver works out its state there.
 */
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.World;
using Pawland.Platform.Core;

namespace Pawland.Game.Tests.Life;

/// <summary>The quest giver's daily draw, its windows and the claim, on a bare scene with the device clock set by hand.</summary>
public sealed class DailyQuestTests
{
    private static readonly DateTime FirstDay = new(2027, 1, 5, 9, 30, 0);

    private sealed class QuestBed : IDisposable
    {
        private readonly DayBed day = new();

        public Manager_GameData Data => day.Data;

        public Engine Engine => day.Engine;

        /// <summary>A giver starting on the given day, as at a start of the home world.</summary>
        public Daily_Quest_Giver StartOn(DateTime date) =>
            day.StartOn(date, 1, engine => engine.CreateObject("Giver").AddComponent(new Daily_Quest_Giver()))[0];

        public void Dispose() => day.Dispose();
    }

    [Fact]
    public void Quests_on_consecutive_days_never_repeat_a_kind_and_the_first_is_never_kind_0()
    {
        using var bed = new QuestBed();
        // Starting from 0 makes the first pass of the loop also check that the opening draw is not
        // kind 0.
        int previous = 0;
        var seen = new HashSet<int>();
        for (int day = 0; day < 60; day++)
        {
            var giver = bed.StartOn(FirstDay.AddDays(day));
            Assert.NotEqual(previous, giver.questKind);
            Assert.Equal(Daily_Quest_Giver.Open, giver.questState);
            previous = giver.questKind;
            seen.Add(previous);
        }
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void The_same_date_keeps_the_quest_and_its_totals_while_the_same_day_a_month_later_is_a_new_day()
    {
        using var bed = new QuestBed();
        var store = bed.Engine.Store;
        var first = bed.StartOn(FirstDay);
        store.SetInt(MinigameTotals.Key(first.questKind), 7);

        // Ten hours on is 19:30 of the same date, so the stored day still matches and the total of
        // 7 survives.
        var again = bed.StartOn(FirstDay.AddHours(10));
        Assert.Equal(first.questKind, again.questKind);
        Assert.Equal(7, again.totals[first.questKind]);

        // Both dates fall on the 5th; only a stored year and month tell them apart, which is why
        // the day is kept as 20270205.
        var monthLater = bed.StartOn(FirstDay.AddMonths(1));
        Assert.NotEqual(first.questKind, monthLater.questKind);
        Assert.Equal(0, store.GetInt(MinigameTotals.Key(first.questKind)));
        Assert.Equal(20270205, store.GetInt(StoredKeys.QuestDay));
    }

    [Fact]
    public void A_day_stored_as_a_bare_day_of_the_month_counts_as_another_day()
    {
        using var bed = new QuestBed();
        var store = bed.Engine.Store;
        // Stores 5 where a full date would be 20270105, so the claim and kind 2 below must be
        // treated as left from another day.
        store.SetInt(StoredKeys.QuestDay, FirstDay.Day);
        store.SetInt(StoredKeys.QuestKind, 2);
        store.SetInt(StoredKeys.QuestState(0), Daily_Quest_Giver.Claimed);

        var giver = bed.StartOn(FirstDay);

        Assert.Equal(Daily_Quest_Giver.Open, giver.questState);
        Assert.NotEqual(2, giver.questKind);
    }

    public static TheoryData<int, int, int> Kinds => new()
    {
        { 0, 200, 50 }, { 1, 100, 75 }, { 2, 400, 100 }, { 3, 300, 75 }, { 4, 400, 100 }, { 5, 500, 100 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_met_target_shows_the_reward_and_closing_it_pays_once_and_stores_the_claim(int kind, int target, int reward)
    {
        using var bed = new QuestBed();
        var store = bed.Engine.Store;
        store.SetInt(StoredKeys.QuestDay, LocalDay.Of(FirstDay));
        store.SetInt(StoredKeys.QuestKind, kind);
        // One short of the target must stay open: for kind 0, a total of 199 is Open and 200 is
        // Done.
        store.SetInt(MinigameTotals.Key(kind), target - 1);
        var short1 = bed.StartOn(FirstDay);
        Assert.Equal(Daily_Quest_Giver.Open, short1.questState);

        store.SetInt(MinigameTotals.Key(kind), target);
        var giver = bed.StartOn(FirstDay);
        Assert.Equal(Daily_Quest_Giver.Done, giver.questState);
        // done is worked out at start, never stored
        Assert.Equal(Daily_Quest_Giver.Open, store.GetInt(StoredKeys.QuestState(0)));
        int coins = bed.Data.coins;

        // The second call must add nothing: kind 0 pays 50 in total, not 100.
        giver.ClaimDailyQuestReward();
        giver.ClaimDailyQuestReward();

        Assert.Equal(coins + reward, bed.Data.coins);
        Assert.Equal(Daily_Quest_Giver.Claimed, store.GetInt(StoredKeys.QuestState(0)));
        // A new giver on the same day must read the stored claim; the total still meets the
        // target, so otherwise it would come up as Done and could pay again.
        Assert.Equal(Daily_Quest_Giver.Claimed, bed.StartOn(FirstDay).questState);
    }
}
