/*
 * Supplies the pose count and member name that ClipUnit needs to report a clip without poses.
 */
namespace Redoubt;

/// <summary>A clip whose frames are poses.</summary>
[PrefabData]
public sealed class SpritesPosAndRotationAnimationUnit : ClipUnit
{
    public SpritesPosAndRotationUnit[] m_Frames = [];

    public override int pFrameCount => m_Frames.Length;

    protected override string pFramesMember => nameof(m_Frames);
}
