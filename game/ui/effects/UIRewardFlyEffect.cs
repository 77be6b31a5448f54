namespace Redoubt;

/// <summary>A gain that pops up in the middle of the screen, flies to its counter and ends there in a flash.</summary>
public abstract class UIRewardFlyEffect : Component
{
    const float POP_SECONDS = 0.33f;
    const float FLY_SECONDS = 1;
    const float ARRIVAL_SCALE = 0.8f;

    public Label m_Text = null!;

    protected static void Launch(string prefab, int number, Vector3 target, Action? onAnimationFinish) =>
        Resources.Spawn(prefab, UIPTopBlank.instance!.pRectTransform)!.Require<UIRewardFlyEffect>()
            .Fly(number, target, onAnimationFinish);

    void Fly(int number, Vector3 target, Action? onAnimationFinish)
    {
        var scale = UI.LocalScale;
        UI.AnchoredPosition = Vector2.Zero;
        UI.LocalScale = Vector3.Zero;
        m_Text.Text = (number < 0 ? "-" : "+") + GameConfig.FormatCount(Math.Abs((long)number));

        // Only y starts slowly, which bends the flight into a curve.
        Tweens.Sequence(UI)
            .Append(UI.TweenScale(scale, POP_SECONDS).Ease(Ease.Linear))
            .Append(UI.TweenMoveX(target.X, FLY_SECONDS).Ease(Ease.Linear))
            .Join(UI.TweenMoveY(target.Y, FLY_SECONDS).Ease(Ease.InCubic))
            .Join(UI.TweenScale(scale * ARRIVAL_SCALE, FLY_SECONDS).Ease(Ease.Linear))
            .OnComplete(() =>
            {
                onAnimationFinish?.Invoke();
                UICoinAddFlashEffect.Create(target);
                Owner.Destroy();
            });
    }
}
