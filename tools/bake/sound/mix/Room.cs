namespace Redoubt.Bake;

/// <summary>Reverberation that dies away in the given time: delay lines, each of which feeds all the others.</summary>
sealed record Room(float Level, float Seconds)
{
    /// <summary>The share of a sample that survives the air on each trip; the rest is blurred into the next.</summary>
    const float Clarity = 0.62f;

    /// <summary>What lies below this stays out of the room, where it would only turn to mud.</summary>
    const float LowestHertz = 160;

    // Primes, so that no two echoes keep falling together.
    static readonly int[] WallFrames = [1049, 1201, 1381, 1579, 1811, 2081, 2381, 2731, 3137, 3593, 4127, 4733];
    static readonly int[][] ClutterFrames = [[139, 373, 601], [163, 337, 653]];

    public void Answer(Vector2[] sent, Vector2[] mix)
    {
        var walls = Array.ConvertAll(WallFrames, frames => new DelayLine(frames));
        var losses = Array.ConvertAll(walls, wall => (float)Math.Pow(Signal.Decay(Seconds), wall.Frames));
        var clutter = Array.ConvertAll(ClutterFrames, side => Array.ConvertAll(side, frames => new DelayLine(frames)));
        Resonator[] doors = [new(LowestHertz), new(LowestHertz)];

        // At level 0 the room gives back about as much as it gets, however long it rings.
        var gain = Signal.Gain(Level) * MathF.Sqrt((1 - losses.Average(loss => loss * loss)) * 2 / walls.Length);
        Span<float> heard = stackalloc float[walls.Length], entering = stackalloc float[2], leaving = stackalloc float[2];
        for (var i = 0; i < mix.Length; i++)
        {
            for (var side = 0; side < 2; side++)
            {
                var sample = doors[side].Split(sent[i][side]).High;
                foreach (var thing in clutter[side]) sample = thing.Smear(sample);
                (entering[side], leaving[side]) = (sample, 0);
            }

            var sum = 0f;
            for (var wall = 0; wall < walls.Length; wall++)
            {
                heard[wall] += (walls[wall].Out - heard[wall]) * Clarity;
                sum += heard[wall];
                leaving[wall & 1] += (wall & 2) == 0 ? heard[wall] : -heard[wall];
            }

            // Taking twice the mean from each is a reflection: it mixes the lines and neither adds nor loses energy.
            var reflected = sum * 2 / walls.Length;
            for (var wall = 0; wall < walls.Length; wall++)
                walls[wall].Push((heard[walls.Length - 1 - wall] - reflected) * losses[wall] + entering[wall & 1]);
            mix[i] += new Vector2(leaving[0], leaving[1]) * gain;
        }
    }
}
