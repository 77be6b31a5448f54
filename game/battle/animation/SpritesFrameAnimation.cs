/*
 * Shows each frame by swapping the renderer's sprite.
 */
namespace Redoubt;

/// <summary>Plays clips of sprites on its object's renderer.</summary>
public sealed class SpritesFrameAnimation : ClipPlayer<SpritesFrameAnimationUnit>
{
    SpriteRenderer m_SpriteRenderer = null!;

    public void PlayAnimation(string name, bool loop) => Play(name, loop);

    protected override void Wake()
    {
        base.Wake();
        m_SpriteRenderer = Require<SpriteRenderer>();
        // The base must have picked its clip first; a sprite already set stays until the clip
        // changes frame.
        m_SpriteRenderer.Sprite ??= m_CurrAnimation?.m_Sprites[0];
    }

    protected override void Show(SpritesFrameAnimationUnit clip, int frame) => m_SpriteRenderer.Sprite = clip.m_Sprites[frame];
}
