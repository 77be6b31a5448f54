/*
 * Sets up a headless battle with one boss and logs its animations and shots as timed beats, for
 * tests to compare with a script. The constructor runs the game until the boss has spawned, so
 * Boss is ready for use at once. Beats grow only while RecordUntil runs; what happens during other
 * runs of Game goes unlogged. Disposing the fight disposes the game.
 */
namespace Redoubt.Tests;

/// <summary>A battle against one boss of round figures whose shots do no harm, and a record of what it does.</summary>
sealed class BossFight : IDisposable
{
    public const int HP = 10000, AngryHP = 2000, BreakHurt = 300;
    public const float AngrySpeed = 2;

    readonly HashSet<int> _seenShots = [];

    public BossFight(int number, params (string, object)[] changes)
    {
        // The changes come last so that a test's values replace the round figures, as an
        // angry_speed of 40 does the 2.
        Game = Headless.InBattle(Fixture.Boss(number)
            .WithBoss(number, ("hp", HP), ("angry_hp", AngryHP), ("angry_speed", AngrySpeed), ("break_hurt", BreakHurt))
            .WithBoss(number, ("speed", 2), ("damage", 0), ("big_damage", 0))
            .WithBoss(number, changes));
        Game.RunUntil(() => GameMgr.instance.m_BossList.Count > 0);
        Boss = GameMgr.instance.m_BossList[0];
    }

    /// <summary>The beginning of an animation, or a "shot", and where the boss stood.</summary>
    public sealed record Beat(string Name, float Time, Vector3 Place);

    public Headless Game { get; }
    public Boss Boss { get; }
    public List<Beat> Beats { get; } = [];

    public bool IsCharging => Boss.m_UIXuli is not null;
    public float ChargeShown => Boss.m_UIXuli!.Require<UIBossXuli>().m_ImgBar.Fill;
    public static int DamageTaken => GameMgr.instance.m_MaxHP - GameMgr.instance.m_HP;

    public void Hit(int damage) => Boss.OnHurt(damage, Vector3.UnitY, Boss.pBodyCenter);

    public void RunUntilCharging() => Game.RunUntil(() => IsCharging, within: 120);

    public void RecordUntil(Func<bool> done) => Game.RunUntil(() =>
    {
        string animation = Boss.m_SkeletonAnimation.Current!;
        // Shots are skipped in the comparison, or the animation would be noted again after each
        // one.
        if (Beats.FindLast(beat => beat.Name != "shot")?.Name != animation) Note(animation);
        // Ids already seen keep a missile that stays newest for many steps from counting twice.
        if (GameMgr.instance.m_EnemyBullets is [.., var newest] && _seenShots.Add(newest.m_Id)) Note("shot");
        return done();
    }, within: 240);

    public void Dispose() => Game.Dispose();

    void Note(string name) => Beats.Add(new Beat(name, (float)Time.Now, Boss.pPosition));
}
