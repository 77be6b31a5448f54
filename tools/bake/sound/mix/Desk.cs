namespace Redoubt.Bake;

/// <summary>Where the layers and notes of a clip are laid out, to be summed with what the room gives back of them.</summary>
sealed class Desk
{
    readonly List<(float[] Left, float[] Right, int Start, Vector2 Gain, float Send)> _entries = [];

    public void Add(float[] left, float[] right, int start, Vector2 gain, float send) =>
        _entries.Add((left, right, start, gain, send));

    public Vector2[] MixDown(Echo? echo, Room? room)
    {
        var tail = Signal.Frames(Math.Max(echo?.Tail ?? 0, room?.Seconds ?? 0));
        var frames = _entries.Max(entry => entry.Start + entry.Left.Length) + tail;
        var (mix, sent) = (new Vector2[frames], new Vector2[frames]);
        foreach (var (left, right, start, gain, send) in _entries)
        {
            for (var i = 0; i < left.Length; i++)
            {
                var frame = new Vector2(left[i], right[i]) * gain;
                mix[start + i] += frame;
                sent[start + i] += frame * send;
            }
        }
        echo?.Answer(sent, mix);
        room?.Answer(sent, mix);
        return mix;
    }
}
