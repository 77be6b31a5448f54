using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Redoubt.Desktop;

/// <summary>What the game may know about the computer; never its name or its user's.</summary>
sealed unsafe class Machine
{
    static readonly TimeSpan NetworkLookLasts = TimeSpan.FromSeconds(5);

    long _lookedAt;

    public string Model { get; } = $"{SDL_GetPlatform()} {RuntimeInformation.OSArchitecture}";

    public string Locale { get; } = PreferredLocale();

    /// <summary>Asking the system takes milliseconds, so its answer is kept for a while.</summary>
    public bool IsOnline
    {
        get
        {
            if (_lookedAt != 0 && Stopwatch.GetElapsedTime(_lookedAt) < NetworkLookLasts) return field;
            _lookedAt = Stopwatch.GetTimestamp();
            return field = AnyInterfaceIsUp();
        }
    }

    static string PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 }) return "en";
        string language = PtrToStringUTF8(locales[0].language)!;
        return PtrToStringUTF8(locales[0].country) is { } country ? $"{language}-{country}" : language;
    }

    static bool AnyInterfaceIsUp()
    {
        try
        {
            // Linux gives the state of a working loopback as unknown.
            return NetworkInterface.GetAllNetworkInterfaces()
                .Any(network => network.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
