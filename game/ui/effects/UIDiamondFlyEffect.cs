namespace Redoubt;

/// <summary>A gain of diamonds on its way to their counter.</summary>
public class UIDiamondFlyEffect : UIRewardFlyEffect
{
    public static void Create(int number, Vector3 flyTargetUIWorldPos, Action? onAnimationFinish) =>
        Launch("UICell/UIDiamondFlyEffect", number, flyTargetUIWorldPos, onAnimationFinish);
}
