namespace Redoubt;

/// <summary>Loops clips of poses on its object, such as a hull that bobs while the tank drives.</summary>
public sealed class SpritesPosAndRotationAnimation : ClipPlayer<SpritesPosAndRotationAnimationUnit>
{
    public void PlayAnimation(string name) => Play(name, loop: true);

    public void StopAnimation() => m_CurrAnimation = null;

    protected override void Show(SpritesPosAndRotationAnimationUnit clip, int frame)
    {
        SpritesPosAndRotationUnit pose = clip.m_Frames[frame];
        Placement.LocalPosition = new Vector3(pose.m_LocalPos, Placement.LocalPosition.Z);
        Placement.LocalTilt = pose.m_LocalRotation.XY();
        Placement.LocalRotation = pose.m_LocalRotation.Z;
    }
}
