using static Redoubt.Tools.Sighting.Kinds;

namespace Redoubt.Tools;

// The HUD's buttons. The gun is silent while the hand is away at one.
public sealed partial class Bot
{
    static UIPGame Hud => Battle.m_PageGame!;

    static bool IsReady(SkillButton skill) => skill is { pIsUnlocked: true, pIsBusy: false };

    static int PowerOf(int gunId) => GunConfigMgr.GetGunConfigUnit(gunId)?.m_Power ?? 0;

    static GunConfigUnit? GunIn(int slot) => GunConfigMgr.GetGunConfigUnit(Player.GetEquipGunId(slot));

    bool TakeBestGun()
    {
        int slot = Enumerable.Range(1, Hud.m_ImgGuns.Length).MaxBy(slot => Worth(GunIn(slot)));
        return Worth(GunIn(slot)) > Worth(Gun) && _hand.Click(Hud.m_ImgGuns[slot - 1]);
    }

    /// <summary>A gun is worth nothing while something stands beyond its reach.</summary>
    int Worth(GunConfigUnit? gun) =>
        gun is null || _eyes.View.Any(seen => seen.Velocity == Vector2.Zero && !Reaches(gun, seen)) ? 0 : gun.m_Power;

    bool UseSkill()
    {
        var view = _eyes.View;
        int onFoot = view.Count(seen => seen.IsOnFoot);
        int pressing = view.Count(seen => seen.IsOnFoot && Patience(seen) < 1.2f);
        int shooters = view.Count(seen => seen.Kind is Shooter or Sniper);
        bool charging = view.Any(seen => seen.Kind == ChargingBoss);

        // Against a boss, the damage is kept for breaking its charge.
        bool heavy = !view.Any(seen => seen.Kind == Sighting.Kinds.Boss) && view.Any(seen => seen.IsHeavy);

        if (Player.m_BigNum > 0 && !Hud.m_SkillBig.pIsBusy && onFoot >= 5 && (pressing >= 6 || Battle.m_HP < Battle.m_MaxHP / 3))
            return _hand.Click(Hud.m_ImgSkillBig);
        if (IsReady(Hud.m_SkillBoom) && (heavy || view.Any(seen => seen.IsOnFoot && CrowdAround(seen.Position) >= 5)))
            return _hand.Click(Hud.m_ImgSkillBoom, dragTo: GrenadeMark());
        if (IsReady(Hud.m_SkillDizzy) && (pressing >= 4 || shooters >= 4 || (charging && pressing > 0)))
            return _hand.Click(Hud.m_ImgSkillDizzy);
        return IsReady(Hud.m_SkillDouble) && (heavy || onFoot >= 8) && _hand.Click(Hud.m_ImgSkillDouble);
    }

    /// <summary>Where the thick of it will be once the hand has fetched the grenade.</summary>
    Vector2 GrenadeMark()
    {
        if (_eyes.View.Length == 0) return Screen.Size / 2;
        var mark = _eyes.View.MaxBy(seen => CrowdAround(seen.Position) + (seen.IsHeavy ? 4 : 0));
        return Vector2.Clamp(OnScreen(mark.PositionIn(Battle.m_Pause ? 0 : 0.8f)), Screen.Size * 0.1f, Screen.Size * 0.9f);
    }
}
