using static Redoubt.Tools.Situation;

namespace Redoubt.Tools;

/// <summary>One seed's play, up to its first fault. The seed alone decides everything, so a fault comes back with it.</summary>
public sealed class MonkeyRun : IDisposable
{
    readonly int _seed;
    readonly Random _dice;
    readonly MonkeyTally _tally;
    readonly Trail _trail = new();
    readonly Headless _game;
    readonly Surroundings _surroundings;
    Monkey _monkey = null!;
    Watchers _watchers = null!;

    public MonkeyRun(int seed, MonkeyTally tally)
    {
        (_seed, _dice, _tally) = (seed, new Random(seed), tally);
        _game = Headless.Boot(MonkeySetup.Of(seed, _dice));
        _surroundings = new Surroundings(_game, _dice, _trail);
        Begin();
    }

    public int Frame => _trail.Frame;

    /// <summary>Plays so many frames more; the first fault ends that, and is told with what led up to it.</summary>
    public string? Play(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (PlayFrame() is not { } fault) continue;

            string pages = string.Join(", ", ShownPages.Select(page => page.pName));
            return $"seed {_seed}, frame {Frame}: {fault}\n  stage {Battle.m_StageConfig?.m_Id}; {pages}\n{_trail}";
        }
        return null;
    }

    public void Dispose()
    {
        // What is left in the log followed from a fault that has been told.
        _game.Host.ClearLog();
        _game.Dispose();
    }

    void Begin()
    {
        _tally.Starts++;
        _monkey = new Monkey(_game, _dice, _trail);
        _watchers = new Watchers();
    }

    string? PlayFrame()
    {
        _trail.Frame++;
        try
        {
            bool restarts = _surroundings.WantsRestart();
            _surroundings.Stir();
            var releases = _monkey.Act();
            _game.Step();
            if (_tally.Look()) _monkey.Startle();

            if (_watchers.Look(new Moment(_game, Frame) { Releases = releases, IsLast = restarts }) is { } fault) return fault;
            if (!restarts) return null;

            _surroundings.Restart();
            Begin();
            return null;
        }
        catch (Exception e)
        {
            return e.ToString();
        }
    }
}
