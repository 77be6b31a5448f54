namespace Redoubt.Tools;

/// <summary>Plays the game as a person would: through one pointer, slow to react, and never quite on target.</summary>
/// <remarks>It reads the game's objects in place of the pixels, but changes none, and rolls its own dice.</remarks>
public sealed partial class Bot
{
    readonly Headless _game;
    readonly Random _chance;
    readonly Eyes _eyes = new();
    readonly Hand _hand;

    public Bot(Headless game, int seed = 1)
    {
        _game = game;
        _chance = new Random(seed);
        _hand = new Hand(game, _eyes.Look);
    }

    /// <summary>It only watches battles, apart from what the guide makes it do.</summary>
    public bool HoldsFire { get; set; }

    static GameMgr Battle => GameMgr.instance;

    static PlayerMgr Player => PlayerMgr.instance;

    static bool IsFighting => Battle is { m_Gaming: true, m_Pause: false, m_BattleFinish: false };

    /// <summary>Fights, and answers the pages that come up, until a condition holds. The trigger stays as it then is.</summary>
    public void PlayUntil(Func<bool> done, float within = 600) => Repeat(done, within, () =>
    {
        if (!IsFighting) AnswerPage();
        else if (HoldsFire) _hand.Rest();
        else if (!TakeBestGun() && !UseSkill()) Shoot();
    });

    void Repeat(Func<bool> done, float within, Action act)
    {
        var deadline = _game.Host.Now.AddSeconds(within);
        while (!done())
        {
            if (_game.Host.Now > deadline)
                throw _game.Fault($"The bot has been stuck for {within} s on {string.Join(", ", OpenPages)}.");
            act();
        }
    }
}
