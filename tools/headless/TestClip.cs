using System.Diagnostics;

namespace Redoubt.Tools;

/// <summary>A video for tests, made with ffmpeg: one second, red for its first half and blue for its second.</summary>
public static class TestClip
{
    const string Picture = "color=red:s=64x36:r=30:d=0.5[a];color=blue:s=64x36:r=30:d=0.5[b];[a][b]concat";

    static readonly Lazy<byte[]> Encoded = new(Encode);

    /// <summary>The content of an MP4 file.</summary>
    public static byte[] Bytes => Encoded.Value;

    /// <summary>"red" or "blue" for a frame of this clip, by its middle pixel.</summary>
    public static string ColourOf(Texture frame)
    {
        int middle = (frame.Height / 2 * frame.Width + frame.Width / 2) * Texture.BytesPerPixel;
        return frame.Pixels.AsSpan(middle, Texture.BytesPerPixel) switch
        {
            [> 200, < 50, < 50, 255] => "red",
            [< 50, < 50, > 200, 255] => "blue",
            _ => "neither",
        };
    }

    static byte[] Encode()
    {
        string file = Path.GetTempFileName();
        try
        {
            string[] arguments = ["-nostdin", "-v", "error", "-y", "-lavfi", Picture, "-c:v", "mpeg4", "-f", "mp4", file];
            using var ffmpeg = Process.Start("ffmpeg", arguments);
            ffmpeg.WaitForExit();
            return ffmpeg.ExitCode == 0 ? File.ReadAllBytes(file) : throw new IOException("ffmpeg could not make the test clip.");
        }
        finally
        {
            File.Delete(file);
        }
    }
}
