/*
 * Wraps a card's scene object, finding its controls on construction, and turns the card from its
 * cover to its reward. LayFaceDown shows the cover, SetReward fills the face beneath it, and Flip
 * uncovers that face.
 */
namespace Redoubt;

/// <summary>One card of the reward page, with the reward on its face.</summary>
public sealed class RewardCard(SceneObject card)
{
    const float HALF_FLIP_TIME = 0.5f, GUN_ICON_SCALE = 1.4f;

    public readonly UIPlacement m_RectCard = card.UI;
    public readonly Image m_ImgBG = card.Child<Image>("BG");
    public readonly Image m_ImgChoose = card.Child<Image>("CHOOSE");
    public readonly Image m_Icon = card.Child<Image>("Ditu/Icon");
    public readonly Label m_TextName = card.Child<Label>("Ditu/Name");
    public readonly Label m_TextNum = card.Child<Label>("Ditu/Txt_Num");

    public Item pReward { get; private set; }

    public void LayFaceDown()
    {
        m_ImgChoose.SetActive(false);
        m_TextNum.SetActive(false);
        m_ImgBG.SetActive(true);
        m_ImgBG.Require<PlayTween>().Play(true);
    }

    public void SetReward(Item reward)
    {
        pReward = reward;
        reward.ShowOn(m_Icon);
        // Set for both cases, so a card reused after a gun returns to scale 1.
        m_Icon.Placement.LocalScale = new Vector3(reward.pIsGun ? GUN_ICON_SCALE : 1);
        m_TextName.Text = reward.pName;
        m_TextNum.Text = $"×{reward.pShownCount}";
    }

    /// <summary>
    /// Narrows the card to nothing, drops the cover while it is edge-on, and widens it again. The
    /// turn takes twice HALF_FLIP_TIME, one second, after the delay.
    /// </summary>
    public Tween Flip(float delay)
    {
        // The cover's own animation is stopped first so that it doesn't go on during the turn.
        m_ImgBG.Require<PlayTween>().Stop();
        m_ImgBG.Require<UITweenScale>().Enabled = false;
        m_TextNum.SetActive(true);
        Tweens.Kill(m_RectCard);
        return Tweens.Sequence(m_RectCard)
            .Pause(delay)
            .Append(m_RectCard.TweenScaleX(0, HALF_FLIP_TIME).Ease(Ease.InBack))
            .Call(() => m_ImgBG.SetActive(false))
            .Append(m_RectCard.TweenScaleX(1, HALF_FLIP_TIME).Ease(Ease.OutBack));
    }
}
