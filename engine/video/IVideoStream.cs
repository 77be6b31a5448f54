namespace Redoubt.Engine;

/// <summary>The frames of one video, decoded by the host. Nothing here waits: a file that can't be decoded has none.</summary>
public interface IVideoStream : IDisposable
{
    /// <summary>Seconds of one pass, known by the time of the first frame; 0 when the file doesn't say.</summary>
    float Length { get; }

    /// <summary>Every frame has been read and no more will come.</summary>
    bool HasEnded { get; }

    /// <summary>Copies the next frame, as RGBA bytes with the top row first, if it is ready.</summary>
    bool TryReadFrame(Span<byte> pixels);
}
