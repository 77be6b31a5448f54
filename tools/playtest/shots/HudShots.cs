/*
 * Pictures the battle HUD twice: in the first stage after a click at its bottom left, and with
 * cooldowns, banners, a grenade, a combo and damage all set off by direct calls.
 */
namespace Redoubt.Tools;

/// <summary>The HUD of a beginner, and with everything on it that can come up in a battle.</summary>
sealed class HudShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("UIPGame-beginner", setup =>
        {
            var game = Headless.InBattle(stage: 1, setup);
            game.Click<UIPGame>("ImgBottomLeft/Img1");
            game.RunSeconds(1);
            return game;
        }),
        new("UIPGame-busy", setup =>
        {
            var game = StageShots.Backdrop(setup);
            var hud = game.Page<UIPGame>();
            game.Release(Screen.Size / 2);
            hud.PlaySkill1CDEffect(t: 4, duration: 0);
            hud.PlaySkill2CDEffect(t: 30, duration: 5);
            hud.PlaySkillBigCDEffect(t: 40, duration: 0);
            hud.ShowWaveTip();
            hud.ShowBossAngryTip();
            // The banners get this time to come in; what is set off after it is pictured only a
            // quarter of a second old.
            game.RunSeconds(1.5f);
            hud.TakeGrenade(Screen.Size * new Vector2(0.25f, 0.55f));
            hud.ComboKill(24, comboFreqTime: 20);
            GameMgr.instance.OnHurt(GameMgr.instance.m_HP / 2);
            game.RunSeconds(0.25f);
            return game;
        }),
    ];
}
