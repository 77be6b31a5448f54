namespace Redoubt.Engine;

/// <summary>Plays a local video file into a texture, without sound and on real time. Its decoder ends with it.</summary>
public sealed class VideoPlayer : Component, IDisposable
{
    const int FrameWidth = 512;
    const int FrameHeight = 288;
    const int StepsPerFrame = 2;

    IVideoStream? _stream;
    int _stepsOnFrame;

    /// <summary>Takes effect with the next <see cref="Prepare"/>, as does <see cref="Loop"/>.</summary>
    public string Path { get; set; } = "";

    public bool Loop { get; set; }

    /// <summary>The first frame is in <see cref="Texture"/>. A file that can't be decoded never gets this far.</summary>
    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The decoder has given up before the first frame: the file can't be decoded, or there is no decoder.</summary>
    public bool HasFailed => !IsPrepared && _stream is { HasEnded: true };

    /// <summary>The decoder has given up on the file itself, which a new copy of it may mend.</summary>
    public bool IsFileDamaged => HasFailed && _stream!.IsDamaged;

    /// <summary>In seconds; 0 until it is prepared.</summary>
    public float Length => IsPrepared ? _stream!.Length : 0;

    public Texture Texture { get; } = new(FrameWidth, FrameHeight);

    /// <summary>Begins to decode <see cref="Path"/>, in place of whatever was playing.</summary>
    public void Prepare()
    {
        Stop();
        _stream = World.Current.Host.OpenVideo(new(Path, FrameWidth, FrameHeight, World.StepsPerSecond / StepsPerFrame, Loop));
    }

    /// <summary>Does nothing unless the video is prepared.</summary>
    public void Play() => IsPlaying = IsPrepared;

    /// <summary>Ends the decoder; the video has to be prepared again.</summary>
    public void Stop()
    {
        _stream?.Dispose();
        _stream = null;
        IsPrepared = IsPlaying = false;
    }

    void IDisposable.Dispose() => Stop();

    protected override void Wake() => World.Current.Own(this);

    protected override void OnDestroy() => Stop();

    protected override void Update()
    {
        if (_stream is null) return;

        if (!IsPrepared) IsPrepared = TryShowNextFrame(_stream);
        else if (IsPlaying && ++_stepsOnFrame >= StepsPerFrame && !TryShowNextFrame(_stream)) IsPlaying = !_stream.HasEnded;
    }

    bool TryShowNextFrame(IVideoStream stream)
    {
        if (!stream.TryReadFrame(Texture.Pixels)) return false;
        Texture.MarkChanged();
        _stepsOnFrame = 0;
        return true;
    }
}
