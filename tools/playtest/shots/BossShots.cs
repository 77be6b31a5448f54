namespace Redoubt.Tools;

/// <summary>A strip of frames for each animation of the bosses, their charged attacks, and the fortification.</summary>
sealed class BossShots : IShotList
{
    const int FramesInStrip = 6;

    static readonly Figure[] Figures =
    [
        new("1", "Boss/Boss1", "#cba46c", ["idle", "walk", "attack", "begin_call", "call", "break", "dead"]),
        new("2", "Boss/Boss2", "#ccd8e4", ["idle", "walk", "attack", "begin_call", "call", "break", "dead"]),
        new("3", "Boss/Boss3", "#8a9490", ["idle", "walk", "attack", "call", "break", "dead"]),
        new("3-robot", "boss3_critical", "#8a9490", ["idle", "begin_attack", "attack", "gone"], Cell: 14, Middle: -3),
        new("4", "Boss/Boss4", "#9b96a4",
            ["idle", "raise", "fly", "land", "attack_left", "attack_right", "ready", "attack_heavy", "break", "dead"]),
    ];

    /// <summary>By boss, the seconds after its charge at which the strike is on its way and at its height.</summary>
    static readonly (float Begins, float Falls)[] StrikeSeconds = [(0.36f, 0.76f), (0.4f, 1.1f), (3, 5.6f), (0.25f, 0.83f)];

    /// <param name="Cell">The side of the square that a frame takes, in units.</param>
    /// <param name="Middle">The height of that square's middle over the pivot.</param>
    sealed record Figure(string Name, string Prefab, string Ground, string[] Animations, float Cell = 5.5f, float Middle = 1.7f);

    public IEnumerable<Shot> Shots =>
    [
        .. from figure in Figures
           from animation in figure.Animations
           select new Shot($"boss-{figure.Name}-{animation}", setup => Strip(figure, animation, setup)),
        .. from boss in Enumerable.Range(1, StrikeSeconds.Length)
           from shot in new Shot[]
           {
               new($"boss-{boss}-volley", setup => Volley(boss, setup)),
               new($"boss-{boss}-charge", setup => Charge(boss, setup)),
               new($"boss-{boss}-charge-banners", setup => ChargeUnderBanners(boss, setup)),
               new($"boss-{boss}-strike-begins", setup => Strike(boss, StrikeSeconds[boss - 1].Begins, setup)),
               new($"boss-{boss}-strike", setup => Strike(boss, StrikeSeconds[boss - 1].Falls, setup)),
           }
           select shot,
        new("boss-3-dash", Dash),
        new("boss-fortification", Fortification),
        new("boss-fortification-rise", Rise),
    ];

    static Headless Strip(Figure figure, string animation, Setup setup)
    {
        var game = Headless.Services(setup with { ScreenSize = new Vector2(400 * FramesInStrip, 400) });
        Camera.Main!.Size = figure.Cell / 2;
        Camera.Main.Background = Color.Parse(figure.Ground);

        var model = Resources.Spawn(figure.Prefab)!.Require<Skeleton>();
        float length = model.Data.Animations[animation].Length;
        model.Play(animation);
        for (int frame = 0; frame < FramesInStrip; frame++)
        {
            game.RunSeconds(length / FramesInStrip);
            model.Placement.Position = new Vector3((frame - (FramesInStrip - 1) / 2f) * figure.Cell, -figure.Middle, 0);
            model.FrozenCopy();
        }
        model.Owner.SetActive(false);
        return game;
    }

    /// <summary>The boss alone, with shots too weak to end the battle before the picture is taken.</summary>
    static Headless Fight(int boss, Setup setup) =>
        Headless.InBattle(Fixture.Boss(boss, setup).WithBoss(boss, ("damage", 0), ("big_damage", 1)));

    static Headless Volley(int boss, Setup setup)
    {
        var game = Fight(boss, setup);
        game.RunUntil(() => GameMgr.instance.m_EnemyBullets.Count > 0);
        game.RunSeconds(0.12f);
        return game;
    }

    static Headless Charge(int boss, Setup setup)
    {
        var game = Fight(boss, setup);
        game.RunUntil(() => GameMgr.instance.m_BossList is [{ m_UIXuli: not null }], within: 120);
        game.RunSeconds(3.65f);
        return game;
    }

    /// <summary>A wave and the boss's rage are announced while the bar fills, and the bar must stay in view.</summary>
    static Headless ChargeUnderBanners(int boss, Setup setup)
    {
        var game = Fight(boss, setup);
        game.RunUntil(() => GameMgr.instance.m_BossList is [{ m_UIXuli: not null }], within: 120);
        var hud = game.Page<UIPGame>();
        hud.ShowWaveTip();
        hud.ShowBossAngryTip();
        game.RunSeconds(1.2f);
        return game;
    }

    static Headless Strike(int boss, float seconds, Setup setup)
    {
        var game = Charge(boss, setup);
        game.RunUntil(() => GameMgr.instance.m_BossList[0].m_UIXuli is null);
        game.RunSeconds(seconds);
        return game;
    }

    static Headless Dash(Setup setup)
    {
        var game = Fight(boss: 3, setup);
        static bool Dashing() => Scenes.FindAll<SkeletonSpriteGhostEffect>().Any(trail => trail.m_GhostOpen);

        // A narrow window shortens the dash and its trail with the field: the trail is longest where the dash ends.
        game.RunUntil(Dashing);
        game.RunUntil(() => !Dashing() || Scenes.FindAll<Skeleton>().Count() > 5);
        return game;
    }

    static Headless Fortification(Setup setup)
    {
        var game = Headless.InBattle(Fixture.HeldBoss(setup));
        game.RunUntil(() => GameMgr.instance.m_EnemyBullets.Count > 0);
        game.RunSeconds(2.3f);
        return game;
    }

    static Headless Rise(Setup setup)
    {
        var game = Fortification(setup);
        GameMgr.instance.m_Blockhouse!.OnSkillBig(Fixture.TurretHP);
        game.RunSeconds(3.2f);
        return game;
    }
}
