namespace Redoubt.Tools;

/// <summary>Every kind of enemy on the ground of each chapter, and every frame of each kind.</summary>
sealed class CastShots : IShotList
{
    static readonly string[] Grounds = ["#b5a450", "#ccd8e4", "#6c9668", "#9b96a4"];

    static readonly string[][] Ranks =
    [
        ["zcb", "green_zcb", "red_zcb", "lujun", "green_lujun", "red_lujun", "haijun"],
        ["rebelsoldier01", "green_rebelsoldier01", "red_rebelsoldier01", "sniper", "green_sniper", "red_sniper"],
        ["BoomSoldier", "green_BoomSoldier", "red_BoomSoldier", "stBoomSoldier", "dog", "green_dog", "red_dog", "stdog"],
        ["tanke01", "Youtong", "yunbingche"],
    ];

    public IEnumerable<Shot> Shots =>
    [
        .. Grounds.Select((ground, index) => new Shot($"cast-{index + 1}", setup => Parade(ground, setup))),
        .. from kind in Ranks[..^1].SelectMany(rank => rank) select new Shot($"cast-{kind}", setup => Frames(kind, setup)),
    ];

    static Headless Parade(string ground, Setup setup)
    {
        var game = Studio(ground, setup);
        for (int row = 0; row < Ranks.Length; row++)
        {
            bool vehicles = row == Ranks.Length - 1;
            foreach (var (column, kind) in Ranks[row].Index())
            {
                float x = (column - (Ranks[row].Length - 1) / 2f) * (vehicles ? 2.8f : 1.3f);
                Stand(kind, x, vehicles ? -2.3f : 2.4f - row * 1.45f);
            }
        }
        game.Step();
        return game;
    }

    /// <summary>A row for each clip.</summary>
    static Headless Frames(string kind, Setup setup)
    {
        var game = Studio(Grounds[0], setup);
        var clips = Resources.Prefab($"Enemy/{kind}")!.Require<SpritesFrameAnimation>().m_Animation;
        foreach (var (row, clip) in clips.Index())
        {
            foreach (var (column, sprite) in clip.m_Sprites.Distinct().Index())
            {
                var still = Stand(kind, (column - 3.5f) * 1.3f, 2.3f - row * 1.55f);
                still.Require<SpritesFrameAnimation>().Pause(true);
                still.Require<SpriteRenderer>().Sprite = sprite;
            }
        }
        return game;
    }

    static Headless Studio(string ground, Setup setup)
    {
        var game = Headless.Services(setup);
        Camera.Main!.Size = 3.3f;
        Camera.Main.Background = Color.Parse(ground);
        return game;
    }

    static SceneObject Stand(string kind, float x, float y)
    {
        var enemy = Resources.Spawn($"Enemy/{kind}")!;
        enemy.Placement.Position = new Vector3(x, y, y);
        return enemy;
    }
}
