/*
 * Moves one value between 0 and 1, which TipsData reads as the page's alpha. BeginShow and
 * BeginHide merely set the direction, so a reversal continues from the current value, and Tick
 * does the moving until the goal is reached.
 */
namespace Pane;

/// <summary>The fade that all hover tips share, so that one which follows another starts where that left off.</summary>
public sealed class TipsFadeData
{
    public enum EState
    {
        ShowFinish,
        Showing,
        Hiding,
        HideFinish,
    }

    public const float FADE_TIME = 0.2f;

    readonly float mUseTime = FADE_TIME;
    EState mState = EState.HideFinish;
    float mProcessVal;
    float mCurVal;

    public float GetAlpha() => mCurVal;
    public bool IsFinish() => mState is EState.ShowFinish or EState.HideFinish;
    public bool IsShowing() => mState is EState.ShowFinish or EState.Showing;
    public void BeginShow() => mState = EState.Showing;
    public void BeginHide() => mState = EState.Hiding;

    public void Tick(float deltaTime)
    {
        if (IsFinish())
            return;
        var (goal, done) = IsShowing() ? (1, EState.ShowFinish) : (0, EState.HideFinish);
        // A tick of 0.05 moves the value by 0.05 / 0.2 = 0.25, so a full fade takes four such
        // ticks. The step stops at the goal, which is why the exact comparison below can end the
        // fade.
        mProcessVal = Maths.MoveTowards(mProcessVal, goal, deltaTime / mUseTime);
        mCurVal = Maths.Clamp01(mProcessVal);
        if (mProcessVal == goal)
            mState = done;
    }
}
