namespace Redoubt.Tools;

/// <summary>
/// The last boss amid a crowd of enemies, bullets and projectiles, under one mega bomb after another. Bullets hit and enemies
/// die as ever; <see cref="Replenish"/> makes up the numbers between two frames.
/// </summary>
sealed class HeavyScene : IDisposable
{
    /// <summary>From a mega bomb's launch until its victims have gone.</summary>
    public const int FramesPerBomb = 2 * World.StepsPerSecond;

    const int Enemies = 60, Bullets = 60, Projectiles = 40;

    /// <summary>The last gun, whose bullets pierce.</summary>
    const int Gun = 9;

    /// <summary>
    /// No gun keeps sixty bullets in the air at its real speed: the fastest fires 33 a second, and they are gone in less than
    /// half of one. Slowed to this, sixty in the air still take over 50 shots a second.
    /// </summary>
    const int BulletSpeed = 3;

    readonly int _crowding;
    readonly Random _chance = new(1);
    readonly WaveConfigUnit[] _spawns;
    readonly Boss _boss;
    int _frame;

    /// <param name="crowding">Multiplies the enemies and the bullets.</param>
    /// <param name="slowBullets">False leaves the gun as it is, for a storm of hits that play never comes near.</param>
    public HeavyScene(int crowding = 1, bool slowBullets = true)
    {
        _crowding = crowding;
        var setup = DeafEar.On(new Setup { Save = Saves.Finished });
        if (slowBullets) setup = setup.WithRow("Config/gun_config", ("id", Gun), ("speed", BulletSpeed));
        Game = Headless.InBattle(GameMgr.STAGE_COUNT, setup);
        _spawns = [.. Battle.pStageConfig.m_WaveList.Where(spawn => spawn is { m_EnemyId: > 0, m_IsParachute: false })];

        Game.Step();
        Battle.m_Blockhouse!.OnSkillBig(int.MaxValue);
        _boss = Battle.m_BossList.Single();
        Game.RunUntil(() => _boss.pIsExposed);
        Settle();
    }

    public Headless Game { get; }

    static GameMgr Battle => GameMgr.instance;

    public void Replenish()
    {
        Game.World.MakeCurrent();
        if (Battle is not { m_Gaming: true, m_Pause: false, m_BattleFinish: false } || _boss.m_Dead)
            throw Game.Fault("The heavy scene has come to a halt.");

        Battle.m_HP = Battle.m_MaxHP = short.MaxValue;
        _boss.m_HP = _boss.m_MaxHP;
        while (Battle.m_EnemyList.Count < Enemies * _crowding) AddEnemy();
        while (Battle.m_Bullets.Count < Bullets * _crowding) AddBullet();
        while (Battle.m_EnemyBullets.Count < Projectiles) Battle.AddEnemyBullet(EnemyBullet.Create(_boss));
        if (_frame++ % FramesPerBomb == 0) Battle.OnSkillBig(0);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>The runtime optimises hot methods on a thread of its own, for which real play leaves it plenty of time.</summary>
    void Settle()
    {
        var picture = new DrawList();
        for (int frame = 0; frame < 10 * FramesPerBomb; frame++, Thread.Sleep(2))
        {
            Replenish();
            Game.Step();
            Game.World.Draw(picture);
        }
    }

    /// <summary>One of the stage's own, on its own path, and far enough along it to be seen.</summary>
    void AddEnemy()
    {
        var enemy = Enemy.Create(_spawns[_chance.Next(_spawns.Length)], null)!;
        enemy.m_CurrLength = enemy.m_TracesLength * float.Lerp(0.2f, 0.8f, _chance.NextSingle());
        Battle.m_EnemyList.Add(enemy);
    }

    void AddBullet()
    {
        var aim = new Vector3(Maths.Direction(float.Lerp(10, 170, _chance.NextSingle())), 0);
        Battle.m_Bullets.Add(Bullet.Create(GunConfigMgr.GetGunConfigUnit(Gun), Battle.m_Gun.Position, aim)!);
    }
}
