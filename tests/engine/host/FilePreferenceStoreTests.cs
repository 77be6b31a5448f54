using System.Diagnostics;
using System.Text;

namespace Redoubt.Tests;

public sealed class FilePreferenceStoreTests : IDisposable
{
    readonly Sandbox _box = new();

    string Folder => _box.Host.DataFolder;
    string Saved => Path.Combine(Folder, "prefs.json");
    string Backup => Saved + ".bak";

    public void Dispose() => _box.Dispose();

    [Fact]
    public void Values_come_back_as_the_kind_they_were()
    {
        (string Key, object Value)[] values =
            [("int", -7), ("whole", 3f), ("huge", 1e20f), ("tiny", 1.5e-9f), ("text", "12|\"金\"\n"), ("", "")];
        Save(values);

        using var store = Open();

        Assert.Equal(values.ToDictionary(), store.Values);
        Assert.Contains("\"whole\": 3.0", File.ReadAllText(Saved));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_falls_back_alone()
    {
        File.WriteAllText(Saved, """{"a": true, "b": [1], "c": 99999999999, "d": "\ud800", "text": "5", "good": 4}""");

        using var store = Open();

        Assert.Equal((9, 9, 4), (store.Get("c", 9), store.Get("text", 9), store.Get("good", 9)));
        Assert.Equal(5, _box.Host.Warnings.Count());
    }

    [Theory]
    [InlineData(""), InlineData("{\"coins\": 2"), InlineData("[1]"), InlineData("\0\0\0\0"), InlineData(null)]
    public void The_backup_stands_in_for_a_file_that_is_unreadable_or_missing(string? damage)
    {
        Save(("coins", 1));
        Save(("coins", 2));
        if (damage is null) File.Delete(Saved);
        else File.WriteAllText(Saved, damage);

        Save(("gems", 5));

        using var store = Open();
        Assert.Equal((1, 5), (store.Get("coins", 0), store.Get("gems", 0)));
        Assert.Contains("\"coins\": 1", File.ReadAllText(Backup));
        Assert.Equal(damage is null ? [] : [damage], Directory.GetFiles(Folder, "*unreadable*").Select(File.ReadAllText));
    }

    [Fact]
    public void Changes_are_written_within_two_seconds_even_while_more_keep_coming()
    {
        using var store = Open();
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
            store.Set("coins", 1);
            store.Save();
            store.Set("coins", 2);
        }

        Assert.Contains("\"coins\": 1", File.ReadAllText(Saved));
        Assert.False(File.Exists(Backup));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_old_file_and_is_tried_again()
    {
        Save(("coins", 1));
        using var store = Open();
        var obstacle = Directory.CreateDirectory(Saved + ".tmp");
        store.Set("coins", 2);

        Assert.False(TickPastTheDelay(from: 0));
        Assert.False(TickPastTheDelay(from: 10));
        Assert.Contains("\"coins\": 1", File.ReadAllText(Saved));
        Assert.Single(_box.TakeErrors());

        obstacle.Delete();
        Assert.True(TickPastTheDelay(from: 20));
        Assert.Contains("\"coins\": 2", File.ReadAllText(Saved));

        bool TickPastTheDelay(int from)
        {
            store.Tick(TimeSpan.FromSeconds(from));
            store.Tick(TimeSpan.FromSeconds(from) + FilePreferenceStore.WriteDelay);
            return store.WaitForWrites();
        }
    }

    [Fact]
    public void Random_bytes_and_random_damage_always_load()
    {
        var random = new Random(3);
        byte[] sound = Encoding.UTF8.GetBytes("""{"a": 1, "b": 2.5e3, "c": "x\u00e9|金", "d": {"e": [null]}}""");
        for (int run = 0; run < 1000; run++)
        {
            byte[] bytes = [.. sound];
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
            string confirmed = saver.StandardOutput.ReadLine() + "\n";
            using var secondCopy = FilePreferenceStore.TryOpen(Folder);
            Thread.Sleep(random.Next(30));
            saver.Kill();
            confirmed += saver.StandardOutput.ReadToEnd();
            saver.WaitForExit();

            using var store = Open();
            int lastConfirmed = int.Parse(confirmed.TrimEnd().Split('\n')[^1]);
            int state = store.Get("state", 0);
            Assert.Null(secondCopy);
            Assert.InRange(state, lastConfirmed, lastConfirmed + 1);
            Assert.Equal((EndlessSaver.Filling(state), state * 2), (store.Get("filling", ""), store.Get("twice", 0)));
            Assert.Empty(_box.Host.Warnings);
        }
    }

    FilePreferenceStore Open() => FilePreferenceStore.TryOpen(Folder) ?? throw new IOException("The folder is locked.");

    void Save(params (string Key, object Value)[] values)
    {
        using var store = Open();
        foreach (var (key, value) in values) store.Set(key, value);
        store.Save();
    }
}
