/*
 * Gives each saved value a fixed key and, for many of them, a getter and setter that settle its
 * type and default. Calls pass through pStore to SimpleLSManager, which hands integers to Prefs as
 * they are, writes unsigned numbers as decimal text and turns booleans into the integers 1 and 0.
 * An absent number reads as 0 unless its getter passes another default, an absent text as empty
 * and an absent boolean as true. The two methods of a pair must agree on key and type. The setters
 * don't call the store's Save.
 */
namespace Redoubt;

/// <summary>The keys of the save. Their names, types and defaults are its format and must never change.</summary>
public sealed class LocalStorgeConst : Singleton<LocalStorgeConst>
{
    /// <summary>
    /// The constant's own name is the stored key, through nameof, so renaming the identifier in an
    /// editor also changes the key, and values saved under the old one are no longer found.
    /// </summary>
    public const string PLAYER_ID = nameof(PLAYER_ID);
    public const string CLIENT_SETTINGS = nameof(CLIENT_SETTINGS);
    public const string WIN_COUNT = nameof(WIN_COUNT);
    public const string PLAY_COUNT = nameof(PLAY_COUNT);
    public const string STAGE_ID = nameof(STAGE_ID);
    public const string CHECK_IN_DAYS = nameof(CHECK_IN_DAYS);
    public const string NEWBIE_PART_ID = nameof(NEWBIE_PART_ID);
    public const string ONLINE_GIFT_STEP = nameof(ONLINE_GIFT_STEP);
    public const string ONLINE_GIFT_NEXT_TIME = nameof(ONLINE_GIFT_NEXT_TIME);
    public const string LAST_CHECK_IN_POINT = nameof(LAST_CHECK_IN_POINT);
    public const string COIN_NUM = nameof(COIN_NUM);
    public const string DIAMOND_NUM = nameof(DIAMOND_NUM);
    public const string BIG_NUM = nameof(BIG_NUM);
    public const string STAGE_DATA_INFO = nameof(STAGE_DATA_INFO);
    public const string TASK_DATA_INFO = nameof(TASK_DATA_INFO);
    public const string ACHI_DATA_INFO = nameof(ACHI_DATA_INFO);
    public const string SKILL_DATA_INFO = nameof(SKILL_DATA_INFO);
    public const string LAST_LOGIN_POINT = nameof(LAST_LOGIN_POINT);
    public const string EQUIP_GUN_DATA_INFO = nameof(EQUIP_GUN_DATA_INFO);
    public const string HAVE_GUN_DATA_INFO = nameof(HAVE_GUN_DATA_INFO);
    public const string HAVE_GIFT_DATA_INFO = nameof(HAVE_GIFT_DATA_INFO);
    public const string CUR_GUN_POS = nameof(CUR_GUN_POS);
    public const string OPEN_MUSIC = nameof(OPEN_MUSIC);
    public const string OPEN_SOUND = nameof(OPEN_SOUND);
    public const string OPEN_VIBRATE = nameof(OPEN_VIBRATE);
    public const string FIRST_CHARGE = nameof(FIRST_CHARGE);
    public const string AD_GIFT_CNT = nameof(AD_GIFT_CNT);
    public const string AD_GIFT_SECONDS = nameof(AD_GIFT_SECONDS);
    public const string AD_GIFT_DATA = nameof(AD_GIFT_DATA);
    public const string RATE = nameof(RATE);
    public const string ENTER_GAME_COUNT = nameof(ENTER_GAME_COUNT);
    public const string COIN_ACC = nameof(COIN_ACC);
    public const string DIAMOND_ACC = nameof(DIAMOND_ACC);
    public const string ADNET_SHOW_COUNT = nameof(ADNET_SHOW_COUNT);
    public const string VIDNET_SHOW_COUNT = nameof(VIDNET_SHOW_COUNT);
    public const string AUXNETAD_SHOW_COUNT = nameof(AUXNETAD_SHOW_COUNT);
    public const string GAMEOVER_SHOW_AD_COUNT = nameof(GAMEOVER_SHOW_AD_COUNT);
    public const string DOUBLE_REWARD_COUNT = nameof(DOUBLE_REWARD_COUNT);
    public const string REVIVE_COUNT = nameof(REVIVE_COUNT);
    public const string REVIVE_AD_COUNT = nameof(REVIVE_AD_COUNT);

