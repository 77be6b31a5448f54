using static Redoubt.Tools.Situation;

namespace Redoubt.Tools;

/// <summary>Where the monkey has been, so that a run without faults can be told from one that went nowhere.</summary>
public sealed class MonkeyTally
{
    readonly SortedDictionary<string, int> _openings = [];
    readonly HashSet<int> _stages = [];
    UIPageCore[] _shown = [];

    public int Wins { get; private set; }
    public int Defeats { get; private set; }
    public int Starts { get; set; }
    public IEnumerable<string> PagesReached => _openings.Keys;

    /// <summary>Counts the pages that have opened since the last frame, and says whether there were any.</summary>
    public bool Look()
    {
        if (ShownPages.SequenceEqual(_shown)) return false;

        var opened = ShownPages.Except(_shown).ToList();
        _shown = [.. ShownPages];
        opened.ForEach(Count);
        return opened.Count > 0;
    }

    public override string ToString()
    {
        var missed = typeof(UIPMain).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, Namespace: nameof(Redoubt) } && type.IsSubclassOf(typeof(UIPageCore)))
            .Select(type => type.Name).Except(PagesReached).Order().DefaultIfEmpty("none");
        return $"""
            reached: {string.Join(", ", _openings.Select(page => $"{page.Key} {page.Value}"))}
            not reached: {string.Join(", ", missed)}
            {Starts} starts, {Wins} wins and {Defeats} defeats, {_stages.Count} different stages entered
            """;
    }

    void Count(UIPageCore page)
    {
        _openings[page.pName] = _openings.GetValueOrDefault(page.pName) + 1;
        if (page is UIPGame) _stages.Add(Battle.pStageConfig.m_Id);
        else if (page is UIPBattleFinish && GameMgr.LAST_GAME_IS_WIN) Wins++;
        else if (page is UIPBattleFinish) Defeats++;
    }
}
