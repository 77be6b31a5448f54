/*
 * Plays parts of the real campaign with a bot and checks its stage data: that the tutorial reaches
 * its end, that lessons have their skill and enough targets, and that each enemy and boss is used.
 * Tests boot a headless game, some with a prepared save, and hand control to Bot.PlayUntil until a
 * condition holds. The survey of spawns starts the services alone and reads the stage
 * configuration without a battle.
 */
namespace Redoubt.Tests;

/// <summary>The shipped campaign as a whole. "./test" also has the bot play it through.</summary>
public class CampaignTests
{
    static GameMgr Battle => GameMgr.instance;

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_tutorial_reaches_its_closing_story_whether_nobody_fires_or_every_bullet_hits_the_boss(bool fires)
    {
        using var game = Headless.Boot(new Setup { Save = Saves.Fresh });
        // The bot holds its fire in both cases, so the shots in the firing case come from the
        // condition below, which acts at each check.
        var bot = new Bot(game) { HoldsFire = true };

        bot.PlayUntil(() =>
        {
            if (fires && Battle.m_BossList is [var boss] && !Battle.m_Pause)
            {
                Battle.Fire(true);
                Battle.SetGunTarget(boss.pBodyCenter);

                // Better than any aim: the boss is put in the bullet's way.
                if (Battle.m_Bullets is [.., var bullet]) boss.Placement.Position += bullet.pPosition - boss.pBodyCenter;
            }
            // A story page counts as the closing one only while m_Gaming is set, which keeps an
            // opening story from ending the run.
            return Battle.m_BattleFinish || (Battle.m_Gaming && game.IsShown<UIPPlot>());
        });

        Assert.False(Battle.m_BattleFinish);
        Assert.Equal(ENewBiePartId.NewBie_1_3, GuideNPCMgr.instance.m_CurGuidePartId);
        Assert.InRange(Battle.m_HP, Battle.m_MaxHP / 3, Battle.m_MaxHP);
        var hermit = Assert.Single(Battle.m_BossList);
        // The boss is below half its HP in the firing case alone, so the story is reached both
        // ways.
        Assert.Equal(fires, hermit.m_HP < hermit.m_MaxHP / 2);
    }

    [Theory]
    [InlineData(2), InlineData(4), InlineData(6)]
    public void A_lesson_finds_its_skill_learned_and_enemies_to_use_it_on(int stage)
    {
        // Winning the stages before this one is what should have unlocked the skill.
        using var game = Headless.InBattle(stage, new Setup().WithPref("STAGE_DATA_INFO", Saves.Stages(won: stage - 1, _ => 3)));

        new Bot(game).PlayUntil(() => game.IsShown<UIPGuideNPC>() || Battle.m_BattleFinish);

        var hud = game.Page<UIPGame>();
        Assert.True((stage switch { 2 => hud.m_SkillBoom, 4 => hud.m_SkillDizzy, _ => hud.m_SkillDouble }).pIsUnlocked);
        Assert.InRange(Battle.m_EnemyList.Count(enemy => enemy.pIsExposed), 3, 30);
    }

    [Fact]
    public void Every_kind_of_enemy_is_met_and_the_bosses_end_their_chapters()
    {
        using var game = Headless.Services();

        var spawns = Enumerable.Range(1, GameMgr.STAGE_COUNT)
            .SelectMany(stage => StageConfigMgr.GetStageConfigUnit(stage)!.m_WaveList, (stage, entry) => (Stage: stage, Entry: entry))
            .ToList();

        // Enemy ids run from 1 to yunbingche; Except leaves those that no stage spawns, so a
        // failure lists them.
        Assert.Empty(Enumerable.Range(1, (int)EEnemyType.yunbingche).Except(spawns.Select(spawn => spawn.Entry.m_EnemyId)));
        Assert.Equal([(9, 100), (18, 101), (27, 102), (36, 103)],
            spawns.Where(spawn => spawn.Entry.m_BossId != 0).Select(spawn => (spawn.Stage, spawn.Entry.m_BossId)));
    }

    [Fact]
    public void The_bot_takes_a_quarter_of_a_second_to_notice_an_enemy()
    {
        using var game = Headless.InBattle(Fixture.OneSoldier);
        var bot = new Bot(game);
        bot.PlayUntil(() => Battle.m_EnemyList is [{ pIsExposed: true }]);
        // Game time is taken as the enemy comes into view, and the bot must start firing between
        // 0.25 and 1 s later.
        float appeared = Battle.m_GameTime;

        bot.PlayUntil(() => Battle.m_Firing);

        Assert.InRange(Battle.m_GameTime - appeared, 0.25f, 1);
    }
}
