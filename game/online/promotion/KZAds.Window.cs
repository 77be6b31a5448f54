namespace Redoubt;

// The small window. Hiding it leaves the video running, and the ad changes only when it shows again or is clicked.
public partial class KZAds
{
    /// <summary>Above the pages, below the full-window ads.</summary>
    const int CANVAS_ORDER = 10;
    const float PLAYS_BEFORE_ROTATION = 2f;
    const float CLICK_DELAY = 0.5f;

    Canvas m_Canvas = null!;
    VideoPlayer m_VideoPlayer = null!;
    Picture m_SmallWindowsAdsRawImage = null!;
    Vector3 m_SmallWindowsAdsRawImageScale;
    Label m_SmallWindowsAdsProductName = null!;
    bool m_SmallWindowsAdsVisible;
    double m_SmallWindowsAdsShowBeginTime;

    AdUnit? m_CurrVideoAd;
    bool m_IsLoading;
    bool m_Jumping;
    int m_VideoAdDontShowClickCount;
    int m_ImageAdDontShowClickCount;
    Action? m_OnClickAd;
    /// <summary>Files that the decoder gave up on; they are not tried again in this run.</summary>
    readonly HashSet<string> m_UnplayablePaths = [];
    /// <summary>Ads whose downloaded file was found damaged and fetched again in this run, which is done once.</summary>
    readonly HashSet<int> m_RefetchedAds = [];

    /// <summary>The ad shown now or next; there is none before the server's list has arrived.</summary>
    public AdUnit? pCurrVideoAd => m_CurrVideoAd;

    bool pIsIdle => !m_IsLoading && !m_VideoPlayer.IsPlaying;

    /// <summary>An ad with this many clicks in this run is skipped; 0 is no limit.</summary>
    public void SetVideoAdDontShowClickCount(int count) => m_VideoAdDontShowClickCount = count;

    public void SetImageAdDontShowClickCount(int count) => m_ImageAdDontShowClickCount = count;

    public bool IsPlaying() => m_VideoPlayer.IsPlaying;

    public bool IsLoading() => m_IsLoading;

    public void OnClickAd(Action? callback) => m_OnClickAd = callback;

    /// <summary>Callers ask <see cref="KZGame.CanShowVideoAd"/> first.</summary>
    public void ShowSmallWindowsAds()
    {
        if (m_SmallWindowsAdsVisible)
            return;
        m_SmallWindowsAdsVisible = true;
        m_SmallWindowsAdsRawImage.Owner.SetActive(true);
        RotateIfSeenEnough();

        if (!pIsIdle)
            return;
        if (m_CurrVideoAd != null)
            StartRoutine(CorLoadVideoAds(m_CurrVideoAd, m_SmallWindowsAdsRawImage));
        else
            HideSmallWindowsAds();
    }

    public void HideSmallWindowsAds()
    {
        if (!m_SmallWindowsAdsVisible)
            return;
        m_SmallWindowsAdsVisible = false;
        m_SmallWindowsAdsRawImage.Owner.SetActive(false);
    }

    /// <summary>The first eligible ad after <paramref name="current"/>, going round the list and ending with itself.</summary>
    public AdUnit? GetNextVideoAd(AdUnit? current)
    {
        var position = m_VideoAdList.FindIndex(ad => ad.m_Id == current?.m_Id);
        if (position < 0)
            return null;
        return Enumerable.Range(position + 1, m_VideoAdList.Count)
            .Select(index => m_VideoAdList[index % m_VideoAdList.Count])
            .FirstOrDefault(ad => !ad.m_Installed && !IsClickLimited(ad));
    }

    /// <summary>Image ads are never downloaded, so this puts the house poster in their place.</summary>
    public static IEnumerator CorLoadImageAds(Image image)
    {
        yield return null;
        if (image.IsAlive())
            image.Sprite = Resources.Sprite("ad_poster");
    }

    void CreateSmallWindow(Vector2 referenceResolution)
    {
        m_VideoPlayer = Owner.Add<VideoPlayer>();

        var canvasObject = SceneObject.Widget("KZAdsCanvas");
        canvasObject.Layer = Tools.UI_LAYER;
        canvasObject.KeepAcrossScenes();
        m_Canvas = canvasObject.Add<Canvas>();
        m_Canvas.ReferenceSize = referenceResolution;
        m_Canvas.Scaling = CanvasScaling.Expand;
        m_Canvas.Order = CANVAS_ORDER;

        var window = Resources.Spawn("SmallWindowsAds", m_Canvas.Placement)!;
        window.GetInChildren<Button>(includeInactive: true)!.Clicked += OnClickAd;
        m_SmallWindowsAdsRawImage = window.Require<Picture>();
        m_SmallWindowsAdsProductName = window.Find("Image/Text")!.Require<Label>();
        m_SmallWindowsAdsRawImageScale = window.Placement.LocalScale;
        window.Placement.LocalScale = Vector3.Zero;
        window.SetActive(false);
    }

