namespace Redoubt.Engine;

/// <summary>The ear that positioned sounds are measured from, and the controls over the whole mix.</summary>
public sealed class AudioListener : Component
{
    public static float Volume
    {
        get => World.Current.Mixer.Volume;
        set => World.Current.Mixer.Volume = Maths.Clamp01(value);
    }

    /// <summary>Holds every source that doesn't ignore it.</summary>
    public static bool Paused
    {
        get => World.Current.Mixer.IsPaused;
        set => World.Current.Mixer.IsPaused = value;
    }

    protected override void OnEnable() => World.Current.Mixer.Ear = Placement;
}
