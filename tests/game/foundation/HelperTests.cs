/*
 * Checks the conversion, enum, text, copy, random, time and value-tree helpers by calling them
 * directly and comparing the results with literal values. A bare headless game stands behind each
 * case, because many of the helpers report bad input to its error log instead of throwing.
 * TakeErrors reads that log, which lets a test tell a silent fallback from a reported one. xUnit
 * builds a new instance for each case and disposes it afterwards, so each case has its own game.
 */
using static DAVezirud.ConvertHelper;

namespace Redoubt.Tests;

public sealed class HelperTests : IDisposable
{
    readonly Headless _game = Headless.Bare();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The fallback is 7: empty text gives it silently, malformed or oversized text with two error
    /// lines. Hexadecimal may fill all 32 bits, so 0xFFFFFFFF is -1, but decimal 2147483648 is one
    /// above int.MaxValue and is refused.
    /// </summary>
    [Theory]
    [InlineData("0x1F", 31, 0), InlineData("-12", -12, 0), InlineData("0xFFFFFFFF", -1, 0), InlineData("", 7, 0)]
    [InlineData("12 ", 7, 2), InlineData(" 0x1F", 7, 2), InlineData("0X1F", 7, 2), InlineData("1.0", 7, 2)]
    [InlineData("0x100000000", 7, 2), InlineData("2147483648", 7, 2)]
    public void An_integer_is_plain_decimal_or_hexadecimal(string text, int value, int errorLines) =>
        Assert.Equal((value, errorLines), (StringToInt(text, 7), _game.TakeErrors().Length));

    /// <summary>
    /// Surrounding spaces are accepted here, unlike for integers, and a refusal logs one line. 1e39
    /// is well formed but beyond the largest float, about 3.4e38, so it falls back as NaN does.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f, 0), InlineData(" 2 ", 2, 0), InlineData("-1e3", -1000, 0), InlineData("", 7, 0)]
    [InlineData("0x10", 7, 1), InlineData("1,5", 7, 1), InlineData("NaN", 7, 1), InlineData("-Infinity", 7, 1)]
    [InlineData("1e39", 7, 1)]
    public void A_float_is_finite_and_has_a_decimal_point(string text, float value, int errorLines) =>
        Assert.Equal((value, errorLines), (StringToFloat(text, 7), _game.TakeErrors().Length));

    [Fact]
    public void Lists_vectors_and_colours_fall_back_as_a_whole_or_by_part()
    {
        var grey = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        // A hole in a list takes the default for that element alone, while empty text gives null
        // and not an empty list.
        Assert.Equal([1, 9, 3], StringToIntArray("1,,3", 9, ',')!);
        Assert.Null(StringToFloatArray("", 0, ','));
        Assert.Equal(-128, StringToSByte("0x80", 0));
        Assert.Equal(new Vector2(1.5f, 20), StringToVector2("1.5, 2e1", default));
        // Two parts are too few, so the default comes back whole; filling by part would give (1,
        // 2, 1).
        Assert.Equal(Vector3.One, StringToVector3("1,2", Vector3.One));
        // Missing colour parts become 0 and a missing alpha 1, not the 0.5 of the fallback.
        Assert.Equal(new Color(0.5f, 0, 0, 1), StringToColor("0.5", grey));
        // An odd last digit counts as a value of its own: ff is 255, 00 is 0 and F is 15.
        Assert.Equal(new Color(1, 0, 15 / 255f, 1), StringToColorByteOrHex("#ff00F", grey));
        Assert.Equal(new Color(0, 1, 0, 0), StringToColorByteOrHex("0,255,0,0", grey));
        Assert.Empty(_game.TakeErrors());

        Assert.Equal([grey, grey], [StringToColorHex("#12zz", grey), StringToColorByte("256", grey)]);
        Assert.Equal(2, _game.TakeErrors().Length);
    }

    /// <summary>
    /// 3661 s is 61 minutes and 1 second: the minutes stop at 59 and the second stays. A negative
    /// time gives the highest text.
    /// </summary>
    [Fact]
    public void Values_become_texts() => Assert.Equal(
        ["-1,234", "0", "59:59.99", "02:05.50", "59:01.00", "1,2.5,-3", "ZHT"],
        [
            IntToMoneyString(-1234), IntToMoneyString(0), FloatToTimeString(-1), FloatToTimeString(125.5f),
            FloatToTimeString(3661), Vector3ToString(new(1, 2.5f, -3)), EnumToString(ELangType.ZHT),
        ]);

    [Fact]
    public void An_unknown_member_gives_the_default()
    {
        Assert.Equal(ELangType.ZHT, EnumHelper.IntToEnum(2, ELangType.ENG));
        Assert.Equal(ELangType.ENG, EnumHelper.IntToEnum(9, ELangType.ENG));
        // Names match by case: "zht" is not ZHT, whose number is 2, so the number of the default
        // comes back.
        Assert.Equal(3, EnumHelper.EnumStringToInt("zht", ELangType.ENG));
        Assert.Equal(5, EnumHelper.EnumToByte(ESPID.IOS, 5));
        Assert.Equal(2, _game.TakeErrors().Length);
    }

    [Fact]
    public void Identifiers_wrap_without_handing_out_zero()
    {
        var ids = new UIntIDGenerator { m_ID = uint.MaxValue - 1 };

        // m_ID holds the last number handed out, so the first call gives uint.MaxValue; the next
        // would wrap to 0 and skips to 1.
        Assert.Equal([uint.MaxValue, 1u, 2u], [ids.New(), ids.New(), ids.New()]);
    }

