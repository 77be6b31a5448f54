namespace Redoubt.Bake;

/// <summary>A value over time: "900>120:0.1>60:0.5" begins at 900, is 120 at 0.1 s and stays 60 from 0.5 s.</summary>
public sealed class Curve
{
    readonly List<(float Value, float Seconds)> _points = [];
    bool _followsNote;

    public float Seconds => _points[^1].Seconds;

    /// <summary>A value may be a note's name, and after an "x" all are multiples of the note that is played.</summary>
    public static Curve Parse(string word, Words line)
    {
        var curve = new Curve { _followsNote = word[0] == 'x' };
        foreach (var point in word.TrimStart('x').Split('>').Select(point => point.Split(':', 2)))
        {
            var seconds = point.Length > 1 ? line.ToNumber(point[1]) : 0;
            if (curve._points.Count > 0 && seconds <= curve.Seconds) throw line.Fault($"the times of \"{word}\" must rise");
            curve._points.Add((Pitch.KeyOf(point[0]) is { } key ? Pitch.Hertz(key) : line.ToNumber(point[0]), seconds));
        }
        return curve;
    }

    public float Start(Note note) => _points[0].Value * (_followsNote ? note.Hertz : 1);

    /// <summary>The value at each frame. It moves by ratios, as the ear does, except to and from zero.</summary>
    public float[] Trace(int frames, Note note)
    {
        var trace = new float[frames];
        var (frame, value) = (0, (double)_points[0].Value);
        foreach (var (goal, seconds) in _points.Skip(1))
        {
            var steps = Math.Max(1, Signal.Frames(seconds) - frame);
            var (ratio, step) = value * goal > 0 ? (Math.Pow(goal / value, 1.0 / steps), 0.0) : (1.0, (goal - value) / steps);
            for (var end = Math.Min(frames, frame + steps); frame < end; value = value * ratio + step)
                trace[frame++] = (float)value;
            value = goal;
        }
        trace.AsSpan(frame).Fill((float)value);
        if (_followsNote) trace.Scale(note.Hertz);
        return trace;
    }
}
