using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>
/// The day rule of the daily quests, coins and the reward creature: a day is the device's full local date,
/// stored as one integer (year, month, day as yyyymmdd), so the same day of the month in another month is
/// another day. A value stored as a bare day of the month (1-31) never equals a date, so it reads as another day.
/// </summary>
public static class LocalDay
{
    public static int Of(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    /// <summary>Today on the engine's device clock.</summary>
    public static int Today(Engine engine) => Of(engine.Time.Clock.Now);
}
