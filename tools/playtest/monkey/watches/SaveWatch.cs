using System.Reflection;
using System.Text.Json;

namespace Redoubt.Tools;

/// <summary>Now and then, and before a restart, a second game loads the save from disk and must find the same player.</summary>
public sealed class SaveWatch : IWatch
{
    const int FramesApart = 50 * World.StepsPerSecond;

    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>What is not stored, or changes by being loaded. Every other field of the player is compared.</summary>
    static readonly string[] Passing =
    [
        nameof(PlayerMgr.m_EnterGameCount), nameof(PlayerMgr.isNewbiePlayer), nameof(PlayerMgr.pIsSkillHaveCD),
        nameof(PlayerMgr.remainTime), nameof(PlayerMgr.ifcanGetOnlineGift), nameof(PlayerMgr.m_AdGiftCDSeconds),
        nameof(PlayerMgr.m_AdGiftYear), nameof(PlayerMgr.m_AdGiftMonth), nameof(PlayerMgr.m_AdGiftDay),
        nameof(PlayerMgr.m_StrAchiDataList),
    ];

    public string? Look(in Moment moment) => moment.IsLast || moment.IsEvery(FramesApart) ? Mismatch(moment.Game) : null;

    /// <summary>The first of the player's fields that a game loading the save from disk finds otherwise, or null.</summary>
    public static string? Mismatch(Headless game)
    {
        var passing = Passing.Concat(Expired()).ToArray();
        var held = Describe(passing);
        var loaded = Reload(game, () => Describe(passing));
        return held.Where(field => loaded[field.Key] != field.Value)
            .Select(field => $"{field.Key} is {field.Value} but loads back as {loaded[field.Key]}")
            .FirstOrDefault();
    }

    /// <summary>What a start rightly begins anew: an unfinished tutorial, no chosen gun, and another day's allowances.</summary>
    static IEnumerable<string> Expired()
    {
        var player = PlayerMgr.instance;
        if (player.m_NewBieFinishPartId == (uint)ENewBiePartId.NewBie_1_3) yield return nameof(player.m_NewBieFinishPartId);
        if (player.m_CurGunPos == 0) yield return nameof(player.m_CurGunPos);
        if (!player.m_StrAdGiftDate.StartsWith($"{PlayerMgr.Today().Replace(',', '|')}|"))
            yield return nameof(player.m_AdGiftCnt);
        if (player.IfLoginLastDay())
        {
            yield return "m_Task";
            yield return nameof(player.m_StrTaskDataList);
            yield return nameof(player.m_StrLaskLoginPoint);
        }
    }

    static Dictionary<string, string> Describe(string[] passing) => typeof(PlayerMgr)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => !passing.Any(field.Name.StartsWith))
        .ToDictionary(field => field.Name, field => JsonSerializer.Serialize(ValueOf(field), WithFields));

    /// <summary>Progress that is not counted but derived from the other fields is brought up to date by loading.</summary>
    static object? ValueOf(FieldInfo field) => field.GetValue(PlayerMgr.instance) is List<AchievementUnit> records
        ? records.Select(record => $"{record.m_AchiId} {record.m_IsHaveGive} {(IsCounted(record) ? record.m_CurProgress : 0)}")
        : field.GetValue(PlayerMgr.instance);

    static bool IsCounted(AchievementUnit record) =>
        (EAchievementType)AchievementConfigMgr.GetAchievementConfigUnit(record.m_AchiId)!.m_Type
        is EAchievementType.Kills or EAchievementType.Coins or EAchievementType.Wins or EAchievementType.SkillsUsed;

    static T Reload<T>(Headless game, Func<T> read)
    {
        using (var writer = FilePreferenceStore.TryOpen(game.Host.DataFolder)!)
        {
            writer.DeleteAll();
            foreach (var (key, value) in game.Host.Prefs.Values) writer.Set(key, value);
            writer.Save();
        }

        try
        {
            using var store = FilePreferenceStore.TryOpen(game.Host.DataFolder)!;
            using var twin = Headless.Bare(new Setup
            {
                Prepare = host => (host.Prefs, host.Now, host.Locale) = (store, game.Host.Now, game.Host.Locale),
            });
            twin.Launch();
            foreach (string warning in twin.Host.Warnings) game.Host.Write(LogLevel.Warning, warning);
            return read();
        }
        finally
        {
            game.World.MakeCurrent();
        }
    }
}
