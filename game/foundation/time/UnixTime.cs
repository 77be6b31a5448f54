namespace DAVezirud;

/// <summary>A count of seconds since 1970, with conversions that take no time zone into account.</summary>
public sealed class UnixTime(long timestamp = 0)
{
    public static readonly DateTime UNIX_BASE_TIME = new(1970, 1, 1);

    long mTimestamp = timestamp;

    public UnixTime(DateTime time) : this(DateTimeToTimestamp(time)) { }

    public long pValue { get => mTimestamp; set => mTimestamp = value; }

    public DateTime pDateTimeValue
    {
        get => TimestampToDateTime(mTimestamp);
        set => mTimestamp = DateTimeToTimestamp(value);
    }

    /// <summary>The stamp's date and time; a stamp outside the calendar is replaced by the default.</summary>
    public DateTime TryGetDateTimeAndFix(DateTime defaultTime) => ToDateTime(mTimestamp) ?? (pDateTimeValue = defaultTime);

    public static long DateTimeToTimestamp(DateTime time) => TryDateTimeToTimestamp(time, 0);

    public static long TryDateTimeToTimestamp(DateTime time, long defaultTime) =>
        ConvertHelper.Attempt((time - UNIX_BASE_TIME).TotalSeconds, defaultTime, Convert.ToInt64);

    public static DateTime TimestampToDateTime(long timestamp) => TryTimestampToDateTime(timestamp, UNIX_BASE_TIME);

    public static DateTime TryTimestampToDateTime(long timestamp, DateTime defaultTime) => ToDateTime(timestamp) ?? defaultTime;

    /// <summary>Adds the zone's standard offset, without daylight saving.</summary>
    public static DateTime TimestampToLocalDateTime(long timestamp) =>
        TimestampToDateTime(timestamp) + TimeZoneInfo.Local.BaseUtcOffset;

    static DateTime? ToDateTime(long timestamp) =>
        ConvertHelper.Attempt<long, DateTime?>(timestamp, null, seconds => UNIX_BASE_TIME.AddSeconds(seconds));
}
