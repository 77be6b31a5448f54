/*
 * Bakes sound files and a gun table from a temporary folder and checks which clips are written,
 * how long they are and which faults are reported. The constructor, which xUnit runs before each
 * case, lays out valid sources and bakes them once, so a test sees just the effect of its own
 * change. Bake is for runs that must succeed and returns the names of the clips written; Run hands
 * back the faults for tests that expect them. Sources, output and cache share one root, which
 * Dispose deletes.
 */
using System.Text;
using Redoubt.Engine;

namespace Redoubt.Tests;

public sealed class SoundBakerTests : IDisposable
{
    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("redoubt-");

    public SoundBakerTests()
    {
        Write("Audio/_groups.sound", "group g -20");
        Write("Audio/UI/a.sound", "clip tick g\n 0 0 noise | hit 0 0.1");
        // The clip bang is marked as a shot, so it depends on the gun table and also yields
        // bang_double; hiss does neither.
        Write("Audio/Sound/b.sound", "clip bang g shot\n 0 0 noise | hit 0 1\nclip hiss g\n 0 0 pink | hit 0 0.1");
        // Has to come before the bake, because a missing gun table is a fault.
        WriteGun(rate: "0.19");
        Assert.Equal(["bang", "bang_double", "hiss", "tick"], Bake());
    }

    string Baked => Path.Combine(_root.FullName, "baked");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void Only_what_has_changed_is_baked_again_and_it_comes_out_the_same()
    {
        byte[] tick = File.ReadAllBytes(Path.Combine(Baked, "Audio/UI/tick.wav"));
        Assert.Empty(Bake());

        // The text of tick is the same, but it now stands second in a changed file, and the whole
        // file is baked again.
        Write("Audio/UI/a.sound", "clip tock g\n 0 0 noise | hit 0 0.2\nclip tick g\n 0 0 noise | hit 0 0.1");
        Assert.Equal(["tick", "tock"], Bake());
        // Identical bytes show that the noise in a clip doesn't depend on its place in the file or
        // on the clips beside it.
        Assert.Equal(tick, File.ReadAllBytes(Path.Combine(Baked, "Audio/UI/tick.wav")));

        // The group's level enters each of its clips, so changing it bakes them all again, though
        // their own files are untouched.
        Write("Audio/_groups.sound", "group g -23");
        File.Delete(Path.Combine(_root.FullName, "Audio/UI/a.sound"));
        Assert.Equal(["bang", "bang_double", "hiss"], Bake());
        // With their source gone, the baked tick and tock have to be removed as well.
        Assert.Empty(Directory.GetFiles(Path.Combine(Baked, "Audio/UI")));

        // A damaged line of the index vouches for nothing, and its clip is baked again.
        string index = Path.Combine(Baked, BakedClip.IndexFile);
        // Of the clips left, hiss alone has this word in its line, so it alone is baked again. The
        // tab after the word goes too, which runs two fields together.
        File.WriteAllText(index, File.ReadAllText(index).Replace("\tOnce\t", "\tOnc"));
        Assert.Equal(["hiss"], Bake());
    }

    [Fact]
    public void A_guns_clip_follows_its_fire_rate_and_its_double_fire_clip_the_halved_rate()
    {
        WriteGun(rate: "0.09");

        Assert.Equal(["bang", "bang_double"], Bake());
        // Lengths are rounded up to whole sixtieths of a second: 0.09 s is 5.4 of them and becomes
        // 6. Double fire halves the time to 0.045 s, which is 2.7 and becomes 3.
        Assert.Equal(6 / 60f, LengthOf("bang"), tolerance: 1e-5);
        Assert.Equal(3 / 60f, LengthOf("bang_double"), tolerance: 1e-5);
    }

