namespace Redoubt;

/// <summary>Swings a launcher of the fortification to one side and back until it is wrecked.</summary>
public sealed class BlockhouseGun : Component
{
    const string LIVE_SPRITE = "BOSS_4_B_003";

    /// <summary>The seconds of half a swing.</summary>
    public float time = 2;

    SpriteRenderer sprite = null!;
    float srcRota;

    bool pWrecked => sprite.Sprite?.Name != LIVE_SPRITE;

    public void DoDestroy()
    {
        StopAllRoutines();
        Owner.Destroy();
    }

    protected override void Wake()
    {
        sprite = Require<SpriteRenderer>();
        StartRoutine(CorSwing());
    }

    IEnumerator CorSwing()
    {
        while (true)
        {
            var isLeftRota = Chance.Range(0, 2) == 1;
            var rotaArc = Chance.Range(0.2f, 0.4f) * (isLeftRota ? -1 : 1);
            for (var half = 0; half < 2; half++, rotaArc = -rotaArc)
            {
                for (var elapsed = 0f; elapsed < time && !GameMgr.instance.m_Pause; elapsed += Time.Delta)
                {
                    TurnBy(rotaArc);
                    if (pWrecked)
                        yield break;
                    yield return null;
                }
            }

            yield return null;
        }
    }

    void TurnBy(float degrees)
    {
        srcRota += degrees;
        Placement.LocalRotation = srcRota;
        Placement.Find("EnemyHP")?.LocalRotation = -srcRota;
    }
}
