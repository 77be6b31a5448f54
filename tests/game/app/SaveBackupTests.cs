/*
 * Checks that one damaged value in prefs.json is replaced by the same value from the backup. Play
 * runs three times on one folder: the first writes a sound save, which is copied as the backup
 * before one value is spoiled; the second must read the same progress and warn about the key; the
 * third must not mention it, as the sound value was written back. The folder carries the state
 * from run to run, so the order matters.
 */
using System.Collections.Immutable;

namespace Redoubt.Tests;

/// <summary>A finished player's save in a real folder, whose file reads as JSON but holds a value that the game can't read,
/// beside the sound backup of the write before.</summary>
public sealed class SaveBackupTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-backup-");

    string Saved => Path.Combine(_folder.FullName, "prefs.json");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Some cases put a letter among digits, such as 1O for 10. Others change just the id of a
    /// record, 13 to 3 or 403 to 402, so that it still parses but its own record is gone.
    /// </summary>
    [Theory]
    [InlineData("COIN_NUM", "986500", "98w6500"), InlineData("COIN_NUM", "986500", "98\\n6500")]
    [InlineData("STAGE_DATA_INFO", "|18,0,3|", "|18m,0,3|")]
    [InlineData("STAGE_DATA_INFO", "|13,0,3|", "|3,0,3|")]
    [InlineData("HAVE_GUN_DATA_INFO", "|3|", "|3x|")]
    [InlineData("SKILL_DATA_INFO", "|4,10|", "|4,1O|")]
    [InlineData("ACHI_DATA_INFO", "|403,60,0|", "|403,6O,0|")]
    [InlineData("ACHI_DATA_INFO", "|403,60,0|", "|402,60,0|")]
    [InlineData("LAST_CHECK_IN_POINT", "2026,3,10", "2026,3")]
    public void A_value_that_can_t_be_read_takes_the_backup_s_is_named_once_and_is_put_back(
        string key, string sound, string damaged)
    {
        string progress = Play(Saves.Finished);
        File.Copy(Saved, Saved + ".bak");
        string[] lines = File.ReadAllLines(Saved);
        int line = Array.FindIndex(lines, text => text.StartsWith($"  \"{key}\": ", StringComparison.Ordinal));
        // Without this check, a text that isn't in the line would leave the file undamaged and the
        // test would pass for nothing.
        Assert.Contains(sound, lines[line]);
        lines[line] = lines[line].Replace(sound, damaged);
        File.WriteAllLines(Saved, lines);

        string[] told = [];
        Assert.Equal(progress, Play(warnings: log => told = log));

        string warning = Assert.Single(told, text => text.Contains(key));
        string standIn = $"its backup's \"{sound.Trim('|')}\" stands in.";
        // The warning quotes a record without its separators, so the bars are trimmed off.
        Assert.Contains($"holds \"{damaged.Trim('|')}\", which is ignored; {standIn}", warning);
        Assert.Equal(progress, Play(warnings: log => told = log));
        Assert.DoesNotContain(told, text => text.Contains(key));
    }

    /// <summary>Boots on the folder, plays into the first stage and saves.</summary>
    /// <returns>What the player has, as the game read it.</returns>
    string Play(ImmutableDictionary<string, object>? save = null, Action<string[]>? warnings = null)
    {
        FilePreferenceStore? store = null;
        string progress;
        using (var game = Headless.Boot(new Setup
        {
            Save = save ?? [],
            Prepare = host =>
            {
                store = FilePreferenceStore.TryOpen(_folder.FullName)!;
                // On the first run this carries the given save into the folder. Later runs pass
                // none and live on what the folder holds.
                foreach (var (key, value) in host.Prefs.Values) store.Set(key, value);
                host.Prefs = store;
            },
        }))
        {
            var player = PlayerMgr.instance;
            // This is taken before the stage is entered, because playing may change these values
            // and the runs must be comparable.
            progress = string.Join(' ', player.m_CoinNum, GameMgr.instance.GetAllStageStar(),
                string.Join('.', player.m_HaveGunList), Enumerable.Range(1, PlayerMgr.SKILL_CNT).Sum(player.GetSkillLevel),
                player.m_StrLaskCheckInPoint, AchievementMgr.instance.GetAchiById(403)!.m_CurProgress);
            game.EnterStage(1);
            game.RunSeconds(2);
            SimpleLSManager.instance.Save();
            warnings?.Invoke([.. game.Host.Warnings]);
        }
        // The store outlives the game and is closed last, before the caller edits the file or
        // opens the folder again.
        store!.Dispose();
        return progress;
    }
}
