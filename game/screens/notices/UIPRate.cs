/*
 * Takes the player's verdict on the game: either answer is recorded on the player, reported and
 * followed by closing the page, while the close image leaves without recording one.
 */
namespace Redoubt;

/// <summary>Asks whether the player likes the game, and sends one who does to its store page.</summary>
public sealed class UIPRate : PopupPage
{
    public Image m_ImgUnlike = null!, m_ImgLike = null!, m_ImgClose = null!;

    public static UIPRate ShowPage() => Pages.Open<UIPRate>();

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_ImgUnlike = Bind<Image>("MBG/ImgUnlike", Dislike);
        m_ImgLike = Bind<Image>("MBG/ImgLike", Like);
        m_ImgClose = Bind<Image>("MBG/ImgClose", Close);
    }

    void Dislike()
    {
        pPlayer.RateUnlike();
        Toast.Show("rate_thanks");
        ReportPlayerStatus();
        Close();
    }

    void Like()
    {
        pPlayer.RateLike();
        // The like is recorded on other platforms too; only the Google Play build opens the store
        // link.
        if (MainObj.instance.SP_ID == ESPID.GOOGLE_PLAY)
            WebLink.Open(Device.Setting("STORE_LINK"));
        ReportPlayerStatus();
        Close();
    }
}
