/*
 * Checks shipped content against itself, so a changed table row, prefab or path can fail here with
 * no change in code. The first test reads each enemy's row and prefab without a battle. The second
 * fights one short battle for each post file and follows the first rocket to its end.
 */
namespace Redoubt.Tests;

/// <summary>The shipped enemy table and the enemies' prefabs have to agree, and nothing else makes them.</summary>
public sealed class CastTests
{
    [Fact]
    public void Every_kind_has_the_clips_that_it_plays_and_swings_in_time_with_its_blows()
    {
        using var game = Headless.Services();
        var kinds = Enum.GetValues<EEnemyType>().Where(kind => kind is <= EEnemyType.yunbingche and not EEnemyType.Youtong);

        Assert.All(kinds, kind =>
        {
            var row = EnemyConfigMgr.GetEnemyConfigUnit((int)kind)!;
            var prefab = Resources.Prefab(row.m_Res)!;
            var clips = prefab.Require<SpritesFrameAnimation>().m_Animation.ToDictionary(clip => clip.m_Name);

            Assert.Contains("walk", clips);
            // Kinds that don't flip need an idle clip where the others need one for falling down.
            Assert.Contains(row.m_NoFlip ? "idle" : "falldown", clips);
            // A melee clip must last as long as the pause between blows: 12 frames at 12 a second
            // suit a frequency of 1. Kinds with neither missile nor damage need no attack clip.
            if (row.m_Missile)
                prefab.Require<EnemyFire>();
            else if (row.m_Damage > 0)
                Assert.Equal(row.m_AttackFreq, clips["attack"].m_Sprites.Length / (float)clips["attack"].m_FrameRate, 0.02f);
        });
    }

    [Fact]
    public void A_rocket_from_the_marines_muzzle_finds_the_player_from_every_post()
    {
        var posts = Headless.Content.List("EnemyPath/Post", ".xml").ToList();

        // Assert.All passes on an empty list, so a moved folder would go unnoticed without this.
        Assert.NotEmpty(posts);
        Assert.All(posts, path =>
        {
            string post = Path.GetFileNameWithoutExtension(path);
            using var game = Headless.InBattle(Fixture.Waves($"""<spawn wave="1" enemy="haijun" traces="Post/{post}"/>"""));
            var battle = GameMgr.instance;
            game.RunUntil(() => battle.m_EnemyBullets.Count > 0);
            var rocket = battle.m_EnemyBullets[0];

            game.RunUntil(() => !battle.m_EnemyBullets.Contains(rocket));

            Assert.True(battle.m_HP < battle.m_MaxHP);
        });
    }
}
