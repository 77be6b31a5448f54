using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>Sums the playing sources for the host once a step. With no output they just keep time.</summary>
sealed class Mixer
{
    const int FramesPerStep = IAudioOutput.SampleRate / World.StepsPerSecond;
    const int Voices = 32;
    const float Ceiling = 0.97f;

    /// <summary>A device that has taken nothing for this many steps, half a second, has hung: a late frame or a catch-up takes
    /// a few.</summary>
    const int StepsToHang = World.StepsPerSecond / 2;

    // The limiter lets go with a time constant of a fifth of a second.
    const float Release = 5f / IAudioOutput.SampleRate;

    readonly List<AudioSource> _sources = [];
    Vector2[] _mix = [];
    float _limiterGain = 1;
    int _stepsUnfed;

    /// <summary>
    /// How far the sound has fallen behind the steps: those that the device took nothing in, as it catches up after a slow
    /// frame, are heard together with the next that it takes. A sound started in one of them waits for as long, so that the
    /// cues of consecutive steps don't all sound at once, one on top of the other.
    /// </summary>
    public int FramesBehind => _stepsUnfed < StepsToHang ? _stepsUnfed * FramesPerStep : 0;

    public float Volume { get; set; } = 1;
    public bool IsPaused { get; set; }
    public Placement? Ear { get; set; }

    /// <summary>Keeps the list by priority, and the newest first among equals: old tails are the first to go unheard.</summary>
    public void Enlist(AudioSource source)
    {
        _sources.Remove(source);
        int index = 0;
        while (index < _sources.Count && _sources[index].Priority < source.Priority) index++;
        _sources.Insert(index, source);
    }

    public void Run(IAudioOutput? output)
    {
        int frames = output?.FramesWanted ?? FramesPerStep;
        _stepsUnfed = frames > 0 ? 0 : Math.Min(_stepsUnfed + 1, StepsToHang);
        if (frames <= 0 && _stepsUnfed < StepsToHang) return;

        // Until a hung device takes again, sounds keep time unheard, as without one: else none would ever end.
        if (frames <= 0) (frames, output) = (FramesPerStep, null);
        if (output is not null && _mix.Length < frames) _mix = new Vector2[frames * 2];
        var mix = output is null ? [] : _mix.AsSpan(0, frames);
        mix.Clear();

        _sources.RemoveAll(static source => !source.IsSounding);
        var ear = Ear.IsAlive() ? Ear.Position : Vector3.Zero;
        int heard = 0;
        foreach (var source in _sources)
        {
            if (IsPaused && !source.IgnoreListenerPause) continue;

            // A loop that dropped out, the music above all, would be missed at once; a sound that is only fading out takes none.
            bool hasVoice = !source.IsPlaying || source.Loop || source.Mute || heard++ < Voices;
            source.Advance(frames, mix, ear, hasVoice);
        }

        Limit(mix);
        output?.Write(MemoryMarshal.Cast<Vector2, float>(mix));
    }

    /// <summary>Turns the whole mix down for as long as it would clip.</summary>
    void Limit(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            frame *= Volume;
            float peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            _limiterGain += (1 - _limiterGain) * Release;
            if (peak * _limiterGain > Ceiling) _limiterGain = Ceiling / peak;
            frame *= _limiterGain;
        }
    }
}
