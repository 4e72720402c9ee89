/*
 * Converts between Unix timestamps and DateTime, and turns delays in whole seconds into localised
 * text. Each formatter picks its units by comparing the delay with the constants below, smallest
 * first, then hands a number and a word from Loc to Amount. DelayToString, DelayToShortString and
 * the month arm round to the nearest unit through Nearest, while the two-part text and the time
 * code truncate and show the remainder in the next unit. Delays too long for the full string or
 * the time code fall back to the short string.
 */
namespace Pellumar.Game.Foundation;

public static partial class Common
{
    /// <summary>
    /// These units are all in seconds, so they can be compared with a delay directly.
    /// </summary>
    const int Minute = 60;
    const int Hour = 60 * Minute;
    const int Day = 24 * Hour;
    /// <summary>
    /// Four weeks rather than a calendar month: a delay of 28 days is already "1 month".
    /// </summary>
    const int Month = 28 * Day;

    /// <summary>The game clock in milliseconds: the same for a whole frame, and still while the time scale is 0.</summary>
    public static int getTimer() => Time.Milliseconds;

    /// <summary>
    /// The result is in UTC, and a negative timestamp gives a date before 1970.
    /// </summary>
    public static DateTime ConvertFromUnixTimestamp(int timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);

    /// <summary>
    /// ToUniversalTime takes a date of unspecified kind as local time, so a UTC date should carry
    /// its kind. Fractions of a second are kept.
    /// </summary>
    public static double ConvertToUnixTimestampDouble(DateTime date) => (date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Rounds to the nearest second instead of cutting the fraction off; an int holds dates only up
    /// to early 2038.
    /// </summary>
    public static int ConvertToUnixTimestampInt(DateTime date) => (int)Math.Round(ConvertToUnixTimestampDouble(date));

    /// <summary>One long unit: "3 minutes".</summary>
    public static string DelayToString(int inDelayInSeconds)
    {
        int s = inDelayInSeconds;
        // The limits lie a little below the full unit so that rounding moves on early: 55 s is
        // already "1 minute" and 55 minutes "1 hour", while 54 s stays in seconds.
        return s switch
        {
            < 55 => Amount(s, Loc.T("seconds", "IDS_TIME_SECONDSS")),
            < 55 * Minute => Counted(s, Minute, Loc.T("minute", "IDS_TIME_MINUTE"), Loc.T("minutes", "IDS_TIME_MINUTES")),
            < 23 * Hour => Counted(s, Hour, Loc.T("hour", "IDS_TIME_HOUR"), Loc.T("hours", "IDS_TIME_HOURS")),
            < Month => Counted(s, Day, Loc.T("day", "IDS_TIME_DAY"), Loc.T("days", "IDS_TIME_DAYS")),
            _ => Counted(s, Month, Loc.T("month", "IDS_TIME_MONTH"), Loc.T("months", "IDS_TIME_MONTHS")),
        };
    }

    /// <summary>One short unit: "2 h".</summary>
    public static string DelayToShortString(int inDelayInSeconds) => inDelayInSeconds switch
    {
        < Minute => Seconds(inDelayInSeconds),
        < Hour => Minutes(Nearest(inDelayInSeconds, Minute)),
        < Day => Hours(Nearest(inDelayInSeconds, Hour)),
        < Month => Days(Nearest(inDelayInSeconds, Day)),
        _ => Amount(Nearest(inDelayInSeconds, Month), Loc.T("mth", "IDS_TIME_SHORTMONTH")),
    };

    /// <summary>Two short units: "1 h 2 m".</summary>
    public static string DelayToTwoPartString(int inDelayInSeconds) => inDelayInSeconds switch
    {
        < Minute => Seconds(inDelayInSeconds),
        < Hour => $"{Minutes(inDelayInSeconds / Minute)} {Seconds(inDelayInSeconds % Minute)}",
        < Day => $"{Hours(inDelayInSeconds / Hour)} {Minutes(inDelayInSeconds % Hour / Minute)}",
        _ => $"{Days(inDelayInSeconds / Day)} {Hours(inDelayInSeconds % Day / Hour)}",
    };

    /// <summary>Down to the second below a day: "1 h 2 m 5 s".</summary>
    public static string DelayToFullString(int inDelayInSeconds) => inDelayInSeconds switch
    {
        < Hour => DelayToTwoPartString(inDelayInSeconds),
        < Day => $"{DelayToTwoPartString(inDelayInSeconds)} {Seconds(inDelayInSeconds % Minute)}",
        _ => DelayToShortString(inDelayInSeconds),
    };

    /// <summary>Like a clock below a day: "1:02:05".</summary>
    public static string DelayToTimeCode(int inDelayInSeconds)
    {
        int s = inDelayInSeconds;
        // 3725 s gives 3725 / 3600 = 1, 125 / 60 = 2 and 3725 % 60 = 5, so "1:02:05". The first
        // part is not padded: 65 s is "1:05".
        return s switch
        {
            < Hour => $"{AmountToString(s / Minute)}:{ZeroPad(s % Minute, 2)}",
            < Day => $"{AmountToString(s / Hour)}:{ZeroPad(s % Hour / Minute, 2)}:{ZeroPad(s % Minute, 2)}",
            _ => DelayToShortString(s),
        };
    }

    /// <summary>
    /// The cast keeps the fraction that integer division would drop: 119 s is 2 minutes, not 1.
    /// Exact halves go to the even number, so 90 s and 150 s both give 2.
    /// </summary>
    static int Nearest(int seconds, int unit) => (int)MathF.Round((float)seconds / unit);

    /// <summary>
    /// Both words are looked up before one is chosen, so a translation needs the singular and the
    /// plural id.
    /// </summary>
    static string Counted(int seconds, int unit, string one, string many)
    {
        // The word follows the rounded amount, not the seconds: 80 s rounds to 1 and takes the
        // singular.
        int amount = Nearest(seconds, unit);
        return Amount(amount, amount == 1 ? one : many);
    }

    static string Amount(int amount, string unit) => $"{AmountToString(amount)} {unit}";

    static string Seconds(int amount) => Amount(amount, Loc.T("s", "IDS_TIME_SHORTSECONDS"));

    static string Minutes(int amount) => Amount(amount, Loc.T("m", "IDS_TIME_SHORTMINUTES"));

    static string Hours(int amount) => Amount(amount, Loc.T("h", "IDS_TIME_SHORTHOURS"));

    static string Days(int amount) => Amount(amount, Loc.T("d", "IDS_TIME_SHORTDAY"));
}