    /// <summary>
    /// The limit of 600 s holds for each way of making a sound long: a stroke, its start, a room, a
    /// loop's length or a score. At tempo 1 a beat lasts 60 s, so 20000 beats come to 1200000 s,
    /// and a loop length of 2 doesn't excuse the score.
    /// </summary>
    [Theory]
    [InlineData("clip hiss g\n 0 0 noise | hit 0 0.1", "is also in Audio/Sound/b.sound")]
    [InlineData("clip pop g shot\n 0 0 noise | hit 0 0.1", "no gun has the sound")]
    [InlineData("clip hush g", "silent")]
    [InlineData("", "c.sound(1): error: the file holds no clip")]
    [InlineData("clip hiss2 g\n 0 0 pink | hit 0 1e30", "c.sound(2): error: 1E+30 s is longer than the 600 s that a sound may last")]
    [InlineData("clip hiss2 g\n 2000000 0 pink | hit 0 0.1", "c.sound(2): error: 2000000.1 s is longer than the 600 s")]
    [InlineData("clip hiss2 g\n 0 0 pink | hit 0 0.1\n room -13 1e9", "c.sound(3): error: 1E+09 s is longer than the 600 s")]
    [InlineData("clip hiss2 g loop length=1e9\n 0 0 pink | hold 0 0.1", "c.sound(1): error: 1E+09 s is longer than the 600 s")]
    [InlineData("instrument bell\n 0 0 sine x1 | hit 0 0.3\nclip tune g loop\n tempo 1 beats=20000\n part a bell 0\n section s\n  chords C\n  a 1",
        "c.sound(4): error: 1200000 s is longer than the 600 s")]
    [InlineData("instrument bell\n 0 0 sine x1 | hit 0 0.3\nclip tune g loop length=2\n tempo 1 beats=20000\n part a bell 0\n section s\n  chords C\n  a 1",
        "c.sound(4): error: 1200000 s is longer than the 600 s")]
    [InlineData("clip hiss2 g\n 0 0 pink | hit 0 \u00C30.1", "c.sound(2): error: the text is not UTF-8: byte 0xC3 can't be read")]
    [InlineData("clip hum g\n 0 0 saw 110 voices=100000000 | hit 0 0.1", "c.sound(2): error: voices= is a whole number from 1 to 64")]
    [InlineData("clip hum g\n 0 0 saw 110 voices=2.5 | hit 0 0.1", "c.sound(2): error: voices= is a whole number")]
    [InlineData("clip twang g\n 0 0 pluck 1e-30 1 | hit 0 0.1", "c.sound(2): error: a string at 1E-30 Hz can't be plucked")]
    [InlineData("clip roar g\n 0 0 noise | boost 1000 1e30 | hit 0 0.1", "c.sound(1): error: \"roar\" grows beyond any level")]
    [InlineData("clip hum g loop length=0.00001\n 0 0 noise | hold 0 0.1", "c.sound(1): error: a loop needs a score or a length of a frame")]
    [InlineData("clip hush g trim=-1e30\n 0 0 noise | hit 0 0.1", "c.sound(1): error: \"hush\" can't be brought to the -1E+30 LUFS")]
    [InlineData("group loud 1e30\nclip roar loud\n 0 0 noise | hit 0 0.1", "c.sound(2): error: \"roar\" can't be brought to the 1E+30 LUFS")]
    [InlineData("instrument bell\n 0 0 sine x1 | hit 0 0.3\nclip tune g loop\n tempo 100\n part a bell 0 shift=-1000\n section s\n  chords C\n  a 1",
        "c.sound(3): error: \"tune\" can't be brought to the -20 LUFS that its group and trim ask for")]
    public void A_fault_fails_every_bake_until_it_is_mended(string text, string problem)
    {
        // One byte a character, so that a letter beyond ASCII stands for a byte that is no UTF-8.
        File.WriteAllBytes(Path.Combine(_root.FullName, "Audio/Sound/c.sound"), Encoding.Latin1.GetBytes(text));

        // Run twice on the same files, because a fault must not be forgotten once its source has
        // been seen. Single also demands that one mistake gives one fault.
        Assert.Contains(problem, Assert.Single(Run().Sorted));
        Assert.Contains(problem, Assert.Single(Run().Sorted));
    }

    /// <summary>
    /// Takes the length from the clip as loaded from the baked output, not from its source.
    /// </summary>
    float LengthOf(string clip) => new ContentLibrary(Baked).Load<AudioClip>("Audio/Sound/" + clip)!.Length;

    [Theory]
    [InlineData("""<Guns><gun sound="bang" fire_rate="fast"/></Guns>""", @"gun_config.xml\(1\): error: ""fire_rate"" is not a")]
    [InlineData("<Guns>\n <gun sound=\"bang\" fire_rate=\"0,19\"/></Guns>", @"gun_config.xml\(2\): error: ""fire_rate"" has a")]
    [InlineData("<Guns>\n  <gun sound=\"bang\" fire_rate=\"0.19\"</Guns>", @"gun_config.xml\(2\): error: the tag is not closed")]
    [InlineData(null, @"gun_config.xml\(0\): error: the gun table is missing")]
    [InlineData("""<Guns><gun sound="bang" fire_rate="1e30"/></Guns>""", @"\(1\): error: ""fire_rate"" is 1e30; a shot's sound can't last")]
    [InlineData("""<Guns><gun sound="bang" fire_rate="-0.2"/></Guns>""", @"\(1\): error: ""fire_rate"" is -0.2; the seconds between two")]
    public void A_slip_in_the_gun_table_is_named_there_and_costs_only_the_guns_clips(string? table, string fault)
    {
        var file = Path.Combine(_root.FullName, "Config/gun_config.xml");
        if (table is null) File.Delete(file);
        else Write("Config/gun_config.xml", table);

        Assert.Matches(fault, Assert.Single(Run().Sorted));
        // The constructor's bake left bang and bang_double here; both must be gone, while hiss,
        // which needs no gun, stays.
        Assert.Equal(["hiss.wav"], Directory.GetFiles(Path.Combine(Baked, "Audio/Sound")).Select(Path.GetFileName));
    }

    void WriteGun(string rate) => Write("Config/gun_config.xml", $"""<Guns><gun sound="bang" fire_rate="{rate}"/></Guns>""");

    /// <summary>
    /// Handed over as characters, because a BinaryWriter puts a length in front of a string.
    /// </summary>
    void Write(string file, string text) =>
        BakeFolders.Write(Path.Combine(_root.FullName, file), writer => writer.Write(text.ToCharArray()));

    Faults Run()
    {
        var faults = new Faults();
        SoundBaker.Bake(new BakeFolders(_root.FullName, Baked, Path.Combine(_root.FullName, "cache")), faults);
        return faults;
    }

    /// <summary>The names of the clips that were written.</summary>
    string[] Bake()
    {
        // Marks the clips already there with an old time, so that a different time after the run
        // means the file was written, even if its bytes are the same.
        foreach (var clip in Clips()) clip.LastWriteTimeUtc = DateTime.UnixEpoch;
        Assert.Empty(Run().Sorted);
        // Lists the files afresh, which picks up new clips, drops deleted ones and avoids the
        // times that the earlier FileInfo objects hold. The last four characters cut off are
        // ".wav".
        return [.. Clips().Where(clip => clip.LastWriteTimeUtc != DateTime.UnixEpoch).Select(clip => clip.Name[..^4]).Order()];

        FileInfo[] Clips() => _root.GetFiles("*.wav", SearchOption.AllDirectories);
    }
}
