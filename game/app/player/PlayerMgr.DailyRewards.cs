namespace Redoubt;

// The check-in, the timed gifts and the free-diamond ads. Days and times are those of the local clock.
public sealed partial class PlayerMgr
{
    public const int CHECK_IN_DAY_CNT = 7;

    /// <summary>The online-gift step before the first wait has begun.</summary>
    const int GIFTS_NOT_BEGUN = -1;

    public uint m_CheckInTotalDays;
    public string m_StrLaskCheckInPoint = "";

    public List<OnlineAwardConfUnit> m_OnlineAwardList = [];

    /// <summary>The place of the next gift in the list.</summary>
    public int mOnlineGiftStep;

    /// <summary>When it is due, by <see cref="TimeHelper.GetTotalSecondsFromOrg"/>.</summary>
    public uint mOnlineGiftNextTime;

    /// <summary>The main page's countdown to the next gift; not stored.</summary>
    public float remainTime;

    public bool ifcanGetOnlineGift;

    /// <summary>Free-diamond ads left today.</summary>
    public int m_AdGiftCnt;

    public float m_AdGiftCDSeconds;
    public string m_StrAdGiftDate = "";

    /// <summary>The day on which this run found no record of ads; zeros when there was one.</summary>
    public int m_AdGiftYear, m_AdGiftMonth, m_AdGiftDay;

    /// <summary>The day that the ads left and the cool-down in memory belong to.</summary>
    DateOnly m_AdGiftCountDay;

    public ref uint pCheckInTotalDays => ref m_CheckInTotalDays;
    public ref string pStrLaskCheckInPoint => ref m_StrLaskCheckInPoint;
    public ref List<OnlineAwardConfUnit> pOnlineAwardList => ref m_OnlineAwardList;
    public ref int pOnlineGiftStep => ref mOnlineGiftStep;
    public ref uint pOnlineGiftNextTime => ref mOnlineGiftNextTime;
    public ref float mRemainTime => ref remainTime;
    public ref bool ifCanGetOnlineGift => ref ifcanGetOnlineGift;
    public ref int pAdGiftCnt => ref m_AdGiftCnt;
    public ref float pAdGiftCDSeconds => ref m_AdGiftCDSeconds;
    public ref string pStrAdGiftDate => ref m_StrAdGiftDate;

    static int[] pToday => FieldsOf(TimeHelper.pLocalNow);

    /// <summary>Today as dates are stored, such as "2024,3,9".</summary>
    public static string Today() => StoredRecord.Of(pToday);

    /// <summary>Whether the last check-in was on another day.</summary>
    public bool IfCheckInNewDay()
    {
        int[] date = ReadDate(m_StrLaskCheckInPoint);
        Log.Info($"day={date[0]} {date[1]} {date[2]}");
        return !IsToday(date);
    }

    /// <summary>Opens the check-in page when a day can be claimed and the guide has shown the pages.</summary>
    public void IfCheckInAndShowDialog()
    {
        if (IfCheckInNewDay() && m_CheckInTotalDays < CHECK_IN_DAY_CNT && m_NewBieFinishPartId > (uint)ENewBiePartId.NewBie_1_7_2)
            Pages.Open<UIPCheckIn>();
    }

    /// <summary>Starts the first wait if the gifts have not begun. A new player's have, and the first is ready.</summary>
    public void InitOnlineGiftNextTime()
    {
        if (mOnlineGiftStep != GIFTS_NOT_BEGUN || m_OnlineAwardList is not [{ mTime: not 0 } first, ..])
            return;

        LocalStorgeConst.SaveOnlineGiftStep(mOnlineGiftStep = 0);
        LocalStorgeConst.SaveOnlineGiftNextTime(mOnlineGiftNextTime = (uint)(TimeHelper.GetTotalSecondsFromOrg() + first.mTime));
    }

    /// <summary>Takes up today's record of ads left and cool-down; another day's starts afresh.</summary>
    public void LoadAdGiftData()
    {
        m_StrAdGiftDate = LocalStorgeConst.GetAdGiftData();
        if (m_StrAdGiftDate.Length == 0)
            (m_AdGiftYear, m_AdGiftMonth, m_AdGiftDay) = DateOnly.FromDateTime(TimeHelper.pLocalNow);

        int[] record = new int[5];
        StoredRecord.Read(LocalStorgeConst.AD_GIFT_DATA, m_StrAdGiftDate, (place, fields) =>
        {
            if (place >= record.Length || fields is not [>= 0 and var value])
                return false;

            record[place] = value;
            return true;
        });
        (m_AdGiftCnt, m_AdGiftCDSeconds) = IsToday(record[..3])
            ? (Math.Min(record[3], GameConfig.COMMON_AD_GIFT_CNT), Math.Min(record[4], GameConfig.COMMON_AD_GIFT_CD_SECONDS))
            : pNewDaysAdGifts;
        m_AdGiftCountDay = DateOnly.FromDateTime(TimeHelper.pLocalNow);
    }

