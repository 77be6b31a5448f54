namespace Redoubt.Bake;

/// <summary>Distant hills that throw a sound back, from the left and the right in turn and duller each time.</summary>
sealed record Echo(float Level, float Seconds)
{
    const float Feedback = 0.4f, Dulling = 2200;

    public float Tail => Seconds * 7;

    public void Answer(Vector2[] sent, Vector2[] mix)
    {
        var (left, right) = (new DelayLine(Signal.Frames(Seconds)), new DelayLine(Signal.Frames(Seconds)));
        var (air, gain) = (new Resonator(Dulling), Signal.Gain(Level));
        for (var i = 0; i < mix.Length; i++)
        {
            var back = new Vector2(left.Out, right.Out);
            mix[i] += back * gain;
            left.Push(air.Split((sent[i].X + sent[i].Y) / 2 + back.Y * Feedback).Low);
            right.Push(back.X * Feedback);
        }
    }
}
