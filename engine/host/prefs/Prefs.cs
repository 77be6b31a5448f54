/*
 * Forwards each call to the preference store of the current world's host and holds no values
 * itself.
 */
namespace Redoubt.Engine;

/// <summary>The player's stored values.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up anew on each access, so replacing World.Current moves all these members to the new
    /// world's store at once.
    /// </summary>
    static PreferenceStore Store => World.Current.Host.Prefs;

    /// <inheritdoc cref="PreferenceStore.WasDamaged"/>
    public static bool WasDamaged => Store.WasDamaged;

    /// <inheritdoc cref="PreferenceStore.Fault"/>
    public static SaveFault Fault => Store.Fault;

    /// <summary>
    /// Asks only whether the key is there, so true doesn't tell which getter suits its value.
    /// </summary>
    public static bool Has(string key) => Store.Values.ContainsKey(key);

    /// <summary>
    /// The fallback's static type, int here, tells Store.Get which kind of value to read.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    /// <inheritdoc cref="PreferenceStore.BackupText"/>
    public static string? GetBackupString(string key) => Store.BackupText(key);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