    /// <summary>False from the last stage's first clear until the finale has been shown. A boolean that is absent reads as
    /// true, so a save from before this key, which has either seen the finale or not come to it, is shown none.</summary>
    public const string FINALE_SHOWN = nameof(FINALE_SHOWN);

    /// <summary>
    /// Fetched from the singleton at each use; this class caches no values, so each getter asks the
    /// store again.
    /// </summary>
    static SimpleLSManager pStore => SimpleLSManager.instance;

    /// <summary>
    /// Unsigned values are parsed from digits only: "42" gives 42, while "-1" or "4x" is reported
    /// and replaced by the backup's number, or by 0 where the backup has none.
    /// </summary>
    public static uint GetPlayerId() => pStore.GetUInt(PLAYER_ID);
    /// <summary>
    /// Written as text, which carries the full unsigned range: 3000000000 survives, though a signed
    /// 32-bit integer couldn't hold it.
    /// </summary>
    public static void SavePlayerId(uint value) => pStore.SetUInt(PLAYER_ID, value);

    /// <summary>
    /// For an absent key the default's own text "0" is parsed, so the result is 0 and nothing is
    /// reported as damaged.
    /// </summary>
    public static ulong GetClientSettings() => pStore.GetULong(CLIENT_SETTINGS);
    public static void SaveClientSettings(ulong value) => pStore.SetULong(CLIENT_SETTINGS, value);

    /// <summary>
    /// Signed counts go straight to Prefs.GetInt. Making this pair unsigned would send the value
    /// through the digits-only parse instead.
    /// </summary>
    public static int GetWinCount() => pStore.GetInt(WIN_COUNT);
    public static void SaveWinCount(int value) => pStore.SetInt(WIN_COUNT, value);

    public static int GetPlayCount() => pStore.GetInt(PLAY_COUNT);
    public static void SavePlayCount(int value) => pStore.SetInt(PLAY_COUNT, value);

    public static uint GetCheckInDays() => pStore.GetUInt(CHECK_IN_DAYS);
    public static void SaveCheckInDays(uint value) => pStore.SetUInt(CHECK_IN_DAYS, value);

    public static uint GetNewBiePartId() => pStore.GetUInt(NEWBIE_PART_ID);
    public static void SaveNewBiePartId(uint value) => pStore.SetUInt(NEWBIE_PART_ID, value);

    public static int GetOnlineGiftStep() => pStore.GetInt(ONLINE_GIFT_STEP);
    public static void SaveOnlineGiftStep(int value) => pStore.SetInt(ONLINE_GIFT_STEP, value);

    public static uint GetOnlineGiftNextTime() => pStore.GetUInt(ONLINE_GIFT_NEXT_TIME);
    public static void SaveOnlineGiftNextTime(uint value) => pStore.SetUInt(ONLINE_GIFT_NEXT_TIME, value);

    /// <summary>
    /// Returned just as stored; parsing it, and deciding what the empty text of a new save means,
    /// is left to the caller.
    /// </summary>
    public static string GetLastCheckInPoint() => pStore.GetString(LAST_CHECK_IN_POINT);
    public static void SaveLastCheckInPoint(string value) => pStore.SetString(LAST_CHECK_IN_POINT, value);

    /// <summary>
    /// Being unsigned, the balance can't show a debt. A caller must check that the cost is covered
    /// before it subtracts, since 3 - 5 wraps to 4294967294 in unchecked arithmetic and would be
    /// stored like any other number.
    /// </summary>
    public static uint GetCoinNum() => pStore.GetUInt(COIN_NUM);
    public static void SaveCoinNum(uint value) => pStore.SetUInt(COIN_NUM, value);

    public static uint GetDiamondNum() => pStore.GetUInt(DIAMOND_NUM);
    public static void SaveDiamondNum(uint value) => pStore.SetUInt(DIAMOND_NUM, value);

    public static uint GetBigNum() => pStore.GetUInt(BIG_NUM);
    public static void SaveBigNum(uint value) => pStore.SetUInt(BIG_NUM, value);

    /// <summary>
    /// The whole text sits under one key and the setter replaces all of it, so a caller must pass
    /// the complete data and not only the part that changed.
    /// </summary>
    public static string GetStageDataInfo() => pStore.GetString(STAGE_DATA_INFO);
    public static void SaveStageDataInfo(string value) => pStore.SetString(STAGE_DATA_INFO, value);

