namespace Redoubt;

public sealed partial class GameMgr
{
    /// <summary>The scale at which a background is exactly as tall as the camera's view.</summary>
    const float BACKGROUND_SCALE = 0.6671875f;

    const int SHAKE_POSITIONS = 12;

    static readonly WorldLocal<Vector2> s_ScreenWorldSize = new();
    static readonly Vector3[] SHAKE_CORNERS = [new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0), new(-1, -1, 0)];

    /// <summary>How much the background, and with it every path, is stretched along x to fill the window.</summary>
    public float m_StageBGFitScale = 1;

    public bool m_ShakingCamera;
    Vector3 m_CameraRestPos;

    public static ref float m_ScreenWorldWidth => ref s_ScreenWorldSize.Value.X;
    public static ref float m_ScreenWorldHeight => ref s_ScreenWorldSize.Value.Y;

    public float pStageBGFitScale => m_StageBGFitScale;

    static float pScreenAspect => (float)Screen.Width / Screen.Height;

    public bool IsInStage(Vector3 pos)
    {
        Vector3 offset = Vector3.Abs(pos - m_Stage.Position);
        return offset.X < m_ScreenWorldWidth / 2 && offset.Y < m_ScreenWorldHeight / 2;
    }

    /// <summary>Whether a bullet or projectile is so far out of sight that it can be dropped.</summary>
    public static bool IsBeyondField(Vector3 pos) => pos.Y is >= 7.4f or <= -5 || MathF.Abs(pos.X) > m_ScreenWorldWidth / 2 + 2;

    public void StageBGFitScreen()
    {
        if (!m_Stage.IsAlive())
            return;

        Placement background = m_Stage.Children[0];
        Vector2 size = background.Owner.Require<SpriteRenderer>().Sprite!.Box.Size;
        m_StageBGFitScale = size.Y * pScreenAspect / size.X;
        background.LocalScale = background.LocalScale.WithX(m_StageBGFitScale * BACKGROUND_SCALE);
    }

    public void ShakeCamera(float power)
    {
        if (!m_ShakingCamera)
            StartRoutine(CorShakeCamera(power * 0.01f));
    }

    /// <summary>Where a walker stops to strike, just outside the sandbags.</summary>
    public Vector3 GetAttackPlayerPoint() => PointBeforePlayer(40, 2.5f, 2.7f);

    public Vector3 GetMissileAttackPlayerPoint() => PointBeforePlayer(30, 2, 2);

    public Vector3 GetPoisonMissileAttackPlayerPointCurve() => PointBeforePlayer(60, 3, 3);

    public Vector3 GetPoisonMissileAttackPlayerPoint() => PointBeforePlayer(40, 3.2f, 3.2f);

    // Without this, a narrowed window would leave shooters standing outside the field, where nothing can hit them.
    protected override void OnResize()
    {
        if (!m_Stage.IsAlive())
            return;

        float before = m_StageBGFitScale;
        MeasurePlayfield();
        StageBGFitScreen();
        float stretch = m_StageBGFitScale / before;
        foreach (Enemy enemy in m_EnemyList)
            enemy.StretchPath(stretch);
        foreach (Boss boss in m_BossList)
            boss.StretchPath(stretch);
    }

    static void MeasurePlayfield()
    {
        m_ScreenWorldHeight = 2 * Camera.Main!.Size;
        m_ScreenWorldWidth = pScreenAspect * m_ScreenWorldHeight;
    }

    Vector3 PointBeforePlayer(float halfAngle, float minRadius, float maxRadius)
    {
        if (!m_Player.IsAlive())
            return Vector3.Zero;

        float angle = float.DegreesToRadians(Chance.Range(-halfAngle, halfAngle));
        float radius = Chance.Range(minRadius, maxRadius);
        return m_Player.Position + new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0) * radius;
    }

    IEnumerator CorShakeCamera(float distance)
    {
        m_ShakingCamera = true;
        Placement camera = Camera.Main!.Placement;
        m_CameraRestPos = camera.Position;
        for (int i = 0; i < SHAKE_POSITIONS; i++)
        {
            camera.Position = m_CameraRestPos + (i == 0 ? Vector3.UnitX : SHAKE_CORNERS[i % SHAKE_CORNERS.Length]) * distance;
            yield return Wait.Seconds(0.03f);
        }

        EndCameraShake();
    }

    void EndCameraShake()
    {
        if (m_ShakingCamera)
            Camera.Main!.Placement.Position = m_CameraRestPos;
        m_ShakingCamera = false;
    }
}
