namespace Redoubt.Engine;

/// <summary>The frames of one video, decoded by the host. Nothing here waits: a file that can't be decoded has none.</summary>
public interface IVideoStream : IDisposable
{
    /// <summary>Seconds of one pass, known by the time of the first frame; 0 when the file doesn't say.</summary>
    float Length { get; }

    /// <summary>Every frame has been read and no more will come.</summary>
    bool HasEnded { get; }

    /// <summary>The decoder read the file and gave up on it, as on one that is damaged or cut short; a decoder that is
    /// missing or never answers says nothing of the file.</summary>
    bool IsDamaged { get; }

    /// <summary>Copies the next frame, as RGBA bytes with the top row first, if it is ready.</summary>
    bool TryReadFrame(Span<byte> pixels);
}
