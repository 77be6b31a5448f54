/*
 * Plays a video through a child ffmpeg process, which scales it and writes raw frames to its
 * standard output. A background thread runs Decode, which starts the process and reads those
 * frames, while ReadReport follows standard error for the length and the last message. A fixed set
 * of buffers goes round: ReadFrames takes one from _spare, fills it and queues it in _decoded, and
 * TryReadFrame copies it out and gives it back. Dispose only signals _stop, and the thread then
 * ends the process itself.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Redoubt.Desktop;

/// <summary>Decodes a video with the ffmpeg on the PATH, a few frames ahead of its reader, on a thread of its own.</summary>
sealed partial class FfmpegVideo : IVideoStream
{
    public const string Program = "ffmpeg";

    const int FramesAhead = 3;
    const int MostReported = 300;
    /// <summary>
    /// States of _firstFrame. It leaves Waiting once, by CompareExchange, so the timeout and the
    /// first picture can't both win.
    /// </summary>
    const int Waiting = 0, Shown = 1, Hung = 2;

    /// <summary>How long the decoder has for its first frame: one that hangs would keep its reader waiting for ever.</summary>
    public static readonly TimeSpan FirstFrameWithin = TimeSpan.FromSeconds(10);

    // Plain containers only: a playlist in a downloaded file could make ffmpeg open other files or the network.
    const string Formats = "mov,matroska,avi,ogg,flv,mpeg,mpegts,gif";

    readonly VideoRequest _request;
    readonly string _program;
    readonly TimeSpan _firstFrameWithin;
    readonly BlockingCollection<byte[]> _spare = [];
    readonly ConcurrentQueue<byte[]> _decoded = new();
    readonly CancellationTokenSource _stop = new();
    readonly TaskCompletionSource<float> _length = new();
    volatile bool _isDone, _isDamaged;
    int _firstFrame;

    public FfmpegVideo(VideoRequest request, string program = Program, TimeSpan? firstFrameWithin = null)
    {
        (_program, _firstFrameWithin) = (program, firstFrameWithin ?? FirstFrameWithin);
        _request = request with { Path = Path.GetFullPath(request.Path) };
        // Started last, because Run reads the fields set above.
        new Thread(Run) { IsBackground = true, Name = "Video" }.Start();
    }

    public float Length => _length.Task.IsCompleted ? _length.Task.Result : 0;

    /// <summary>
    /// _isDone is read first: once it is set nothing more is queued, so an empty queue is then
    /// final.
    /// </summary>
    public bool HasEnded => _isDone && _decoded.IsEmpty;

    public bool IsDamaged => _isDamaged;

    /// <summary>
    /// False means that no frame is ready, which may be only for now. The span must hold a whole
    /// frame, and the buffer goes back only after the copy, since the decoder writes over it.
    /// </summary>
    public bool TryReadFrame(Span<byte> pixels)
    {
        if (!_decoded.TryDequeue(out byte[]? frame)) return false;
        frame.CopyTo(pixels);
        _spare.Add(frame);
        return true;
    }

    public void Dispose() => _stop.Cancel();

    void Run()
    {
        try
        {
            Decode();
        }
        catch (Win32Exception e)
        {
            Log.Warning($"Videos don't play, because ffmpeg can't be started from the PATH: {e.Message}");
        }
        catch (OperationCanceledException)
        {
            // Disposed while waiting for the reader, which is how a looping video ends.
        }
        catch (IOException e)
        {
            Log.Warning($"The video {_request.Path} broke off: {e.Message}");
        }
        finally
        {
            _isDone = true;
        }
    }

    void Decode()
    {
        using var ffmpeg = Process.Start(CommandLine())!;
        // The registrations are disposed before the process, and that waits for a callback under
        // way, so neither kills a process already disposed.
        using var killOnStop = _stop.Token.Register(ffmpeg.Kill);
        using var firstFrameDue = new CancellationTokenSource(_firstFrameWithin);
        using var killOnHang = firstFrameDue.Token.Register(() =>
        {
            if (Interlocked.CompareExchange(ref _firstFrame, Hung, Waiting) == Waiting) ffmpeg.Kill();
        });
        // Read alongside the frames: if standard error filled up, ffmpeg would block and send no
        // more pictures.
        var lastReport = ReadReport(ffmpeg.StandardError);
        try
        {
            ReadFrames(ffmpeg.StandardOutput.BaseStream);
        }
        catch
        {
            // Without this the wait below might not end, as ffmpeg can be stuck writing frames
            // that nobody reads.
            ffmpeg.Kill();
            throw;
        }
        finally
        {
            ffmpeg.WaitForExit();
        }
        // Checked before the exit code, which a killed process also leaves non-zero.
        if (_firstFrame == Hung)
            Log.Warning($"The video {_request.Path} is not played: ffmpeg gave no picture in {_firstFrameWithin.TotalSeconds:0} s.");
        else if (ffmpeg.ExitCode != 0 && !_stop.IsCancellationRequested)
        {
            _isDamaged = true;
            Log.Warning($"The video {_request.Path} can't be played: {lastReport.Result}");
        }
    }

    void ReadFrames(Stream output)
    {
        for (int i = 0; i < FramesAhead; i++) _spare.Add(new byte[_request.Width * _request.Height * Texture.BytesPerPixel]);
        while (true)
        {
            // Waits until the reader returns a buffer, which holds ffmpeg back once its pipe is
            // full.
            byte[] frame = _spare.Take(_stop.Token);
            if (output.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) < frame.Length) return;
            // Length is thus known before the first frame can be read. ReadReport completes it in
            // any case, with 0 if need be.
            _length.Task.Wait(_stop.Token);
            if (Interlocked.CompareExchange(ref _firstFrame, Shown, Waiting) == Hung) return;
            _decoded.Enqueue(frame);
        }
    }

    /// <summary>Picks the length out of what ffmpeg says, and ends with its last line. Lines are cut short as they are read:
    /// a decoder that prints garbage fills neither the memory nor the log.</summary>
    async Task<string> ReadReport(StreamReader report)
    {
        var line = new StringBuilder(MostReported);
        string last = "";
        char[] read = new char[4096];
        try
        {
            for (int count; (count = await report.ReadAsync(read)) > 0;)
            {
                for (int i = 0; i < count; i++)
                {
                    if (read[i] is not ('\n' or '\r'))
                    {
                        if (line.Length < MostReported) line.Append(read[i]);
                    }
                    else if (line.Length > 0)
                    {
                        last = Heard(line);
                    }
                }
            }
            if (line.Length > 0) last = Heard(line);
        }
        finally
        {
            _length.TrySetResult(0);
        }
        return last;
    }

    string Heard(StringBuilder line)
    {
        string heard = line.ToString();
        line.Clear();
        if (DurationLine().Match(heard) is { Success: true } match) _length.TrySetResult(SecondsIn(match));
        return heard;
    }

    /// <summary>
    /// For 00:01:30.50 the sum goes 0, 1, then 1 * 60 + 30.5 = 90.5 seconds.
    /// </summary>
    static float SecondsIn(Match duration) => duration.Groups["part"].Captures
        .Aggregate(0f, (sum, part) => sum * 60 + float.Parse(part.Value, CultureInfo.InvariantCulture));

    ProcessStartInfo CommandLine()
    {
        string size = $"{_request.Width}:{_request.Height}";
        // A 1920x1080 video asked for at 640x480 becomes 640x360, with 60 rows of padding above
        // and below.
        string fit = $"scale={size}:force_original_aspect_ratio=decrease:force_divisible_by=2,format=rgb24,pad={size}:-1:-1";
        string[] arguments =
        [
            "-nostdin", "-hide_banner", "-nostats", "-xerror", "-threads", "1", "-filter_threads", "1",
            "-protocol_whitelist", "file", "-format_whitelist", Formats,
            "-stream_loop", _request.Loop ? "-1" : "0", "-i", "file:" + _request.Path,
            "-map", "0:v:0", "-vf", $"fps={_request.FramesPerSecond},{fit}", "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1",
        ];
        return new(_program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, CreateNoWindow = true };
    }

    /// <summary>
    /// The time is optional, so a length given as N/A matches without parts and yields 0 at once,
    /// instead of leaving ReadFrames waiting for the report to end.
    /// </summary>
    [GeneratedRegex(@"^  Duration: (?:(?<part>[0-9]+):(?<part>[0-9]+):(?<part>[0-9]+\.[0-9]+))?")]
    private static partial Regex DurationLine();
}