    /// <summary>
    /// Gives a day that began while the game ran its own ads; true if it did. Without this a player who stayed past
    /// midnight would be told to come tomorrow, and a save would put yesterday's count under today's date.
    /// </summary>
    public bool RenewAdGiftsIfNewDay()
    {
        var today = DateOnly.FromDateTime(TimeHelper.pLocalNow);
        if (today == m_AdGiftCountDay)
            return false;

        m_AdGiftCountDay = today;
        (m_AdGiftCnt, m_AdGiftCDSeconds) = pNewDaysAdGifts;
        return true;
    }

    public void SaveAdGiftData()
    {
        m_StrAdGiftDate = StoredRecord.Join([.. pToday, m_AdGiftCnt, (int)MathF.Round(m_AdGiftCDSeconds)]);
        LocalStorgeConst.SaveAdGiftData(m_StrAdGiftDate);
    }

    static (int Count, float CoolDown) pNewDaysAdGifts =>
        (GameConfig.COMMON_AD_GIFT_CNT, GameConfig.COMMON_AD_GIFT_CD_SECONDS);

    /// <summary>Seconds until the next online gift is due, by the wall clock.</summary>
    /// <remarks>A wait longer than the gift's own comes from a clock that went back since it began. It is cut to the gift's
    /// own, which gives nothing sooner, and keeps a clock that was a year ahead from holding the gift back for a year.
    /// </remarks>
    public long OnlineGiftSecondsLeft()
    {
        long now = TimeHelper.GetTotalSecondsFromOrg();
        if (m_OnlineAwardList.ElementAtOrDefault(mOnlineGiftStep) is { } gift && mOnlineGiftNextTime > now + gift.mTime)
            LocalStorgeConst.SaveOnlineGiftNextTime(mOnlineGiftNextTime = (uint)Math.Clamp(now + gift.mTime, 0, uint.MaxValue));
        return Math.Max(0, mOnlineGiftNextTime - now);
    }

    static int[] FieldsOf(DateTime date) => [date.Year, date.Month, date.Day];

    static bool IsToday(int[] date) => date.AsSpan().SequenceEqual(pToday);

    /// <summary>Year, month and day; zeros when there is no such date.</summary>
    static int[] ReadDate(string text) =>
        StoredRecord.Fields(text) is [var year, var month, var day, ..] ? [year, month, day] : [0, 0, 0];

    /// <summary>The key's date as stored, or "" for one that names none, which is told here, once, rather than each time that
    /// the day is asked.</summary>
    static string LoadDate(string key, string text)
    {
        string date = "";
        StoredRecord.Read(key, text, (place, fields) =>
        {
            if (place > 0 || fields is not [_, _, _, ..])
                return false;

            date = StoredRecord.Of(fields);
            return true;
        });
        return date;
    }

    /// <summary>The step is written only when a gift is taken, together with the time of the next one, which is 0 only after
    /// the last. So a step that is there but can't be read is past the first gift, and past the last where no time is due,
    /// rather than handing the gifts out again from the first.</summary>
    int LoadOnlineGiftStep()
    {
        int count = m_OnlineAwardList.Count;
        if (!pStore.HasKey(LocalStorgeConst.ONLINE_GIFT_STEP) || pStore.IsIntReadable(LocalStorgeConst.ONLINE_GIFT_STEP))
            return Math.Clamp(LocalStorgeConst.GetOnlineGiftStep(), GIFTS_NOT_BEGUN, count);
        return mOnlineGiftNextTime == 0 ? count : Math.Min(1, count);
    }

    void LoadDailyRewards()
    {
        m_CheckInTotalDays = Math.Min(LocalStorgeConst.GetCheckInDays(), CHECK_IN_DAY_CNT);
        m_StrLaskCheckInPoint = LoadDate(LocalStorgeConst.LAST_CHECK_IN_POINT, LocalStorgeConst.GetLastCheckInPoint());

        // Each claim writes both, so a date of one means that a day was claimed, however the count reads.
        if (m_CheckInTotalDays == 0 && StoredRecord.Fields(m_StrLaskCheckInPoint) is [> 0, _, _, ..])
            m_CheckInTotalDays = 1;
        m_OnlineAwardList = OnlineAwardConfigMgr.GetAllOnlineAwardConfigUnit();
        mOnlineGiftNextTime = LocalStorgeConst.GetOnlineGiftNextTime();
        mOnlineGiftStep = LoadOnlineGiftStep();
        LoadAdGiftData();
    }
}
