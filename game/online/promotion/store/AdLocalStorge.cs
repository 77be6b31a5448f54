/*
 * Keeps three things as text in the preferences: the list of ad ids, one record per ad, and the
 * install id. The list tells which record keys to look up, so a caller that adds or drops an ad
 * has to update both.
 */
using System.Globalization;

namespace Redoubt;

/// <summary>The keys under which the cross-promotion ads live in the preferences store.</summary>
public static class AdLocalStorge
{
    const string KEY_AD = "AD";
    const string KEY_AD_INSTANCE_ID = "AD_INSTANCE_ID";

    /// <summary>The ids of the video ads, each followed by ";".</summary>
    public static string GetAdConfigIdArray() => GetString(KEY_AD);

    public static void SaveAdConfigIdArray(string idArray) => SetString(KEY_AD, idArray);

    public static string GetAdConfig(int adId) => GetString(KeyOf(adId));

    public static void SaveAdConfig(int adId, string adConfig) => SetString(KeyOf(adId), adConfig);

    public static void DeleteAdConfig(int adId)
    {
        if (HasKey(KeyOf(adId)))
            DeleteKey(KeyOf(adId));
    }

    public static ulong GetAdInstanceId() => GetULong(KEY_AD_INSTANCE_ID, 0);

    public static void SaveAdInstanceId(ulong instanceId) => SetULong(KEY_AD_INSTANCE_ID, instanceId);

    /// <summary>
    /// Ad 12 is stored under "AD12". The number keeps a record's key apart from the list's "AD" and
    /// from "AD_INSTANCE_ID".
    /// </summary>
    static string KeyOf(int adId) => KEY_AD + adId.ToString(CultureInfo.InvariantCulture);

    static string GetString(string key) => Prefs.GetString(key, "");

    static void SetString(string key, string value) => Prefs.SetString(key, value);

    static bool HasKey(string key) => Prefs.Has(key);

    static void DeleteKey(string key) => Prefs.Delete(key);

    /// <summary>
    /// A missing entry reads as "", which does not parse, so it gives the default just as malformed
    /// text does.
    /// </summary>
    static ulong GetULong(string key, ulong defaultValue) =>
        ulong.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    static void SetULong(string key, ulong value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
}
