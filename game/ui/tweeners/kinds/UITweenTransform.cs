namespace Pane;

/// <summary>Carries its object's position, turn and scale from one placement to another, both of which may move.</summary>
public class UITweenTransform : UITweenerBase
{
    /// <summary>Without one, the start is wherever the object stood at its very first update.</summary>
    public Placement? from;
    public Placement? to;
    public bool parentWhenFinished;

    Placement? mTrans;
    Vector3 mPos;
    float mRot;
    Vector3 mScale;

    public static UITweenTransform Begin(SceneObject go, float duration, Placement? to) => Begin(go, duration, null, to);

    public static UITweenTransform Begin(SceneObject go, float duration, Placement? from, Placement? to)
    {
        var tweener = Prepare<UITweenTransform>(go, duration);
        (tweener.from, tweener.to) = (from, to);
        tweener.FinishIfInstant();
        return tweener;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (!to.IsAlive())
            return;
        if (mTrans == null)
            (mTrans, mPos, mRot, mScale) = (Placement, Placement.Position, Placement.Rotation, Placement.LocalScale);

        var (position, rotation, scale) = from.IsAlive() ? (from.Position, from.Rotation, from.LocalScale) : (mPos, mRot, mScale);
        mTrans.Position = Vector3.Lerp(position, to.Position, factor);
        mTrans.LocalScale = Vector3.Lerp(scale, to.LocalScale, factor);
        mTrans.Rotation = rotation + Maths.DeltaAngle(rotation, to.Rotation) * Maths.Clamp01(factor);
        if (isFinished && parentWhenFinished)
            mTrans.SetParent(to, keepWorld: true);
    }
}
