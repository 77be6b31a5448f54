namespace Redoubt;

/// <summary>A gain of coins on its way to their counter.</summary>
public class UICoinFlyEffect : UIRewardFlyEffect
{
    public static void Create(int number, Vector3 flyTargetUIWorldPos, Action? onAnimationFinish) =>
        Launch("UICell/UICoinFlyEffect", number, flyTargetUIWorldPos, onAnimationFinish);
}
