/*
 * Numbers run on by one from zcb, so Youtong is 2, yunbingche 24 and Type25 is 25; a name inserted
 * midway would shift the later ids off their table rows.
 */
namespace Redoubt;

/// <summary>The enemy kinds, by their ids in the enemy table.</summary>
public enum EEnemyType
{
    zcb = 1,
    Youtong,
    BoomSoldier,
    dog,
    rebelsoldier01,
    tanke01,
    sniper,
    lujun,
    red_zcb,
    red_BoomSoldier,
    red_dog,
    red_rebelsoldier01,
    red_sniper,
    red_lujun,
    haijun,
    stdog,
    stBoomSoldier,
    green_zcb,
    green_BoomSoldier,
    green_dog,
    green_rebelsoldier01,
    green_sniper,
    green_lujun,
    yunbingche,
    Type25, Type26, Type27, Type28, Type29, Type30, Type31, Type32, Type33, Type34,
    Type35, Type36, Type37, Type38, Type39, Type40, Type41, Type42, Type43, Type44,
}
