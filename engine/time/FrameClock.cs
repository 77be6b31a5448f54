namespace Redoubt.Engine;

/// <summary>A world's frame counter and its scaled and real time.</summary>
sealed class FrameClock
{
    public int Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; } = World.StepSeconds;
    public double Now { get; private set; }
    public double RealNow { get; private set; }

    public void Advance()
    {
        Frame++;
        Delta = World.StepSeconds * Scale;
        Now += Delta;
        RealNow += World.StepSeconds;
    }
}
