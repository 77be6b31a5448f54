/*
 * Renders short sound texts in memory and measures the frames for pitch, timing, loudness and
 * stereo. Render supplies the group g at -20 and returns the first clip; Slice cuts out a span
 * given in seconds. Strength weighs a single frequency in such a span, and KeyHeardIn uses it to
 * find the loudest key. Mistakes in a text surface as a BakeException from Render.
 */
namespace Redoubt.Tests;

public class SynthesiserTests
{
    const string Tone = "instrument tone\n 0 0 sine x1 | hold 0.002 0.005\n";

    [Theory]
    [InlineData("sine A4", 440), InlineData("saw Bb2", 116.54), InlineData("square F#5", 739.99)]
    [InlineData("pluck A5 3", 880), InlineData("struck 300 2 1 2.7", 300), InlineData("sine 900>200:0.05", 200)]
    public void Sources_are_in_tune(string source, double hertz)
    {
        // Skips the first 0.1 s, by which time the glide from 900 to 200 Hz, which takes 0.05 s,
        // has settled.
        var tail = Slice(Render($"clip a g\n 0 0 {source} | shape 1>1:1"), 0.1, 0.8);

        // Tries each cent from -50 to 50 around the wanted pitch and keeps the strongest.
        int cents = Enumerable.Range(-50, 101).MaxBy(cents => Strength(tail, hertz * Math.Pow(2, cents / 1200.0)));

        Assert.InRange(cents, -2, 2);
    }

    [Fact]
    public void A_high_sawtooth_folds_next_to_nothing_back_below_its_pitch()
    {
        // Harmonics 14 and 15 are at 42000 and 45000 Hz, which lie 2100 and 900 Hz from a sample
        // rate of 44100 Hz.
        var saw = Slice(Render("clip a g\n 0 0 saw 3000 | shape 1>1:1"), 0.1, 0.8);

        // The 14th and 15th harmonics would land here, at a fourteenth and a fifteenth of the strength.
        Assert.All([2100, 900], alias => Assert.True(Strength(saw, alias) < Strength(saw, 3000) / 1000));
    }

    [Fact]
    public void A_score_plays_its_notes_and_the_steps_of_its_chords_on_time()
    {
        // At tempo 240 a beat is 0.25 s and a bar 1 s. The phrase holds A4 for two beats, splits
        // the third into C5 and a rest, and ends on the third of the chord, taken at or above G3:
        // C4 in Am, B3 in G and F#4 in D. In bar two the chord changes halfway, so that step
        // follows G, not F. Section two repeats the phrase over its own chord.
        var music = Render(Tone + """
            clip a g loop
              tempo 240
              part lead tone 0 low=G3
              phrase call  A4 - [C5 .] 3
              section one
                chords  Am | F G
                lead    $call
              section two like=one
                chords  D
            """);
        (double Start, double End, string? Note)[] expected =
        [
            (0, 0.45, "A4"), (0.5, 0.61, "C5"), (0.64, 0.74, null), (0.75, 0.98, "C4"),
            (1, 1.45, "A4"), (1.75, 1.98, "B3"), (2.5, 2.61, "C5"), (2.75, 2.98, "F#4"),
        ];

        Assert.Equal(3 * Signal.Rate, music.Length);
        Assert.All(expected, stroke => Assert.Equal(
            stroke.Note is null ? null : Pitch.KeyOf(stroke.Note), KeyHeardIn(Slice(music, stroke.Start, stroke.End))));
    }

    [Fact]
    public void A_loop_begins_with_the_tail_of_its_end()
    {
        // The tone starts at 0.9 s and lasts 0.31 s, so 0.21 s of it runs past the end of the loop
        // and has to sound at the start.
        var loop = Render("clip a g loop length=1\n 0.9 0 sine A4 | shape 0>1:0.01>1:0.3>0:0.31");

        Assert.Equal(69, KeyHeardIn(Slice(loop, 0, 0.2)));
        Assert.Null(KeyHeardIn(Slice(loop, 0.4, 0.8)));
    }

