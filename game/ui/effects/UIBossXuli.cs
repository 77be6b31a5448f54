namespace Redoubt;

/// <summary>The charge bar over a boss; the boss fills it, and its fire flickers even while the battle is paused.</summary>
public class UIBossXuli : Component
{
    const float FIRE_SECONDS = 0.1f;

    public Image m_ImgBar = null!;
    public UIPlacement[] m_Fire = [];

    int m_Idx;

    protected override void FirstFrame() => StartRoutine(CorFireUpdate());

    // The overlay page that holds the bar lies above every dialogue, so the bar steps aside for them.
    protected override void Update() => Require<CanvasGroup>().Alpha = UISystem.pPageController.GetModalPageCnt() > 0 ? 0 : 1;

    IEnumerator CorFireUpdate()
    {
        for (; ; m_Idx++)
        {
            for (var i = 0; i < m_Fire.Length; i++)
                m_Fire[i].LocalScale = i == m_Idx % m_Fire.Length ? Vector3.One : Vector3.Zero;
            yield return Wait.RealSeconds(FIRE_SECONDS);
        }
    }
}
