namespace Redoubt.Tools;

/// <summary>Each stage of the table, once its field has filled up and with the gun firing.</summary>
sealed class StageShots : IShotList
{
    const int Crowd = 6;

    public IEnumerable<Shot> Shots
    {
        get
        {
            using var game = Headless.Services();
            var stages = StageConfigMgr.GetAllStageConfigUnit().Select(row => row.m_Id);
            return [.. stages.Select(stage => new Shot($"stage-{stage:00}", setup => Play(stage, setup)))];
        }
    }

    public static Headless Play(int stage, Setup setup)
    {
        var game = Headless.InBattle(stage, setup with { Save = Saves.Finished });
        var battle = GameMgr.instance;
        game.RunUntil(() => battle.m_Gaming || game.IsShown<UIPGuideNPC>());
        while (!battle.m_Gaming) game.Click(Screen.Size / 2);

        game.RunUntil(() =>
            battle.m_GameTime > 12 || battle.m_EnemyList.Count(IsInView) >= Crowd || battle.m_HP < battle.m_MaxHP);
        game.Press(Screen.Size * new Vector2(0.45f, 0.7f));
        game.RunSeconds(0.6f);
        return game;

        bool IsInView(Enemy enemy) => battle.IsInStage(enemy.m_Transform.Position);
    }
}