    void ChooseFirstVideoAd()
    {
        if (m_VideoAdList.Count > 0)
            m_CurrVideoAd = GetRandomVideoAd(ignoreInstalled: false);
        if (m_CurrVideoAd != null && m_SmallWindowsAdsVisible && pIsIdle)
            ShowAnew();
    }

    void RotateIfSeenEnough()
    {
        var played = Time.RealNow - m_SmallWindowsAdsShowBeginTime;
        if (m_CurrVideoAd == null || !m_VideoPlayer.IsPlaying || played <= PLAYS_BEFORE_ROTATION * m_VideoPlayer.Length)
            return;
        var next = GetNextVideoAd(m_CurrVideoAd);
        if (next?.m_Id == m_CurrVideoAd.m_Id)
            return;
        m_VideoPlayer.Stop();
        m_CurrVideoAd = next;
    }

    bool IsClickLimited(AdUnit ad) =>
        m_VideoAdDontShowClickCount > 0 && GetTotalClickCount(ad.m_Id) >= m_VideoAdDontShowClickCount;

    IEnumerator CorLoadVideoAds(AdUnit ad, Picture rawImage)
    {
        m_IsLoading = true;
        rawImage.Placement.LocalScale = Vector3.Zero;
        if (FindAdFile(ad) == null)
            yield return CorDownload(ad);
        if (FindAdFile(ad) is not { } path || m_UnplayablePaths.Contains(path))
        {
            m_IsLoading = false;
            yield break;
        }

        m_VideoPlayer.Path = path;
        m_VideoPlayer.Loop = true;
        m_VideoPlayer.Prepare();
        while (!m_VideoPlayer.IsPrepared)
        {
            if (m_VideoPlayer.HasFailed)
            {
                if (m_VideoPlayer.IsFileDamaged && path == AdFiles.PathOf(ad.m_FileName) && m_RefetchedAds.Add(ad.m_Id))
                {
                    Log.Warning($"The video of ad {ad.m_Id} is damaged, so it is fetched again.");
                    m_VideoPlayer.Stop();
                    DeleteAdFile(ad.m_FileName);
                    yield return CorLoadVideoAds(ad, rawImage);
                    yield break;
                }

                Log.Warning($"The video of ad {ad.m_Id} can't be played, so it is passed over in this run.");
                m_UnplayablePaths.Add(path);
                m_VideoPlayer.Stop();
                m_IsLoading = false;
                yield break;
            }
            yield return null;
        }

        rawImage.Texture = m_VideoPlayer.Texture;
        rawImage.Placement.LocalScale = m_SmallWindowsAdsRawImageScale;
        m_SmallWindowsAdsProductName.Text = ad.pShownName;
        m_IsLoading = false;
        m_VideoPlayer.Play();
        m_SmallWindowsAdsShowBeginTime = Time.RealNow;
        AddAdShowCnt(ad.m_Id);
    }

    void OnClickAd()
    {
        if (m_Jumping)
            return;
        if (m_CurrVideoAd != null)
            AddAdClickCnt(m_CurrVideoAd.m_Id);
        m_OnClickAd?.Invoke();
        if (m_CurrVideoAd != null)
            StartRoutine(CorOpenInstallAddr(m_CurrVideoAd.m_Addr));
    }

    IEnumerator CorOpenInstallAddr(string addr)
    {
        m_Jumping = true;
        yield return Wait.Seconds(CLICK_DELAY);
        m_Jumping = false;

        // A load that began during the wait has moved on already, and would wait for ever for a player stopped under it.
        if (!m_IsLoading)
            MoveToNextVideoAd();
        WebLink.Open(addr);
    }

    // A window that a page has hidden meanwhile must not come back over that page.
    void MoveToNextVideoAd()
    {
        m_VideoPlayer.Stop();
        m_CurrVideoAd = GetNextVideoAd(m_CurrVideoAd);
        if (m_SmallWindowsAdsVisible)
            ShowAnew();
    }

    void ShowAnew()
    {
        HideSmallWindowsAds();
        ShowSmallWindowsAds();
    }
}
