/*
 * Tests the video player against real decoder processes. Prepare writes a file into the sandbox's
 * data folder and starts preparing it, and Await steps the sandbox until a condition holds, since
 * a process answers in its own time. Results are read from the colour shown, the player's state,
 * the host's warnings and the system's list of processes. Some tests put a shell script in the
 * decoder's place to make it hang or fail.
 */
using System.Text;

namespace Redoubt.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    readonly Sandbox _sandbox = new();
    /// <summary>
    /// Field initialisers run in the order written, so the sandbox is there before this object is
    /// made in it.
    /// </summary>
    readonly VideoPlayer _player = new SceneObject("Screen").Add<VideoPlayer>();

    string Shown => TestClip.ColourOf(_player.Texture);

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_video_rests_on_its_first_frame_then_plays_and_loops_or_ends(bool loop)
    {
        // The leading dash, blanks, quotes and shell signs must reach the decoder as part of a
        // plain file name.
        Prepare("-a clip; $(with) 'odd' name.mp4", TestClip.Bytes, loop);
        Await(() => _player.IsPrepared);
        _sandbox.RunSeconds(1);
        Assert.Equal(("red", 1f, false), (Shown, _player.Length, _player.IsPlaying));

        _player.Play();
        double start = Time.RealNow;
        Await(() => Shown == "blue");
        Assert.True(Time.RealNow - start > 0.49f, "The first half lasts half a second.");

        // A looping video comes round to red again; one that doesn't loop stops, and the second
        // condition keeps the wait from going on in vain.
        Await(() => Shown == "red" || !_player.IsPlaying);
        Assert.Equal(loop, _player.IsPlaying);
        Assert.Empty(_sandbox.Host.Warnings);
    }

    [Theory]
    [InlineData("junk.mp4", "This is no video.")]
    [InlineData("list.mp4", "ffconcat version 1.0\nfile private.mp4\n")]
    public void A_file_that_is_no_video_or_points_to_another_is_never_prepared(string name, string content)
    {
        // The list names this playable clip in its own folder, so a decoder that followed it would
        // succeed and the test would notice.
        File.WriteAllBytes(Path.Combine(_sandbox.Host.DataFolder, "private.mp4"), TestClip.Bytes);
        Prepare(name, Encoding.ASCII.GetBytes(content), loop: true);

        Await(() => _sandbox.Host.Warnings.Any());
        _player.Play();

        Assert.Contains(name, Assert.Single(_sandbox.Host.Warnings));
        Assert.False(_player.IsPrepared || _player.IsPlaying);
        Await(() => _player.HasFailed);
        Assert.True(_player.IsFileDamaged, "a file that the decoder refused is taken for one that a new copy can't mend");
    }

    [Theory]
    [InlineData("stop"), InlineData("destroy"), InlineData("end the world")]
    public void The_decoder_process_ends_with_its_player(string ending)
    {
        Prepare("clip.mp4", TestClip.Bytes, loop: true);
        Await(() => _player.IsPrepared);
        // Without this check the wait for the process to be gone could pass because it was never
        // found.
        Assert.True(IsBeingDecoded(_player.Path));

        if (ending == "stop") _player.Stop();
        else if (ending == "destroy") _player.Destroy();
        else _sandbox.World.Dispose();

        Await(() => !IsBeingDecoded(_player.Path));
        Assert.Empty(_sandbox.Host.Warnings);
    }

    [Fact]
    public void A_decoder_that_hangs_before_its_first_picture_is_ended_and_named_once()
    {
        // exec puts sleep in the shell's place, so the process the player started is the one that
        // hangs. The odd number makes it easy to find among the command lines.
        UseDecoder("exec sleep 7261");
        _sandbox.Host.VideoPatience = TimeSpan.FromSeconds(1);
        Prepare("clip.mp4", TestClip.Bytes, loop: true);
        Await(() => IsBeingDecoded("7261"));

        Await(() => _player.HasFailed);

        Assert.Contains("clip.mp4 is not played: ffmpeg gave no picture in 1 s", Assert.Single(_sandbox.Host.Warnings));
        Assert.False(IsBeingDecoded("7261"));
        Assert.False(_player.IsFileDamaged, "a decoder that never answers is taken for a damaged file");
    }

    [Fact]
    public void A_decoder_that_prints_megabytes_of_garbage_in_one_line_is_named_in_a_short_one()
    {
        // Line ends are stripped, so the error output is one line of nearly 3 MB.
        UseDecoder("head -c 3000000 /dev/urandom | tr -d '\\n\\r' >&2; exit 1");
        Prepare("clip.mp4", TestClip.Bytes, loop: true);

        Await(() => _player.HasFailed);

        string warning = Assert.Single(_sandbox.Host.Warnings);
        Assert.StartsWith($"The video {_player.Path} can't be played: ", warning);
        // The lower bound shows that some of the output is still quoted, and the upper one that it
        // is cut short whatever the length of the path.
        Assert.InRange(warning.Length, 300, 300 + _player.Path.Length + 100);
    }

    /// <summary>Decodes with a shell script in place of ffmpeg.</summary>
    void UseDecoder(string script)
    {
        string decoder = Path.Combine(_sandbox.Host.DataFolder, "odd-ffmpeg");
        File.WriteAllText(decoder, $"#!/bin/sh\n{script}\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(decoder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        _sandbox.Host.VideoDecoder = decoder;
    }

    /// <summary>
    /// Searches the command lines under /proc for the text. Folders there that aren't processes
    /// have no such file, and a process may end between listing and reading; both raise an
    /// IOException and count as no match.
    /// </summary>
    static bool IsBeingDecoded(string path) => Directory.EnumerateDirectories("/proc").Any(process =>
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline")).Contains(path);
        }
        catch (IOException)
        {
            return false;
        }
    });

    void Prepare(string name, byte[] content, bool loop)
    {
        _player.Path = Path.Combine(_sandbox.Host.DataFolder, name);
        _player.Loop = loop;
        File.WriteAllBytes(_player.Path, content);
        _player.Prepare();
    }

    void Await(Func<bool> condition) => RealIo.StepUntil(() => _sandbox.Step(), condition);
}
