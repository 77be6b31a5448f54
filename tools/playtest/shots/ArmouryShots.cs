/*
 * Builds shots that open a page over the main page and then put it in the wanted state. Most go
 * through a helper that takes the state's name, which ends the shot's name, and the values that
 * bring the state about. Player data is changed directly, without playing for it.
 */
using static Redoubt.Tools.PageShots;

namespace Redoubt.Tools;

/// <summary>The weapon, skill and reward pages in each of their states.</summary>
sealed class ArmouryShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Popup<UIPWeapon>(),
        Weapon("equipped", gunId: 2),
        Weapon("check-in", gunId: UIPCheckIn.REWARD_GUN, _ => Player.m_HaveGunList.Remove(UIPCheckIn.REWARD_GUN)),
        Weapon("coins", gunId: 7),
        Weapon("diamonds", gunId: 9),
        OnMain("UIPWeapon-slots", game =>
        {
            // Granted before the page opens, so that the gun is already owned when its equip
            // button is clicked.
            Item.Gun(8).Grant();
            var page = Pages.Open<UIPWeapon>();
            page.ShowMiddleGunBG(8);
            game.ClickWhenReady(page.m_CurGunObj_H.m_BtnEquip.Owner);
        }),
        Popup<UIPSkill>(),
        Skill("locked", skillId: 6, level: 0),
        Skill("mastered", skillId: 4, level: SkillConfigUnit.MAX_LEVEL),
        OnMain("UIPSkill-upgrade", game =>
        {
            Pages.Open<UIPSkill>().RefreshUI(2);
            game.Click<UIPSkill>("BtnUp");
        }, seconds: 0.25f),
        Popup<UIPRandomReward>(),
        Cards("turning", seconds: 1.2f),
        Cards("open", seconds: 3),
    ];

    static PlayerMgr Player => PlayerMgr.instance;

    static Shot Weapon(string state, int gunId, Action<Headless>? prepare = null) => OnMain($"UIPWeapon-{state}", game =>
    {
        // Runs before the page opens, so that the page meets the player already changed.
        prepare?.Invoke(game);
        Pages.Open<UIPWeapon>().ShowMiddleGunBG(gunId);
    });

    static Shot Skill(string state, int skillId, int level) => OnMain($"UIPSkill-{state}", _ =>
    {
        var page = Pages.Open<UIPSkill>();
        Player.SetSkillLevel(skillId, level);
        // The page was open before the level changed, so it must be refreshed last to show it.
        page.RefreshUI(skillId);
    });

    /// <summary>
    /// The click is the same for each state; only the time that follows differs.
    /// </summary>
    static Shot Cards(string state, float seconds) => OnMain($"UIPRandomReward-{state}", game =>
    {
        Pages.Open<UIPRandomReward>();
        game.Click<UIPRandomReward>("Btn_3/BG");
    }, seconds);
}
