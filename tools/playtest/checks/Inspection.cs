using System.Collections.Concurrent;

namespace Redoubt.Tools;

/// <summary>The content under inspection and what has been found wrong with it. Checks run side by side on one.</summary>
public sealed class Inspection(Setup setup)
{
    readonly ConcurrentBag<string> _faults = [];
    readonly ConcurrentDictionary<NameKind, HashSet<string>> _names = new();
    int _namesChecked;

    /// <summary>What a check starts its headless game with.</summary>
    public Setup Setup => setup;

    public ContentLibrary Content { get; } = setup.Over(Headless.Content);
    public IReadOnlyList<string> Faults => [.. _faults.Distinct().Order()];
    public int NamesChecked => _namesChecked;

    public void Run(ICheck check) => Try(check.GetType().Name, () => check.Run(this));

    /// <summary>Every check, side by side.</summary>
    public void RunAll() => Parallel.ForEach(Plugins.All<ICheck>(), Run);

    public void Fault(string file, int line, string problem) => _faults.Add(new ContentException(file, line, problem).Message);

    /// <summary>Notes a fault that names its own file, and line where known.</summary>
    public void Fault(string message) => _faults.Add(message);

    public void Fault(TableRow row, string problem) => Fault(row.File, row.Line, problem);

    /// <summary>Counts names that were looked for elsewhere, such as by the game's own start.</summary>
    public void CountChecked(int names) => Interlocked.Add(ref _namesChecked, names);

    /// <summary>Notes a fault unless the name exists.</summary>
    public void Expect(NameKind kind, string name, string file, int line)
    {
        if (name.Length == 0) return;
        Interlocked.Increment(ref _namesChecked);
        if (!_names.GetOrAdd(kind, _ => [.. kind.Names(Content)]).Contains(name))
            Fault(file, line, $"there is no {kind.Noun} \"{name}\"");
    }

    /// <summary>Runs some work and notes what it throws, blaming <paramref name="file"/> if that names none.</summary>
    public void Try(string file, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            _faults.Add(ContentException.In(e)?.Message ?? $"{file}: {e.GetBaseException().Message}");
        }
    }
}
