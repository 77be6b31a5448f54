/*
 * Checks what the player is told, and what is kept on disk, when the save can't be read or
 * written. Both tests hand the game a FilePreferenceStore on a temporary folder through Prepare.
 * The first damages the files before the store opens, then looks for one toast, the rescued coins
 * and the unreadable originals under new names. The second takes the folder away while the game
 * runs and later brings it back. Writes end in the background, so WaitForWrites comes before a
 * look at the files.
 */
using System.Text.Json;

namespace Redoubt.Tests;

/// <summary>The game on a real save folder, which the tests damage or take away.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-save-");

    string Saved => Path.Combine(_folder.FullName, "prefs.json");

    public void Dispose()
    {
        // The second test puts a plain file at the folder's path, which is still there if it stops
        // halfway. Refresh is needed because DirectoryInfo remembers an earlier answer for Exists.
        if (File.Exists(_folder.FullName)) File.Delete(_folder.FullName);
        _folder.Refresh();
        if (_folder.Exists) _folder.Delete(recursive: true);
    }

    static string[] Toasts => [.. UISystem.pFloatTips.pTips.Select(tip => tip.pPage.pText)];

    /// <summary>What the save folder holds; the player's coins are 12480 wherever they can be read, which is before the place
    /// where a file was cut short too.</summary>
    public enum Damage { WrongKinds, NotUtf8, NoObject, Folder, BothUnreadable }

    [Theory]
    [InlineData(Damage.WrongKinds, ELangType.ENG), InlineData(Damage.NotUtf8, ELangType.CHS)]
    [InlineData(Damage.NoObject, ELangType.ZHT), InlineData(Damage.Folder, ELangType.ENG)]
    [InlineData(Damage.BothUnreadable, ELangType.CHS)]
    public void A_damaged_save_plays_on_with_what_could_be_read_and_the_player_is_told_once(Damage damage, ELangType language)
    {
        // In the order of the game's own writing, so that a cut takes the same keys on every run.
        byte[] sound = JsonSerializer.SerializeToUtf8Bytes(
            new SortedDictionary<string, object>(Saves.PastTutorial.SetItem("COIN_NUM", 12480), StringComparer.Ordinal));
        // Without its last 9 bytes the text has lost its closing brace and is no longer JSON.
        byte[] cut = sound[..^9];
        string backup = Saved + ".bak";
        switch (damage)
        {
            case Damage.WrongKinds:
                // The closing brace is dropped to append two more keys. The file stays valid JSON,
                // but an array and a boolean are no kinds of value that a save holds. There is no
                // backup here, so the coins must come from this file.
                File.WriteAllBytes(Saved, [.. sound[..^1], .. ",\"PLAYER_ID\":[5],\"RATE\":true}"u8]);
                break;
            case Damage.NotUtf8:
                // The byte 0xFF never occurs in UTF-8.
                File.WriteAllBytes(Saved, [.. sound[..^1], .. ",\"x\":\""u8, 0xFF, .. "\"}"u8]);
                File.WriteAllBytes(backup, sound);
                break;
            case Damage.NoObject:
                // This is valid JSON, but an array has no keys to read.
                File.WriteAllBytes(Saved, "[12480]"u8.ToArray());
                File.WriteAllBytes(backup, sound);
                break;
            case Damage.Folder:
                Directory.CreateDirectory(Saved);
                File.WriteAllBytes(backup, sound);
                break;
            case Damage.BothUnreadable:
                File.WriteAllBytes(Saved, cut);
                File.WriteAllBytes(backup, cut);
                break;
        }
        // It is null when a folder stands in the file's place; the check below then looks for a
        // renamed folder instead of equal bytes.
        byte[]? original = File.Exists(Saved) ? File.ReadAllBytes(Saved) : null;
        using var store = FilePreferenceStore.TryOpen(_folder.FullName)!;

        using (var game = Headless.Boot(new Setup { Language = language, Prepare = host => host.Prefs = store }))
        {
            string told = GameConfig.GetString(SaveNotice.DAMAGED_TEXT_ID);
            Assert.Equal([told], Toasts);
            // A text that contains its own id would mean that this language lacks it.
            Assert.DoesNotContain(SaveNotice.DAMAGED_TEXT_ID, told);
            Assert.Equal(12480u, PlayerMgr.instance.m_CoinNum);

            // Six seconds let the toast go, so one seen after entering the stage would be a second
            // telling.
            game.RunSeconds(6);
            // The cut took the tutorial's last step with it, so that the stage begins with its story.
            if (damage != Damage.BothUnreadable) game.EnterStage(1);
            game.RunSeconds(1);
            Assert.DoesNotContain(Toasts, toast => toast == told);
            SimpleLSManager.instance.Save();
        }

        Assert.True(store.WaitForWrites());
        if (original != null) Assert.Equal(original, File.ReadAllBytes(Saved + ".unreadable-1"));
        else Assert.True(Directory.Exists(Saved + ".unreadable-1"));
        if (damage == Damage.BothUnreadable) Assert.Equal(cut, File.ReadAllBytes(backup + ".unreadable-1"));
        // The coins are still a JSON number, as none were added. AddCoin stores them as text,
        // which the other test shows with "3".
        Assert.Contains("\"COIN_NUM\": 12480,", File.ReadAllText(Saved));
        Assert.Contains("\"ENTER_GAME_COUNT\": ", File.ReadAllText(Saved));
    }

    [Theory]
    [InlineData(ELangType.ENG), InlineData(ELangType.CHS), InlineData(ELangType.ZHT)]
    public void When_progress_can_t_be_saved_the_player_is_told_why_once_and_it_is_tried_again(ELangType language)
    {
        using var store = FilePreferenceStore.TryOpen(_folder.FullName)!;
        using var game = Headless.Boot(new Setup { Language = language, Prepare = host => host.Prefs = store });
        string away = _folder.FullName + ".away";
        Directory.Move(_folder.FullName, away);
        // A file at the folder's path keeps the store from simply creating the folder again, so
        // the writes fail.
        File.WriteAllText(_folder.FullName, "a file where the folder was");

        for (int attempt = 0; attempt < 3; attempt++)
        {
            // A new coin gives each attempt something to write. The step afterwards lets the game
            // notice the failure, and three failures must still make one toast and one error.
            PlayerMgr.instance.AddCoin(1);
            SimpleLSManager.instance.Save();
            Assert.False(store.WaitForWrites());
            game.Step();
        }

        string told = GameConfig.GetString(SaveNotice.TextIdOf(SaveFault.Other));
        Assert.Equal([told], Toasts);
        Assert.DoesNotContain("Save.Fault", told);
        Assert.Single(game.TakeErrors());

        File.Delete(_folder.FullName);
        Directory.Move(away, _folder.FullName);
        // No coin is added before this save, so the 3 in the file shows that the values of the
        // failed writes were kept for the next try.
        SimpleLSManager.instance.Save();
        Assert.True(store.WaitForWrites());
        Assert.Contains("\"COIN_NUM\": \"3\"", File.ReadAllText(Saved));
    }
}
