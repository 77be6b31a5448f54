namespace Redoubt.Engine;

/// <summary>A local file to decode, and the frames wanted of it: the picture is fitted into their size, on black.</summary>
public readonly record struct VideoRequest(string Path, int Width, int Height, int FramesPerSecond, bool Loop);
