using static Redoubt.Tools.Situation;

namespace Redoubt.Tools;

// What the monkey knows of the game: the way to a battle, and where to point the gun.
sealed partial class Monkey
{
    int _wantedStage;

    /// <summary>The nearest thing that can be hurt, and else straight ahead.</summary>
    static Vector2 Aim() => Camera.Main!.WorldToScreen(Targets()
        .Concat(Battle.m_EnemyBullets.Where(missile => missile.pIsExposed).Select(missile => missile.pPosition))
        .DefaultIfEmpty(Vector3.Zero).MinBy(place => place.Y));

    static Component? BetterGun()
    {
        int best = Enumerable.Range(1, PlayerMgr.GUN_SLOT_CNT)
            .MaxBy(slot => GunConfigMgr.GetGunConfigUnit(Player.GetEquipGunId(slot))?.m_Power);
        return best == Player.m_CurGunPos ? null : Battle.m_PageGame!.m_ImgGuns[best - 1];
    }

    /// <summary>A fighter would finish no battle if it paused often, and a homebody wants neither battle nor map.</summary>
    bool IsShyOf(SceneObject? widget) => _isHomebody
        ? Pages.FindVisible<UIPMain>() is { } main && (widget == main.m_BtnGo.Owner || widget?.Get<UIStageCell>() is not null)
        : widget == Battle.m_PageGame?.m_BtnPause.Owner;

    Component? NextStep() => IsFighting ? BetterGun() : WayToBattle();

    /// <summary>The next control on the way to a stage: as often the newest as any open one.</summary>
    Component? WayToBattle()
    {
        if (Pages.FindVisible<UIPBattlePause>() is { } pause) return dice.OneIn(3) ? null : pause.m_BtnContinue;
        if (Pages.FindVisible<UIPMain>() is not { } main)
        {
            _wantedStage = 0;
            return null;
        }

        int newest = Math.Max(Battle.GetLastUnlockStageId(), 1);
        if (_wantedStage == 0) _wantedStage = dice.OneIn(2) ? newest : dice.Next(1, newest + 1);

        if (main.m_RectReady.Owner.IsActive) return main.m_CurSelectStageId == _wantedStage ? main.m_BtnGo : main.m_BtnBackToMain;
        if (main.pIsTitleShown) return main.m_BtnStart;

        int shown = Chapter.OfSprite(UIPMain.m_StageBgSpriteName[1])!.Number;
        return (Chapter.OfStage(_wantedStage)!.Number - shown) switch
        {
            < 0 => main.m_Map.m_ImgLeftArrow,
            > 0 => main.m_Map.m_ImgRightArrow,
            _ => UIPMain.GetUIStageCellRect(_wantedStage),
        };
    }
}
