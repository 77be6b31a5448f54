namespace Redoubt;

/// <summary>Countdown texts, and the local wall clock in seconds.</summary>
public static class TimeHelper
{
    public const double SECONDS_PER_DAY = 86400;

    const string NO_TIME = "59:59:99";

    static readonly DateTime mOrginTime = new(1970, 1, 1);

    /// <summary>The device's local date and time.</summary>
    public static DateTime pLocalNow => Clock.Now.DateTime;

    /// <summary>Seconds from 1970 to the local clock time, so not Unix time: the zone's offset is included.</summary>
    public static uint GetTotalSecondsFromOrg() => (uint)Math.Round((pLocalNow - mOrginTime).TotalSeconds);

    public static string GetMatchTimeStringEx(float seconds, int lang, bool showHMS) =>
        GetMatchTimeStringEx(seconds, (ELangType)lang, showHMS);

    /// <summary>"hh:mm:ss", or else the largest unit with the one below it, in the given language.</summary>
    public static string GetMatchTimeStringEx(float seconds, ELangType lang, bool showHMS)
    {
        if (seconds < 0)
            return NO_TIME;

        var span = ToSpan(seconds);
        if (showHMS)
            return $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}";

        var (day, hour, minute, second, gap) = lang switch
        {
            ELangType.CHS => ("天", "时", "分", "秒", ""),
            ELangType.ZHT => ("天", "時", "分", "秒", ""),
            _ => (" d", " h", " m", " s", " "),
        };
        return span switch
        {
            { Days: > 0 } => Units(span.Days, day, span.Hours, hour),
            { Hours: > 0 } => Units(span.Hours, hour, span.Minutes, minute),
            { Minutes: > 0 } => Units(span.Minutes, minute, span.Seconds, second),
            _ => $"{span.Seconds + (span.Milliseconds > 0 ? 1 : 0)}{second}",
        };

        string Units(int large, string largeUnit, int small, string smallUnit) =>
            small > 0 ? $"{large}{largeUnit}{gap}{small}{smallUnit}" : $"{large}{largeUnit}";
    }

    /// <summary>Minutes, seconds and hundredths.</summary>
    public static string GetMatchTimeString(float seconds)
    {
        if (seconds < 0)
            return NO_TIME;

        var span = ToSpan(seconds);
        return $"{span.Minutes:00}:{span.Seconds:00}:{span.Milliseconds / 10:00}";
    }

    /// <summary>Whether that local day has begun.</summary>
    public static bool CompareNowToTime(int year, int month, int day) => pLocalNow > new DateTime(year, month, day);

    /// <summary>The local date and time of a Unix time.</summary>
    public static DateTime SecondToDate(long second) => mOrginTime.AddSeconds(second) + Clock.Now.Offset;

    public static double SecondToDays(double second) => second / SECONDS_PER_DAY;

    /// <summary>The local date and time that lies so many ticks of 100 ns after 1970 began.</summary>
    public static DateTime GetDateTime(float timeStamp) => mOrginTime.AddTicks((long)timeStamp);

    static TimeSpan ToSpan(float seconds) =>
        TimeSpan.FromMilliseconds((long)Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
}
