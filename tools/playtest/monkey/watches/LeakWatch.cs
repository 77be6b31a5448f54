using static Redoubt.Tools.Situation;

namespace Redoubt.Tools;

/// <summary>Whenever the main page has been alone for a while, no more may be alive than the first time.</summary>
public sealed class LeakWatch : IWatch
{
    /// <summary>Longer than any toast, sound or flying coin lasts.</summary>
    const int SettlingFrames = 6 * World.StepsPerSecond;

    /// <summary>By the chapter in the middle of the map, since each has its own scenery.</summary>
    readonly Dictionary<string, (int Objects, int Routines, int Tweens)> _firstCounts = [];

    int _quietFrames;

    public string? Look(in Moment moment)
    {
        _quietFrames = IsMainPageAlone && moment.Releases is [] && Pointers.DownCount == 0 ? _quietFrames + 1 : 0;
        if (_quietFrames == 0 || _quietFrames % SettlingFrames != 0) return null;

        var now = moment.Game.World.Census;
        string chapter = UIPMain.m_StageBgSpriteName[1];
        _firstCounts.TryAdd(chapter, now);
        var first = _firstCounts[chapter];
        return now.Objects > first.Objects || now.Routines > first.Routines || now.Tweens > first.Tweens
            ? $"objects, routines and tweens have grown from {first} to {now}"
            : null;
    }
}
