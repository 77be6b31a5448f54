using System.Runtime.InteropServices;

namespace Redoubt.Desktop;

/// <summary>The default sound device, kept supplied a little ahead of what it plays.</summary>
sealed unsafe class Speakers : IAudioOutput, IDisposable
{
    const int Channels = 2;

    /// <summary>60 ms: enough to play through a late frame, too little to hear behind a shot.</summary>
    const int FramesAhead = IAudioOutput.SampleRate * 60 / 1000;

    readonly SDL_AudioStream* _stream;

    Speakers(SDL_AudioStream* stream) => _stream = stream;

    public int FramesWanted => Math.Max(0, FramesAhead - SDL_GetAudioStreamQueued(_stream) / (Channels * sizeof(float)));

    /// <summary>Null, after one warning, when there is no sound device.</summary>
    public static Speakers? Open()
    {
        HushAlsa();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "512");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = IAudioOutput.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream == null)
        {
            Log.Warning($"There is no sound device, so the game runs silent ({SDL_GetError()}).");
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new Speakers(stream);
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        fixed (float* data = samples) SDL_PutAudioStreamData(_stream, (nint)data, samples.Length * sizeof(float));
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Left alone, Linux's sound library prints a screenful about a missing sound card.</summary>
    static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }
}
