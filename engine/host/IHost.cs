namespace Redoubt.Engine;

/// <summary>
/// All that the engine knows of the world outside. Input comes the other way, through <see cref="World.Post"/>.
/// </summary>
public interface IHost
{
    /// <summary>In real pixels.</summary>
    Vector2 ScreenSize { get; }

    DateTimeOffset Now { get; }

    /// <summary>The preferred locale as a language tag, such as "en-GB" or "zh-Hant".</summary>
    string Locale { get; }

    string Model { get; }
    bool IsOnline { get; }
    string DataFolder { get; }
    PreferenceStore Prefs { get; }

    /// <summary>Where the mix goes, or null for silence.</summary>
    IAudioOutput? Audio { get; }

    /// <summary>A build setting, or null when there is none of that name.</summary>
    string? Setting(string key);

    /// <summary>Where the setting's value was written, as in "DEBUG_MODE is \"yes\" in settings.json".</summary>
    string SettingOrigin(string key) => "in the build's settings";

    /// <summary>May be called from any thread.</summary>
    void Write(LogLevel level, string message);

    /// <summary>A line of the log, with the source file and line of the code that wrote it.</summary>
    void Write(LogLevel level, string message, string file, int line) => Write(level, message);

    /// <summary>Hears of a name that was asked for in vain. The game goes on without the thing, so only a test minds.</summary>
    void NoteMissing(string kind, string name) { }

    void OpenLink(string url);

    /// <summary>Begins to decode a video, without waiting for it.</summary>
    IVideoStream OpenVideo(VideoRequest request);

    /// <summary>Says whether a field is waiting for typed text.</summary>
    void SetTextInput(bool wanted);

    /// <summary>Ends the program in good order after this frame.</summary>
    void Quit();

    /// <summary>Ends the program after this frame because it can't go on; nothing is saved.</summary>
    void Fail(Exception cause);
}
