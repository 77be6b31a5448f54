namespace Redoubt.Tools;

// Between battles: collecting what is due, and spending it.
public sealed partial class Bot
{
    /// <summary>So many stages before the briefing asks for a gun, it starts to put money aside for that.</summary>
    const int SavingStages = 5;

    static IEnumerable<GunConfigUnit> BetterGuns => GunConfigMgr.GetAllGunConfigUnit()
        .Where(gun => gun.m_Id != UIPCheckIn.REWARD_GUN && gun.m_Power > Player.m_HaveGunList.Max(PowerOf));

    static Item PriceOf(GunConfigUnit gun) => new(gun.m_PriceId, gun.m_PriceNum);

    public void CollectGift()
    {
        if (!Player.ifcanGetOnlineGift || !Main.mBtnOnlineGift.Owner.IsActive) return;
        Press(Main.mBtnOnlineGift);
        ReturnToCamp();
    }

    /// <summary>Buys the briefing's gun, or after a defeat any better one; then trains with what it isn't saving.</summary>
    public void Spend(int nextStage)
    {
        int wanted = GameMgr.LAST_GAME_IS_WIN ? StageConfigMgr.GetStageConfigUnit(nextStage)!.m_HopePower : int.MaxValue;
        if (BetterGuns.Where(gun => gun.m_Power <= wanted && PriceOf(gun).pIsAffordable).MaxBy(gun => gun.m_Power) is { } best)
            Buy(best.m_Id);
        if (SkillToTrain(nextStage) is not null) Train(nextStage);
    }

    /// <summary>The cheapest step that leaves the savings alone.</summary>
    static SkillConfigUnit? SkillToTrain(int nextStage) => SkillConfigMgr.GetAllSkillConfigUnit()
        .Where(skill => UIPSkill.PriceOf(skill) is { } price
            && (price with { Count = price.Count + Savings(price.Id, nextStage) }).pIsAffordable)
        .MinBy(skill => UIPSkill.PriceOf(skill)!.Value.Count);

    static int Savings(int currency, int nextStage)
    {
        var wanted = BetterGuns.Where(gun => gun.m_PriceId == currency).MinBy(gun => gun.m_Power);
        if (wanted is null) return 0;

        // Diamonds come too slowly to be saved at short notice.
        int dueAt = StageConfigMgr.GetAllStageConfigUnit()
            .Where(stage => stage.m_HopePower >= wanted.m_Power).Min(stage => stage.m_Id);
        int stagesToGo = currency == ItemId.Diamond ? (dueAt - nextStage) / 4 : dueAt - nextStage;
        return wanted.m_PriceNum * Math.Clamp(SavingStages - stagesToGo, 0, SavingStages) / SavingStages;
    }

    void Buy(int gunId)
    {
        var page = Open<UIPWeapon>(Main.m_BtnWeapon);
        int slot = Enumerable.Range(2, page.m_ImgBottomGunKuangs.Length).MinBy(slot => GunIn(slot)?.m_Power ?? 0);
        var frame = page.m_ImgBottomGunKuangs[slot - 2];
        Repeat(() => UIPWeapon.StateOf(gunId) == GunMgr.EQUIPPED, within: 30, () => Press(
            page.m_CurGunId != gunId ? page.m_Carousel.m_ImgRightArrow
            : UIPWeapon.StateOf(gunId) == GunMgr.NOT_OWNED ? page.m_CurGunObj_H.m_BtnBuy
            : frame.Owner.IsActive ? frame
            : page.m_CurGunObj_H.m_BtnEquip));
        ReturnToCamp();
    }

    void Train(int nextStage)
    {
        var page = Open<UIPSkill>(Main.m_BtnSkill);
        Repeat(() => SkillToTrain(nextStage) is null, within: 120, () =>
        {
            int skillId = SkillToTrain(nextStage)!.m_Id;
            Press(page.m_ShowSkillId == skillId ? page.m_BtnUp : page.m_BtnSkills[skillId - 1]);
        });
        ReturnToCamp();
    }

    T Open<T>(Button onTitle) where T : UIPageCore
    {
        Repeat(_game.IsShown<T>, within: 30, () => Press(Main.pIsTitleShown ? onTitle : Main.m_BtnBack));
        return _game.Page<T>();
    }
}
