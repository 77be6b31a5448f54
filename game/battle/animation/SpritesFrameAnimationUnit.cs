namespace Redoubt;

/// <summary>A clip whose frames are sprites.</summary>
[PrefabData]
public sealed class SpritesFrameAnimationUnit : ClipUnit
{
    public Sprite[] m_Sprites = [];

    public override int pFrameCount => m_Sprites.Length;

    protected override string pFramesMember => nameof(m_Sprites);
}