    public static string GetTaskDataInfo() => pStore.GetString(TASK_DATA_INFO);
    public static void SaveTaskDataInfo(string value) => pStore.SetString(TASK_DATA_INFO, value);

    public static string GetAchiDataInfo() => pStore.GetString(ACHI_DATA_INFO);
    public static void SaveAchiDataInfo(string value) => pStore.SetString(ACHI_DATA_INFO, value);

    public static string GetSkillDataInfo() => pStore.GetString(SKILL_DATA_INFO);
    public static void SaveSkillDataInfo(string value) => pStore.SetString(SKILL_DATA_INFO, value);

    public static string GetLastLoginPoint() => pStore.GetString(LAST_LOGIN_POINT);
    public static void SaveLastLoginPoint(string value) => pStore.SetString(LAST_LOGIN_POINT, value);

    public static string GetEquipGunDataInfo() => pStore.GetString(EQUIP_GUN_DATA_INFO);
    public static void SaveEquipGunDataInfo(string value) => pStore.SetString(EQUIP_GUN_DATA_INFO, value);

    /// <summary>
    /// Owned and equipped guns have separate keys, so a change that touches both needs both
    /// setters.
    /// </summary>
    public static string GetHaveGunDataInfo() => pStore.GetString(HAVE_GUN_DATA_INFO);
    public static void SaveHaveGunDataInfo(string value) => pStore.SetString(HAVE_GUN_DATA_INFO, value);

    public static string GetHaveGiftDataInfo() => pStore.GetString(HAVE_GIFT_DATA_INFO);
    public static void SaveHaveGiftDataInfo(string value) => pStore.SetString(HAVE_GIFT_DATA_INFO, value);

    /// <summary>
    /// With nothing stored the position is 1; without the explicit default it would be 0.
    /// </summary>
    public static int GetCurGunPos() => pStore.GetInt(CUR_GUN_POS, 1);
    public static void SaveCurGunPos(int value) => pStore.SetInt(CUR_GUN_POS, value);

    /// <summary>
    /// Only a stored 1 reads as true. An absent key falls back to 1, so this setting is on until
    /// false is saved.
    /// </summary>
    public static bool GetOpenMusic() => pStore.GetBoolean(OPEN_MUSIC);
    public static void SaveOpenMusic(bool value) => pStore.SetBoolean(OPEN_MUSIC, value);

    public static bool GetOpenSound() => pStore.GetBoolean(OPEN_SOUND);
    public static void SaveOpenSound(bool value) => pStore.SetBoolean(OPEN_SOUND, value);

    public static bool GetOpenVibrate() => pStore.GetBoolean(OPEN_VIBRATE);
    public static void SaveOpenVibrate(bool value) => pStore.SetBoolean(OPEN_VIBRATE, value);

    public static bool GetFirstCharge() => pStore.GetBoolean(FIRST_CHARGE);
    public static void SaveFirstCharge(bool value) => pStore.SetBoolean(FIRST_CHARGE, value);
    public static bool GetFinaleShown() => pStore.GetBoolean(FINALE_SHOWN);
    public static void SaveFinaleShown(bool value) => pStore.SetBoolean(FINALE_SHOWN, value);

    public static string GetAdGiftData() => pStore.GetString(AD_GIFT_DATA);
    public static void SaveAdGiftData(string value) => pStore.SetString(AD_GIFT_DATA, value);

    public static int GetRate() => pStore.GetInt(RATE);
    public static void SaveRate(int value) => pStore.SetInt(RATE, value);

    public static int GetEnterGameCount() => pStore.GetInt(ENTER_GAME_COUNT);
    public static void SaveEnterGameCount(int value) => pStore.SetInt(ENTER_GAME_COUNT, value);

    /// <summary>
    /// Kept apart from COIN_NUM, so saving one leaves the other as it was.
    /// </summary>
    public static uint GetCoinAcc() => pStore.GetUInt(COIN_ACC);
    public static void SaveCoinAcc(uint value) => pStore.SetUInt(COIN_ACC, value);

    public static uint GetDiamondAcc() => pStore.GetUInt(DIAMOND_ACC);
    public static void SaveDiamondAcc(uint value) => pStore.SetUInt(DIAMOND_ACC, value);
}
