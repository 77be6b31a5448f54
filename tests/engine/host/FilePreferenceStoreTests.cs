/*
 * Exercises FilePreferenceStore against real files, by damaging, blocking or refusing them and
 * checking what can still be read and what is left on disk. Most tests write a save through the
 * store or by hand, reopen the folder through Open, and then change a value and save, because
 * moving damage aside and rotating the backup happen on a write. A folder admits one open store at
 * a time, so a store has to be disposed before the next is opened. Tests of file modes, system
 * calls and sudden death run EndlessSaver as a separate process and judge it by its output and by
 * what it leaves in the folder.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;

namespace Redoubt.Tests;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case and disposes it afterwards, so
    /// cases share neither folder nor warnings. Many tests count on starting with no save.
    /// </summary>
    readonly Sandbox _box = new();

    string Folder => _box.Host.DataFolder;
    string Saved => Path.Combine(Folder, "prefs.json");
    /// <summary>
    /// Holds the save before the last one: it appears with the second write, so its absence also
    /// serves as proof that at most one write took place.
    /// </summary>
    string Backup => Saved + ".bak";

    public void Dispose() => _box.Dispose();

    [Fact]
    public void Values_come_back_as_the_kind_they_were()
    {
        (string Key, object Value)[] values =
            [("int", -7), ("whole", 3f), ("huge", 1e20f), ("tiny", 1.5e-9f), ("text", "12|\"金\"\n"), ("", "")];
        // Boxed values keep their type: 3f doesn't equal 3, so the comparison below fails if a
        // float comes back as an integer.
        Save(values);

        using var store = Open();

        Assert.Equal(values.ToDictionary(), store.Values);
        // The decimal point is what tells a float from an integer in the file. Written as plain 3,
        // the value would come back as an int.
        Assert.Contains("\"whole\": 3.0", File.ReadAllText(Saved));
    }

    [Fact]
    public void Entries_of_the_wrong_kind_leave_the_rest_and_the_file_is_kept_aside_before_the_first_write()
    {
        // Each of the first eight entries is bad in its own way: kinds the store doesn't hold, an
        // integer of twenty digits, lone surrogates in a value and in a key, and 1e39, which is
        // past the largest float, about 3.4e38. The last four are sound and must outlive them.
        byte[] original = Encoding.UTF8.GetBytes("""
            {"a": true, "b": [1], "c": 99999999999999999999, "d": "\ud800", "e": null, "f": {}, "g": 1e39, "\udc00": 5,
             "digits": 12480, "tiny": 1e-07, "whole": 1e3, "good": 4}
            """);
        File.WriteAllBytes(Saved, original);

        using (var store = Open())
        {
            Assert.True(store.WasDamaged);
            Assert.Equal(["digits", "good", "tiny", "whole"], store.Values.Keys.Order());
            // The type of the fallback decides how an entry is read: the number 12480 is handed
            // out as the text "12480" because the fallback is a string.
            Assert.Equal(("12480", 4, 1e-07f, 1000f),
                (store.Get("digits", ""), store.Get("good", 0), store.Get("tiny", 0f), store.Get("whole", 0f)));
            // Opening alone leaves the damaged file as it was, byte for byte. It is moved aside
            // when the first write comes.
            Assert.Equal(original, File.ReadAllBytes(Saved));

            // The value has to differ from the stored 4, as a save without a change writes nothing
            // and so would move nothing aside.
            store.Set("good", 5);
            store.Save();
        }

        Assert.Equal(original, File.ReadAllBytes(Saved + ".unreadable-1"));
        Assert.False(File.Exists(Backup), "the damaged file became the backup");
        using var reopened = Open();
        Assert.False(reopened.WasDamaged);
        Assert.Equal(5, reopened.Get("good", 0));
    }

    [Fact]
    public void A_whole_number_past_what_a_float_or_an_integer_holds_reads_as_itself_and_a_float_the_game_wrote_reads_as_it_was()
    {
        // Floats near 123456789 lie 8 apart, so passing through one would turn the id into
        // 123456792. The total and the coins are past int.MaxValue, 2147483647, and are read back
        // as text with each digit kept.
        File.WriteAllText(Saved, """{"id": 123456789.0, "total": 4000000001.0, "coins": 4000000002, "volume": 1}""");
        using (var store = Open())
        {
            Assert.Equal((123456789, "4000000001", "4000000002", 1f),
                (store.Get("id", 0), store.Get("total", ""), store.Get("coins", ""), store.Get("volume", 0f)));
            // This is the very float that 123456789 would round to. After the rewrite the two
            // entries must still differ, one read as an exact integer and the other as a float.
            store.Set("time", 123456792f);
            store.Save();
        }

        using var reopened = Open();
        Assert.Equal((123456789, 123456792f), (reopened.Get("id", 0), reopened.Get("time", 0f)));
        Assert.Empty(_box.Host.Warnings);
    }

    [Fact]
    public void Neither_infinity_nor_not_a_number_is_stored()
    {
        using (var store = Open())
        {
            // A finite value goes in first, to show that a refused one leaves the old value
            // standing. Each of the two refusals gives one warning.
            store.Set("speed", 2f);
            store.Set("speed", float.PositiveInfinity);
            store.Set("speed", float.NaN);
            store.Save();
        }

        Assert.Equal(2, _box.Host.Warnings.Count());
        using var reopened = Open();
        Assert.Equal(2f, reopened.Get("speed", 0f));
    }

    [Theory]
    [InlineData(""), InlineData("{\"coins\": 2"), InlineData("[1]"), InlineData("\0\0\0\0"), InlineData(null)]
    public void The_backup_stands_in_for_a_file_that_is_unreadable_or_missing(string? damage)
    {
        // Two saves are needed: the second turns the first into the backup, so the backup holds 1
        // and the file 2. Once the file is damaged, 1 is the value that comes back.
        Save(("coins", 1));
        Save(("coins", 2));
        if (damage is null) File.Delete(Saved);
        else File.WriteAllText(Saved, damage);

        // This save opens the damaged folder, takes coins from the backup and writes them together
        // with gems, so the result holds values from both.
        Save(("gems", 5));

        using var store = Open();
        Assert.Equal((1, 5), (store.Get("coins", 0), store.Get("gems", 0)));
        // The damaged file must not be rotated into the backup on that write, or the last sound
        // copy would be gone.
        Assert.Contains("\"coins\": 1", File.ReadAllText(Backup));
        // A missing file leaves nothing to keep aside. An empty one does leave a file, with the
        // empty text as its content.
        Assert.Equal(damage is null ? [] : [damage], Directory.GetFiles(Folder, "*unreadable*").Select(File.ReadAllText));
    }

    /// <summary>A file that reads as JSON, with an entry that can't be read as an integer, and what the backup holds.</summary>
    [Theory]
    [InlineData("true", "{\"coins\": 7}", 7), InlineData("[7]", "{\"coins\": 7}", 7)]
    [InlineData("\"7 coins\"", "{\"coins\": 7}", 7), InlineData("\"7 coins\"", "{\"coins\": \"7\"}", 7)]
    [InlineData("\"7\\ncoins\"", "{\"coins\": \"7\"}", 7)]
    [InlineData("\"7 coins\"", "{\"coins\": \"seven\"}", 0), InlineData("true", "{\"gems\": 7}", 0)]
    [InlineData("true", "{\"coins\": 7, \"gems\": [1]}", 0), InlineData("true", "{\"coins\": 7", 0)]
    [InlineData("true", null, 0), InlineData("true", "{\"coins\": 7, \"\\ud800\": 1}", 0)]
    public void The_backup_s_value_is_put_back_for_one_that_can_t_be_read(string entry, string? backup, int coins)
    {
        // The file stays valid JSON and only coins is at fault, so gems must come from the file
        // whatever the backup holds.
        File.WriteAllText(Saved, $"{{\"coins\": {entry}, \"gems\": 3}}");
        if (backup is not null) File.WriteAllText(Backup, backup);

        using (var store = Open())
        {
            // A backup counts here only if it is sound throughout. With 7 for coins but [1] for
            // gems, or with a lone surrogate as a key, it gives nothing and the fallback 0 is
            // returned.
            Assert.Equal((coins, 3), (store.Get("coins", 0), store.Get("gems", 0)));
            string told = Assert.Single(_box.Host.Warnings, warning => warning.StartsWith("The stored coins"));
            Assert.Equal(coins == 7, told.EndsWith("stands in."));
            // One case stores a text with a line break in it, which must not split the warning
            // over two lines when the value is told.
            Assert.DoesNotContain('\n', told);
            // Changing another key forces a write, which shows that the value from the backup ends
            // up in the file itself and is found on the next opening.
            store.Set("gems", 4);
            store.Save();
        }

        using var reopened = Open();
        Assert.Equal((coins, 4), (reopened.Get("coins", 0), reopened.Get("gems", 0)));
    }

    /// <summary>
    /// On a single line, damage costs every entry from that point on; with an entry a line, reading
    /// picks up again at the next line. That is why the same changed byte leaves "coins" here but
    /// "coins stage" in the other layout.
    /// </summary>
    const string Whole = """{"coins": 7, "gems": 3, "stage": 4}""";

    /// <summary>The same, an entry a line, as the game writes it.</summary>
    const string WholeByLines = "{\n  \"coins\": 7,\n  \"gems\": 3,\n  \"stage\": 4\n}";

    /// <summary>
    /// The names in a case's kept list are looked up here, so a key added to the texts above needs
    /// its value here too.
    /// </summary>
    static readonly Dictionary<string, object> WholeValues = new() { ["coins"] = 7, ["gems"] = 3, ["stage"] = 4 };

    /// <summary>A save with no backup, damaged by an editor, a disk or a hand, and which of its values are still read.</summary>
    [Theory]
    [InlineData("with a byte-order mark", "coins gems stage", true)]
    [InlineData("cut short", "coins gems", false)]
    [InlineData("with zeros after it", "coins gems stage", false)]
    [InlineData("with a byte changed", "coins", false)]
    [InlineData("with a byte changed in a line", "coins stage", false)]
    [InlineData("with a quote gone from a line", "coins stage", false)]
    [InlineData("with a comma gone from a line", "coins gems stage", false)]
    [InlineData("with a line of other bytes", "coins gems stage", false)]
    [InlineData("with its first entry changed", "gems stage", false)]
    [InlineData("with its first byte lost", "coins gems stage", false)]
    [InlineData("with a comma changed to a brace", "coins gems stage", false)]
    [InlineData("with lines cut short", "coins", false)]
    [InlineData("nested deeply", "coins gems stage", false)]
    [InlineData("larger than any save", "coins gems stage", false)]
    [InlineData("all zeros", "", false)]
    [InlineData("a link to a folder", "", false)]
    public void A_damaged_save_without_a_backup_keeps_what_can_be_read_and_is_kept_aside(string damage, string kept, bool isWhole)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(Whole);
        // The cuts are counted in bytes. Dropping 8 from the single line leaves it ending in "st,
        // after gems and its comma; dropping 22 from the other ends it in "ge, so coins alone is
        // complete. The first 16 bytes of the text by lines are the brace and the whole coins
        // line, so the foreign bytes form a line of their own. In the oversized case, late sits
        // behind 20 MiB of spaces and isn't among the values expected back.
        byte[]? damaged = damage switch
        {
            "with a byte-order mark" => [.. Encoding.UTF8.Preamble, .. bytes],
            "cut short" => bytes[..^8],
            "with zeros after it" => [.. bytes, .. new byte[64]],
            "with a byte changed" => Encoding.UTF8.GetBytes(Whole.Replace("3,", "3;")),
            "with a byte changed in a line" => Encoding.UTF8.GetBytes(WholeByLines.Replace("3,", "3;")),
            "with a quote gone from a line" => Encoding.UTF8.GetBytes(WholeByLines.Replace("gems\"", "gems")),
            "with a comma gone from a line" => Encoding.UTF8.GetBytes(WholeByLines.Replace("3,", "3")),
            "with a line of other bytes" => [.. Encoding.UTF8.GetBytes(WholeByLines)[..16], 0xFF, 0x01, .. "}{\n"u8, .. Encoding.UTF8.GetBytes(WholeByLines)[16..]],
            "with its first entry changed" => Encoding.UTF8.GetBytes(WholeByLines.Replace("\"coins\": 7", "\"coins\" 7")),
            "with its first byte lost" => Encoding.UTF8.GetBytes(WholeByLines[1..]),
            "with a comma changed to a brace" => Encoding.UTF8.GetBytes(WholeByLines.Replace("3,", "3}")),
            "with lines cut short" => Encoding.UTF8.GetBytes(WholeByLines[..^22]),
            "nested deeply" => Encoding.UTF8.GetBytes(Whole.Replace("\"gems\"", $"\"deep\": {new string('[', 5000)}{new string(']', 5000)}, \"gems\"")),
            "larger than any save" => [.. bytes[..^1], .. Encoding.UTF8.GetBytes(new string(' ', 20 << 20)), .. ", \"late\": 1}"u8],
            "all zeros" => new byte[4096],
            _ => null,
        };
        // Null stands for the case without bytes of its own, where a link to a folder takes the
        // place of the file.
        if (damaged is null) File.CreateSymbolicLink(Saved, Directory.CreateDirectory(Path.Combine(Folder, "elsewhere")).FullName);
        else File.WriteAllBytes(Saved, damaged);

        using (var store = Open())
        {
            Assert.Equal(!isWhole, store.WasDamaged);
            // The keys are compared in sorted order, so each case must list its names
            // alphabetically.
            Assert.Equal(kept.Split(' ', StringSplitOptions.RemoveEmptyEntries), store.Values.Keys.Order());
            store.Set("played", 1);
            store.Save();
        }

        using var reopened = Open();
        // The rewritten file holds just what was rescued and the new key, so a second opening
        // finds nothing wrong with it.
        Assert.False(reopened.WasDamaged);
        var expected = kept.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToDictionary(key => key, key => WholeValues[key]);
        expected["played"] = 1;
        Assert.Equal(expected, reopened.Values);
        string aside = Saved + ".unreadable-1";
        // A byte-order mark isn't damage, so nothing may be kept aside for it. Path.Exists is used
        // because it would notice a file and a folder alike.
        if (isWhole) Assert.False(Path.Exists(aside));
        else if (damaged is null) Assert.True(Directory.Exists(aside));
        else Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Theory]
    [InlineData("3,", "3", "at line 4: '\"' is invalid after a value. Expected either ',', '}', or ']' (column 3)")]
    [InlineData("\"gems\"", "\"g\u00FF\"", "at line 3: the text is not UTF-8: byte 0xFF can't be read")]
    [InlineData("4\n}", "4,\n", "at line 5: Expected start of a property name or value, but instead reached end of data (column 1)")]
    [InlineData("{\n", "[", "at line 1: ':' is invalid after a value. Expected either ',', '}', or ']' (column 11)")]
    [InlineData("\"gems\": 3,", "\"gems\": \"金币\" 3,", "at line 3: '3' is invalid after a value. Expected either ',', '}', or ']' (column 16)")]
    public void An_unreadable_file_is_named_at_the_line_and_column_that_an_editor_shows(string sound, string damaged, string told)
    {
        // Each sound text occurs once in the lines, so a single spot changes. In the last case the
        // column is 16 because the two Chinese letters count as one each; counted in UTF-8 bytes,
        // at three a letter, it would be 20.
        string text = WholeByLines.Replace(sound, damaged);
        // Casting each letter to a byte writes U+00FF as the single byte 0xFF, which can't occur
        // in UTF-8. Encoding it as UTF-8 would give two valid bytes and no fault.
        File.WriteAllBytes(Saved, damaged.Contains('\u00FF') ? [.. text.Select(letter => (byte)letter)] : Encoding.UTF8.GetBytes(text));

        using var store = Open();

        string prefix = $"{Saved} can't be read ";
        Assert.Equal(told, Assert.Single(_box.Host.Warnings, warning => warning.StartsWith(prefix))[prefix.Length..]);
    }

    [Fact]
    public void When_the_file_and_its_backup_are_both_unreadable_each_is_kept_aside()
    {
        // 0xC3 opens a sequence of two bytes, but 0x28 can't continue one. The JSON around it is
        // well formed, so the encoding is the sole fault.
        byte[] notUtf8 = [.. "{\"coins\": \""u8, 0xC3, 0x28, .. "\"}"u8];
        // Nothing follows the 2, not even a comma, and the value isn't rescued: the store is
        // expected to be empty.
        byte[] cut = "{\"coins\": 2"u8.ToArray();
        File.WriteAllBytes(Saved, notUtf8);
        File.WriteAllBytes(Backup, cut);

        using (var store = Open())
        {
            Assert.True(store.WasDamaged);
            Assert.Empty(store.Values);
            store.Set("gems", 5);
            store.Save();
        }

        Assert.Equal(notUtf8, File.ReadAllBytes(Saved + ".unreadable-1"));
        Assert.Equal(cut, File.ReadAllBytes(Backup + ".unreadable-1"));
        Assert.Contains("\"gems\": 5", File.ReadAllText(Saved));
    }

    [Fact]
    public void Changes_are_written_within_two_seconds_even_while_more_keep_coming()
    {
        using var store = Open();
        // The frames run from 0 to 119/60, about 1.98 seconds, with a change in each. If every
        // change started the delay anew, no write would come in that time.
        for (int frame = 0; frame < 120; frame++)
        {
            store.Set("frame", frame);
            store.Tick(TimeSpan.FromSeconds(frame / 60.0));
        }
        store.WaitForWrites();

        Assert.True(File.Exists(Saved));
        Assert.False(File.Exists(Backup), "it wrote more than once");
    }

    [Fact]
    public void Nothing_is_written_without_a_change_nor_by_closing()
    {
        Save(("coins", 1));

        using (var store = Open())
        {
            // Setting the value that is already stored is no change, so the Save after it writes
            // nothing. The 2 set afterwards gets no Save, and disposing the store must not write
            // it either.
            store.Set("coins", 1);
            store.Save();
            store.Set("coins", 2);
        }

        Assert.Contains("\"coins\": 1", File.ReadAllText(Saved));
        Assert.False(File.Exists(Backup));
    }

    [Theory]
    [InlineData("prefs.json"), InlineData("prefs.json.bak"), InlineData("prefs.json.tmp"), InlineData("prefs.lock")]
    public void A_folder_where_a_file_of_the_save_belongs_neither_holds_up_the_start_nor_stops_saving(string name) =>
        What_stands_where_a_file_of_the_save_belongs_neither_holds_up_the_start_nor_stops_saving(name, "folder");

    [UnixTheory]
    [InlineData("prefs.json", "pipe"), InlineData("prefs.json.bak", "pipe"), InlineData("prefs.lock", "pipe")]
    [InlineData("prefs.json", "link to nothing"), InlineData("prefs.lock", "link to nothing")]
    [InlineData("prefs.json", "link to an endless device"), InlineData("prefs.json.bak", "link to an endless device")]
    public void What_stands_where_a_file_of_the_save_belongs_neither_holds_up_the_start_nor_stops_saving(string name, string what)
    {
        // A real save comes first, so the folder is one in use. Deleting a name that doesn't exist
        // yet, such as the backup's, does nothing.
        Save(("coins", 1));
        string path = Path.Combine(Folder, name);
        File.Delete(path);
        switch (what)
        {
            case "folder":
                // The note makes the folder non-empty, so it can't be removed as an empty one, and
                // lets the test check that its content survives.
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "note"), "mine");
                break;
            case "pipe":
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "link to nothing":
                // The target's own folder is missing as well, so the target can't be created by
                // writing through the link.
                File.CreateSymbolicLink(path, Path.Combine(Folder, "nowhere", "file"));
                break;
            default:
                // Reading /dev/zero never reaches an end, so a store that read the file whole
                // would never finish opening.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        // A pipe that is opened to be read waits for a writer, which never comes.
        (bool IsWritten, SaveFault Fault)? saving = null;
        // Opening may block for good, so it runs on a thread of its own and the Join below turns a
        // hang into a failed test. As a background thread, one that is stuck doesn't keep the
        // process alive.
        var opening = new Thread(() =>
        {
            _box.World.MakeCurrent();
            using var store = Open();
            store.Set("coins", 2);
            store.Save();
            saving = (store.WaitForWrites(), store.Fault);
        })
        { IsBackground = true };
        opening.Start();
        Assert.True(opening.Join(TimeSpan.FromSeconds(20)), $"the start waits for the {what}");
        // Reading the result here relies on the Join having succeeded, as the thread sets it last,
        // before its store is disposed.
        Assert.Equal((true, SaveFault.None), saving);

        using var reopened = Open();
        Assert.Equal(2, reopened.Get("coins", 0));
        Assert.Empty(_box.TakeErrors());
        if (what == "folder")
        {
            // A folder in the place of the save or the lock is moved aside, since those names are
            // needed. One in the place of the backup or the temporary file stays where it is, and
            // saving works round it.
            string folderNow = name is "prefs.json" or "prefs.lock" ? name + ".unreadable-1" : name;
            Assert.Equal("mine", File.ReadAllText(Path.Combine(Folder, folderNow, "note")));
        }
        else if (name != "prefs.json.bak")
        {
            Assert.True(Path.Exists(path + ".unreadable-1"), $"the {what} is lost");
            // A length of 0 shows that nothing read from the device was poured into the file kept
            // aside.
            if (what == "link to an endless device") Assert.Equal(0, new FileInfo(path + ".unreadable-1").Length);
        }
        // GetFiles lists no folders, so the folder that the test itself names prefs.json.tmp isn't
        // counted.
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp*"));
    }

    /// <summary>A player who keeps the save in a synced folder, with a link to it where the game looks.</summary>
    [UnixTheory]
    [InlineData("to the file"), InlineData("relative to the file"), InlineData("to a link to the file")]
    public void A_save_that_is_a_link_to_a_file_elsewhere_is_saved_there_with_its_backup_beside_it(string link)
    {
        string synced = Directory.CreateDirectory(Path.Combine(Folder, "synced")).FullName;
        SaveIn(synced, ("coins", 1));
        string kept = Path.Combine(synced, "prefs.json");
        switch (link)
        {
            case "to the file":
                File.CreateSymbolicLink(Saved, kept);
                break;
            case "relative to the file":
                // A relative target is resolved from the folder of the link, not from the working
                // directory of the process.
                File.CreateSymbolicLink(Saved, Path.Combine("synced", "prefs.json"));
                break;
            default:
                // Two links in a row: the save points to hop, and hop to the file. A store that
                // followed one step would take hop for the file.
                File.CreateSymbolicLink(Saved, File.CreateSymbolicLink(Path.Combine(Folder, "hop"), kept).FullName);
                break;
        }

        // Two rounds, because the backup must rotate beside the target too: the first moves 1 into
        // it and the second 2, with 3 left in the file.
        foreach (int coins in (int[])[2, 3])
        {
            using var store = Open();
            Assert.False(store.WasDamaged);
            store.Set("coins", coins);
            store.Save();
        }

        // Renaming a new file over the link would replace the link and cut the save off from the
        // synced folder, so the link must still lead there.
        Assert.Equal(kept, new FileInfo(Saved).ResolveLinkTarget(returnFinalTarget: true)?.FullName);
        Assert.Contains("\"coins\": 3", File.ReadAllText(kept));
        Assert.Contains("\"coins\": 2", File.ReadAllText(kept + ".bak"));
        Assert.Equal([kept, kept + ".bak"], Directory.GetFiles(synced, "prefs.json*").Order());
        // The dot at the end of the prefix leaves out the link itself and catches a backup,
        // temporary or kept-aside file beside it.
        Assert.DoesNotContain(Directory.GetFiles(Folder), path => Path.GetFileName(path).StartsWith("prefs.json."));
        using var reopened = Open();
        Assert.Equal(3, reopened.Get("coins", 0));
    }

    [UnprivilegedFact, UnsupportedOSPlatform("windows")]
    public void A_save_that_the_system_refuses_to_read_is_moved_aside_and_saving_goes_on()
    {
        Save(("state", 1));
        Save(("state", 2));
        // The folder changes hands too, since renaming a file takes the right to write to its
        // folder.
        foreach (string path in (string[])[Folder, .. Directory.GetFiles(Folder)]) Unprivileged.Own(path);
        File.SetUnixFileMode(Saved, UnixFileMode.None);

        // The file with state 2 can't be read, so the saver starts from the backup's 1 and saves 2
        // and 3. It is a separate process because root isn't held back by file modes.
        Assert.Equal(["2", "3"], Unprivileged.Run("dotnet", typeof(EndlessSaver).Assembly.Location, Folder, "3"));

        Assert.Contains("\"state\": 3", File.ReadAllText(Saved));
        Assert.Contains("\"state\": 2", File.ReadAllText(Saved + ".unreadable-1"));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_old_file_says_why_once_and_is_tried_again()
    {
        Save(("coins", 1));
        using var store = Open();
        string away = Folder + ".away";
        // With a plain file under the folder's name, no path below it can be opened, so the writes
        // fail while the old save lies untouched elsewhere.
        Directory.Move(Folder, away);
        File.WriteAllText(Folder, "a file where the folder was");
        store.Set("coins", 2);

        Assert.False(TickPastTheDelay(store, from: 0));
        Assert.False(TickPastTheDelay(store, from: 10));
        Assert.Equal(SaveFault.Other, store.Fault);
        // Two attempts have failed, yet one error is told: the second failure for the same reason
        // stays silent.
        Assert.Single(_box.TakeErrors());

        File.Delete(Folder);
        Directory.Move(away, Folder);
        Assert.Contains("\"coins\": 1", File.ReadAllText(Saved));
        // Nothing was set since the failures, so this success shows that the unsaved change is
        // kept and written on a later attempt.
        Assert.True(TickPastTheDelay(store, from: 20));
        Assert.Equal(SaveFault.None, store.Fault);
        Assert.Contains("\"coins\": 2", File.ReadAllText(Saved));
    }

    [Theory]
    [InlineData("cut short"), InlineData("empty"), InlineData("with a digit changed")]
    public void A_write_that_reads_back_otherwise_keeps_the_old_file_and_is_told_as_a_failed_save(string damage)
    {
        Save(("coins", 1));
        byte[] old = File.ReadAllBytes(Saved);
        bool isDiskLying = true;
        // The store is handed its own way of writing a file. The lambda reads isDiskLying at each
        // write, so clearing the flag later mends the disk for the same store.
        using var store = FilePreferenceStore.TryOpen(Folder, (path, bytes) =>
            File.WriteAllBytes(path, isDiskLying ? Damaged(bytes) : bytes))!;
        store.Set("coins", 2);

        Assert.False(TickPastTheDelay(store, from: 0));
        Assert.Equal(SaveFault.Other, store.Fault);
        Assert.Contains("reads back otherwise", Assert.Single(_box.TakeErrors()));
        Assert.Equal(old, File.ReadAllBytes(Saved));
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp*"));

        isDiskLying = false;
        Assert.True(TickPastTheDelay(store, from: 10));
        Assert.Contains("\"coins\": 2", File.ReadAllText(Saved));

        byte[] Damaged(byte[] bytes)
        {
            if (damage == "cut short") return bytes[..(bytes.Length / 2)];
            if (damage == "empty") return [];
            // Still a save, but of another state.
            byte[] changed = [.. bytes];
            // Turns the 2 of coins into a 3, which leaves valid JSON of the same length. Checking
            // that it parses, or its length, would miss this; comparing the bytes finds it.
            changed[Array.LastIndexOf(changed, (byte)'2')] = (byte)'3';
            return changed;
        }
    }

    [UnprivilegedFact, UnsupportedOSPlatform("windows")]
    public void Read_only_files_do_not_stop_a_player_s_saving_and_a_read_only_folder_says_why()
    {
        Save(("state", 1));
        Save(("state", 2));
        File.WriteAllText(Saved + ".tmp", "left by a crash");
        foreach (string file in Directory.GetFiles(Folder).Append(Folder))
        {
            Unprivileged.Own(file);
            // File.Exists is false for the folder, so it stays writable. On Unix that is enough to
            // replace a read-only file by renaming another over it.
            if (File.Exists(file)) File.SetUnixFileMode(file, UnixFileMode.UserRead);
        }

        Assert.Equal(["3", "4"], Unprivileged.Run("dotnet", typeof(EndlessSaver).Assembly.Location, Folder, "4"));

        // Without the right to write, no file can be created or renamed in the folder, so state 5
        // fails and the saver prints the fault instead of the number.
        File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Assert.Equal(["Denied"], Unprivileged.Run("dotnet", typeof(EndlessSaver).Assembly.Location, Folder, "5"));
        File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Contains("\"state\": 4", File.ReadAllText(Saved));
    }

    [MountedFact]
    public void On_a_read_only_disk_the_old_file_stays_until_the_disk_can_be_written_again()
    {
        using var disk = new MountedDisk(Path.Combine(Folder, "disk"), kilobytes: 256);
        string saved = Path.Combine(disk.Folder, "prefs.json");
        SaveIn(disk.Folder, ("coins", 1));
        using var store = FilePreferenceStore.TryOpen(disk.Folder)!;
        // The disk turns read-only after the store has opened, so it is the write that meets the
        // fault and not the opening.
        disk.SetReadOnly(true);
        store.Set("coins", 2);

        Assert.False(TickPastTheDelay(store, from: 0));
        Assert.False(TickPastTheDelay(store, from: 10));
        Assert.Equal(SaveFault.ReadOnly, store.Fault);
        Assert.Single(_box.TakeErrors());
        Assert.Contains("\"coins\": 1", File.ReadAllText(saved));

        disk.SetReadOnly(false);
        Assert.True(TickPastTheDelay(store, from: 20));
        Assert.Contains("\"coins\": 2", File.ReadAllText(saved));
        // The using disposes the store once more right after this, so Dispose must bear a second
        // call.
        store.Dispose();
    }

    [MountedFact]
    public void On_a_full_disk_the_old_file_stays_and_no_temporary_file_is_left()
    {
        using var disk = new MountedDisk(Path.Combine(Folder, "disk"), kilobytes: 256);
        string saved = Path.Combine(disk.Folder, "prefs.json");
        SaveIn(disk.Folder, ("coins", 1));
        using var store = FilePreferenceStore.TryOpen(disk.Folder)!;
        string filler = disk.Fill();
        store.Set("coins", 2);
        // The long text makes the new save far larger than the old one, so it can't fit into a
        // little space left over. It does fit the 256 kilobytes once the filler is gone.
        store.Set("filling", new string('x', 100_000));

        Assert.False(TickPastTheDelay(store, from: 0));
        Assert.Equal(SaveFault.DiskFull, store.Fault);
        Assert.Single(_box.TakeErrors());
        Assert.Contains("\"coins\": 1", File.ReadAllText(saved));
        Assert.Empty(Directory.GetFiles(disk.Folder, "*.tmp*"));

        File.Delete(filler);
        Assert.True(TickPastTheDelay(store, from: 10));
        Assert.Contains("\"coins\": 2", File.ReadAllText(saved));
        store.Dispose();
    }

    [TracedFact]
    public void Each_rename_into_place_is_followed_by_syncing_the_folder()
    {
        string trace = Path.Combine(Folder, "..", Path.GetFileName(Folder) + ".trace");
        // The -f follows the threads of the saver, and -y prints the path behind each descriptor
        // in angle brackets, which the check on fsync below looks for.
        var start = new ProcessStartInfo("strace",
            ["-f", "-y", "-e", "trace=fsync,rename,renameat,renameat2", "-o", trace,
             "dotnet", typeof(EndlessSaver).Assembly.Location, Folder, "3"]);
        using (var saver = Process.Start(start)!) saver.WaitForExit();

        string[] calls = File.ReadAllLines(trace);
        File.Delete(trace);
        // The closing quote after prefs.json leaves out names that go on, such as the backup's, so
        // a rename counts when it involves the save itself: one for each of the three states.
        int[] renames = [.. calls.Index().Where(call => call.Item.Contains("prefs.json\"") && call.Item.Contains("rename"))
            .Select(call => call.Index)];
        Assert.Equal(3, renames.Length);
        // Each rename is checked against the calls up to the next one, and the last up to the end
        // of the trace. With renames at 4, 9 and 15 of 20 calls, the ranges are 5 to 8, 10 to 14
        // and 16 to 19, so one sync can't count for two renames.
        foreach (var (at, next) in renames.Zip([.. renames.Skip(1), calls.Length]))
            Assert.Contains(calls[(at + 1)..next], call => call.Contains("fsync(") && call.Contains($"<{Folder}>"));
    }

    [Fact]
    public void Random_bytes_and_random_damage_always_load()
    {
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Random(3);
        byte[] sound = Encoding.UTF8.GetBytes("""{"a": 1, "b": 2.5e3, "c": "x\u00e9|金", "d": {"e": [null]}}""");
        for (int run = 0; run < 1000; run++)
        {
            byte[] bytes = [.. sound];
            // One run in five is random throughout and tests text that is hardly JSON at all. The
            // others change one byte, which reaches the finer faults inside keys, numbers and
            // escapes.
            if (run % 5 == 0) random.NextBytes(bytes);
            else bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            File.WriteAllBytes(Saved, bytes);

            using var store = Open();

            Assert.All(store.Values.Values, value => Assert.True(value is int or float or string));
            File.Delete(Saved + ".unreadable-1");
        }
    }

    [Fact]
    public void A_process_killed_while_it_saves_leaves_a_whole_state_and_its_lock_dies_with_it()
    {
        var random = new Random(1);
        for (int run = 0; run < 12; run++)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, Folder]);
            start.RedirectStandardOutput = true;
            using var saver = Process.Start(start)!;
            // Waiting for the first line makes sure that the saver holds the lock and has saved
            // once before the second copy tries to open the folder.
            string confirmed = saver.StandardOutput.ReadLine() + "\n";
            using var secondCopy = FilePreferenceStore.TryOpen(Folder);
            // A random pause lets the kill fall at different points of a save from run to run.
            Thread.Sleep(random.Next(30));
            saver.Kill();
            confirmed += saver.StandardOutput.ReadToEnd();
            saver.WaitForExit();

            // Open throws if the folder is still locked, so getting past this line shows that the
            // lock went with the killed process.
            using var store = Open();
            int lastConfirmed = int.Parse(confirmed.TrimEnd().Split('\n')[^1]);
            int state = store.Get("state", 0);
            Assert.Null(secondCopy);
            // The kill may fall after a state is in place but before its number is printed, so one
            // state beyond the last confirmed is right too. Any less would mean that a confirmed
            // save was lost.
            Assert.InRange(state, lastConfirmed, lastConfirmed + 1);
            // All three values are set before each save, so if they agree on one state, the file
            // isn't a mix of two.
            Assert.Equal((EndlessSaver.Filling(state), state * 2), (store.Get("filling", ""), store.Get("twice", 0)));
            Assert.Empty(_box.Host.Warnings);
        }
    }

    /// <summary>
    /// TryOpen gives null for a folder that another store holds. Throwing here names the cause,
    /// where a null would surface later in the test.
    /// </summary>
    FilePreferenceStore Open() => FilePreferenceStore.TryOpen(Folder) ?? throw new IOException("The folder is locked.");

    void Save(params (string Key, object Value)[] values) => SaveIn(Folder, values);

    /// <summary>
    /// Saves on top of what the folder already holds, so earlier keys stay. Callers read the files
    /// or open the folder right afterwards, and so rely on Dispose to finish the write and let go
    /// of the lock.
    /// </summary>
    static void SaveIn(string folder, params (string Key, object Value)[] values)
    {
        using var store = FilePreferenceStore.TryOpen(folder)!;
        foreach (var (key, value) in values) store.Set(key, value);
        store.Save();
    }

    /// <summary>
    /// The first tick lets the store see the change at that time and the second comes a full delay
    /// later, when the write is due. The result tells whether it succeeded. Later calls on the same
    /// store need a larger start, such as 0, 10 and 20, so that its clock runs forward.
    /// </summary>
    static bool TickPastTheDelay(FilePreferenceStore store, int from)
    {
        store.Tick(TimeSpan.FromSeconds(from));
        store.Tick(TimeSpan.FromSeconds(from) + FilePreferenceStore.WriteDelay);
        return store.WaitForWrites();
    }
}
