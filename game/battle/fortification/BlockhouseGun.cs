namespace Redoubt;

/// <summary>Swings a launcher of the fortification to one side and back until it is wrecked.</summary>
public sealed class BlockhouseGun : Component
{
    const string LIVE_SPRITE = "BOSS_4_B_003";

    /// <summary>The seconds of half a swing.</summary>
    public float time = 2;

    /// <summary>Where it stood when it woke.</summary>
    [Transient] public Vector3 srcV3;

    SpriteRenderer sprite = null!;
    int isLeftRota;

    // Degrees: the step of each frame, and how far it has turned.
    float rotaArc;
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
        srcV3 = Placement.Position;
        StartRoutine(CorSwing());
    }

    IEnumerator CorSwing()
    {
        while (!pWrecked)
        {
            isLeftRota = Chance.Range(0, 2);
            rotaArc = Chance.Range(0.2f, 0.4f);
            float outwards = isLeftRota == 1 ? -rotaArc : rotaArc;
            for (float elapsed = 0; elapsed < 2 * time && !pWrecked && !GameMgr.instance.m_Pause; elapsed += Time.Delta)
            {
                TurnBy(elapsed < time ? outwards : -outwards);
                yield return null;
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
