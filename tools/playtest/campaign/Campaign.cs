namespace Redoubt.Tools;

/// <summary>A bot's way through the whole game, from an empty save.</summary>
public sealed class Campaign
{
    public enum Styles
    {
        Normal,

        /// <summary>It watches each stage without firing, and then wins it off the record to open the next.</summary>
        Idle,

        NoSpend,
    }

    public const int MaxBattles = 60;

    readonly Headless _game;
    readonly Bot _bot;
    readonly List<Outcome> _fought = [], _watched = [];

    public Campaign(int seed, Styles style) : this(new Setup { Seed = seed }, style) { }

    /// <summary>Plays it, until all is won or the battles are used up.</summary>
    public Campaign(Setup setup, Styles style)
    {
        Style = style;
        using (_game = Headless.Boot(setup with { Save = Saves.Fresh }))
        {
            _bot = new Bot(_game, setup.Seed);
            var start = _game.Host.Now;
            Play();
            Duration = _game.Host.Now - start;
            Errors = _game.TakeErrors();
        }
    }

    public Styles Style { get; }
    public IReadOnlyList<Outcome> Battles => Style == Styles.Idle ? _watched : _fought;
    public string[] Errors { get; }

    /// <summary>How long it would have taken a person, pages and all.</summary>
    public TimeSpan Duration { get; }

    static GameMgr Battle => GameMgr.instance;

    static IEnumerable<StageDataUnit> Stages => PlayerMgr.instance.m_StageDataList;

    void Play()
    {
        // The guide leads from the tutorial straight into stage 1.
        _bot.PlayUntil(() => Battle.m_StageConfig?.m_Id == 1);
        _fought.Add(Fight());
        while (_fought.Count < MaxBattles && Stages.FirstOrDefault(stage => stage.m_StarCnt == 0) is { } goal)
        {
            _bot.CollectGift();
            if (Style != Styles.NoSpend) _bot.Spend(goal.m_StageId);
            if (Style == Styles.Idle && !goal.m_IsLock && _watched.All(battle => battle.Stage != goal.m_StageId))
                Watch(goal.m_StageId);
            _bot.Enter(StageFor(goal));
            _fought.Add(Fight());
        }
    }

    /// <summary>The goal itself, unless stars are missing or two defeats in a row call for more coins.</summary>
    int StageFor(StageDataUnit goal)
    {
        if (goal.m_IsLock) return Stages.Where(stage => stage.m_StarCnt > 0).MinBy(stage => stage.m_StarCnt)!.m_StageId;
        return _fought is [.., { Won: false }, { Won: false }] ? Math.Max(1, goal.m_StageId - 2) : goal.m_StageId;
    }

    void Watch(int stage)
    {
        _bot.Enter(stage);
        _bot.HoldsFire = true;
        _watched.Add(Fight());
        _bot.HoldsFire = false;
    }

    Outcome Fight()
    {
        _bot.PlayUntil(() => Battle is { m_Gaming: true, m_BattleFinish: false });
        _bot.PlayUntil(() => Battle.m_BattleFinish);
        float seconds = Battle.m_GameTime;
        _bot.PlayUntil(_game.IsShown<UIPBattleFinish>);
        var outcome = new Outcome(Battle.pStageConfig.m_Id, Battle.m_StarCnt, seconds, Battle.m_HP, Battle.m_MaxHP,
            Battle.m_CurrGunConfig!.m_Name, PlayerMgr.instance.m_CoinNum);

        // Or the result page would be left before the cards come up over it.
        if (outcome.Won) _game.RunUntil(_game.IsShown<UIPRandomReward>);
        _bot.ReturnToCamp();
        return outcome;
    }
}