    [Fact]
    public void A_room_rings_for_as_long_as_it_is_told_and_differently_in_each_ear()
    {
        var clap = Render("clip a g\n 0 0 noise | lowpass 600 | lowpass 600 | hit 0 0.05\n room 0 2");

        // A ring that falls by 60 dB in 2 s loses 15 dB in the half second between these spans.
        // Both begin long after the 0.05 s clap, so the room is what they measure.
        Assert.InRange(Level(0.3) - Level(0.8), 12, 19);
        var tail = Slice(clap, 0.3, 0.6);
        // The ratio would be 1 if both ears heard the same, and is near 0 when they are unrelated.
        Assert.InRange(tail.Sum(frame => frame.X * frame.Y) / tail.Sum(frame => frame.X * frame.X), -0.5, 0.5);

        float Level(double start) => Loudness.Of(Slice(clap, start, start + 0.2), ClipKind.Loop);
    }

    [Fact]
    public void A_clip_is_as_loud_as_its_group_however_sharp_its_peaks()
    {
        // By the definition of the unit, a 1 kHz sine in both ears is as many LUFS as its peak is below full scale.
        var tone = Render("clip a g\n 0 0 sine 1000 | shape 0>1:0.1>1:1");
        var spiky = Render("clip a g\n 0 -30 sine 1000 | shape 0>1:0.1>1:1\n 0.5 0 noise | hit 0 0.002");

        Assert.Equal(0.1, tone.Max(frame => frame.X), tolerance: 0.003);
        Assert.Equal(-20, Loudness.Of(spiky, ClipKind.Once), tolerance: 0.3);
        // The click must not pull the loudness down: the clip still reaches -20 LUFS while its
        // peak is held to about 0.7. The lower bound shows that the click is still there.
        Assert.InRange(spiky.Max(frame => Math.Abs(frame.X)), 0.6, 0.701);
    }

    [Theory]
    [InlineData("clip a none", 1, "no group \"none\"")]
    [InlineData("clip a g\n 0 0 sine 440", 2, "never ends")]
    [InlineData("clip a g\n 0 0 saw 440 voice=3 | hit 0 1", 2, "\"voice=3\" means nothing")]
    [InlineData("clip a g\n 0 0 sine 9>8:2>7:1 | hit 0 1", 2, "must rise")]
    [InlineData("instrument me\n 0 0 me", 2, "no stage or instrument \"me\"")]
    [InlineData("clip a g loop\n 0 0 noise | hit 0 1", 1, "needs a score or a length")]
    [InlineData("clip a g", 1, "silent")]
    [InlineData(Tone + "clip a g\n tempo 99\n part p tone 0\n section s\n chords C\n p C4 H4", 8, "\"H4\" is not a note")]
    [InlineData(Tone + "clip a g\n tempo 99\n part p tone 0\n section s\n chords C\n p [C4 D4", 8, "brackets")]
    [InlineData(Tone + "clip a g\n tempo 99\n part p tone 0\n section s\n chords C | F | G\n p 1 | 5", 8, "don't fit")]
    public void A_mistake_is_named_with_its_line(string text, int line, string problem)
    {
        string message = Assert.Throws<BakeException>(() => Render(text)).Message;

        Assert.StartsWith($"test.sound({line})", message);
        Assert.Contains(problem, message);
    }

    /// <summary>
    /// The group comes from a file of its own, so the lines of the text under test count from 1.
    /// </summary>
    static Vector2[] Render(string text) =>
        new SoundFile([.. Words.LinesOf("_g.sound", "group g -20"), .. Words.LinesOf("test.sound", text)]).Recipes[0].Render();

    static Vector2[] Slice(Vector2[] frames, double start, double end) => frames[Signal.Frames(start)..Signal.Frames(end)];

    /// <summary>
    /// Gives null for near silence, judged by the left channel's peak. Otherwise it tries keys 48
    /// to 83, so a note outside them would be reported as some key within.
    /// </summary>
    static int? KeyHeardIn(Vector2[] frames) =>
        frames.Max(frame => frame.X) < 0.002 ? null : Enumerable.Range(48, 36).MaxBy(key => Strength(frames, Pitch.Hertz(key)));

    /// <summary>
    /// Sums the left channel against a turning phase, as one term of a Fourier transform. The sum
    /// isn't divided by the number of frames, so compare strengths within the same slice.
    /// </summary>
    static double Strength(Vector2[] frames, double hertz)
    {
        Complex sum = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            // Fades the slice in and out from 0 at its ends to 2 in the middle, so its cut edges
            // don't smear strength over other frequencies.
            double window = 1 - Math.Cos(Math.Tau * i / frames.Length);
            sum += Complex.FromPolarCoordinates(frames[i].X * window, Math.Tau * hertz * i / Signal.Rate);
        }
        return sum.Magnitude;
    }
}
