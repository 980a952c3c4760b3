/// <summary>One day of a sign-in calendar.</summary>
public sealed record Daylabel(int dayindex, bool ischecked);

/// <summary>The calendar of the daily reward.</summary>
public static class DayHelper
{
    public static readonly List<Daylabel> daylabellist = [];

    /// <summary>Whether today is later than the day of the last reward; false when that time cannot be read.</summary>
    public static bool aNewDay() =>
        int.TryParse(Prefs.QianDaoLastTime, out int last) && last >= 0 && Clock.Now.Date > UnixTimeUtil.UnixTimeToDateTime(last).Date;

    /// <summary>There is no further reward until tomorrow.</summary>
    public static void MarkToday() => Prefs.QianDaoLastTime = $"{UnixTimeUtil.DateTimeToUnixTime(Clock.Now)}";
}
