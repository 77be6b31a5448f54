namespace Redoubt;

/// <summary>Covers the screen with a turning circle while a scene or a battle is set up or torn down.</summary>
public sealed class UIPLoading : UIPageCore
{
    const float DEGREES_A_SECOND = -120;

    public Image m_ImgCircle = null!;

    bool m_AnimationCircle;

    /// <summary>Loading is too short for a bar to be worth showing.</summary>
    public void SetProgress(float val)
    {
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_ImgCircle = GetChildCtrl<Image>("ImgCircle");
    }

    protected override void OnShow()
    {
        base.OnShow();
        StartRoutine(CorAnimaCircle());
    }

    IEnumerator CorAnimaCircle()
    {
        if (m_AnimationCircle)
            yield break;
        m_AnimationCircle = true;
        while (true)
        {
            m_ImgCircle.Placement.LocalRotation += DEGREES_A_SECOND * Time.Delta;
            yield return null;
        }
    }
}