    [Fact]
    public void Texts_fit_their_buffers()
    {
        // The filling of 9s shows which bytes are written: the last roomy byte stays 9, and the
        // tight buffer loses the "c" to keep its end byte.
        byte[] roomy = [9, 9, 9, 9, 9], tight = [9, 9, 9];
        StringHelper.ToUTF8ByteWithEnd("abc", roomy);
        StringHelper.ToUTF8ByteWithEnd("abc", tight);

        Assert.Equal(["6162630009", "616200"], [StringHelper.ByteToHex(roomy), StringHelper.ByteToHex(tight)]);
        // The first reader stops at the zero byte; the second decodes the whole buffer, so the 9
        // becomes a tab.
        Assert.Equal(["abc", "abc\0\t"], [StringEx.FromUTF8Byte(roomy), StringHelper.FromUTF8Byte(roomy)]);
        // A Chinese character counts as 2, so four fit in 8. In 5 only two fit, and the dots come
        // on top of the limit.
        Assert.Equal(["一二...", "一二三四"], [StringEx.EllipsisString("一二三四", 5), StringEx.EllipsisString("一二三四", 8)]);
        Assert.Equal([10, 255], StringEx.HexNumberToByte("0aFF1")!);
        Assert.Null(StringHelper.HexToByte("0aFF1"));
        Assert.Equal(["HexToByte string length must 2 times."], _game.TakeErrors());
    }

    /// <summary>
    /// The source holds 10 bytes and the target 5. An index equal to the length is refused even for
    /// a copy of nothing; 8 + 4 passes 10, and 2 + 4 passes 5.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, "srcIndex is overflow"), InlineData(0, 5, 0, "destIndex is overflow")]
    [InlineData(8, 0, 4, "srcBuffer copy"), InlineData(0, 2, 4, "destBuffer copy"), InlineData(-1, 0, 1, "negative")]
    public void A_copy_out_of_range_is_refused(int from, int to, int length, string reason)
    {
        Assert.False(BufferHelper.Copy(new byte[10], from, new byte[5], to, length));
        Assert.Contains(reason, Assert.Single(_game.TakeErrors()));
    }

    [Fact]
    public void Random_values_fill_their_ranges_and_stay_inside()
    {
        // Distinct sorted draws can be compared with a whole range. With 255 equally likely
        // values, 5000 draws miss one less than once in a million runs.
        T[] Draws<T>(Func<T> draw) => [.. Enumerable.Range(0, 5000).Select(_ => draw()).Distinct().Order()];

        Assert.Equal(Enumerable.Range(-128, 255), Draws(() => (int)RandomHelper.NextSByte(containNegative: true)));
        Assert.Equal(Enum.GetValues<ELangType>(), Draws(RandomHelper.NextEnum<ELangType>));
        Assert.All(Draws(RandomHelper.NextFloat), value => Assert.True(float.IsFinite(value)));
        Assert.Equal(5, RandomHelper.NextInt(5, 5));
    }

    /// <summary>
    /// Below a minute, seconds round up (0.4 to 1); above it they are cut (61.7 is 1 m 1 s). 3659 s
    /// is 1 h 0 m 59 s, and the zero minutes end the text. The clock form drops whole days: 90061 s
    /// is 25:01:01 and shows 01:01:01.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 3, false, "1 s"), InlineData(59.5f, 3, false, "60 s"), InlineData(61.7f, 0, false, "1 m 1 s")]
    [InlineData(3659, 3, false, "1 h"), InlineData(90000, 3, false, "1 d 1 h"), InlineData(3660, 2, false, "1時1分")]
    [InlineData(0, 1, false, "0秒"), InlineData(90061, 1, true, "01:01:01"), InlineData(-1, 3, true, "59:59:99")]
    public void Countdowns_show_their_largest_units(float seconds, int lang, bool showHMS, string text) =>
        Assert.Equal(text, TimeHelper.GetMatchTimeStringEx(seconds, lang, showHMS));

    [Fact]
    public void The_clock_counts_local_seconds_and_an_impossible_stamp_is_mended()
    {
        // Local midnight is 57600 s in UTC, so an answer of 86400 proves that the local clock is
        // counted.
        _game.Host.Now = new DateTimeOffset(1970, 1, 2, 0, 0, 0, TimeSpan.FromHours(8));
        var stamp = new UnixTime(long.MaxValue);
        stamp.TryGetDateTimeAndFix(_game.Host.Now.DateTime);

        Assert.Equal((86400u, 86400L), (TimeHelper.GetTotalSecondsFromOrg(), stamp.pValue));
        Assert.Single(_game.TakeErrors());
    }

    [Fact]
    public void A_value_tree_keeps_kinds_apart_and_shares_merged_nodes()
    {
        PDTable first = new(), second = new();
        first.AddFromHashtable(new Hashtable { ["n"] = 1, ["lang"] = ELangType.ZHT, ["real"] = 2.5, [7] = "no key" });
        second.AddTable(first);
        // Merging shares the node, so this write to the second table is what makes the first one
        // read 5 below.
        second.SetInt("n", 5);
        var array = second.AddArray("list")!;
        var element = array.AddTable();
        array.SetInt(0, 5);

        // The number was stored as an int, so asking for a uint gives the default 9.
        Assert.Equal((5, 9u), (first.GetInt("n"), first.GetUInt("n", 9)));
        Assert.Equal((ELangType.ZHT, 2.5), (first.GetEnum("lang", ELangType.ENG), first.GetObject("real")));
        Assert.Throws<ArgumentException>(() => second.AddArray("n"));
        Assert.Equal((element, ""), (array.GetTable(0), array.GetString(3)));
        Assert.Equal(["PDArray can not set:0", "PDTable can not get:3"], _game.TakeErrors());
    }
}
