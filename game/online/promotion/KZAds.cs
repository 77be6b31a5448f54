/*
 * Runs the cross-promotion ads from start-up to their statistics. DoInit sets the ids, loads the
 * built-in and cached ads, and starts a chain: the directory is asked for the ad server's address,
 * and when KZAdsNet reports it through OnRecvServerAddr, that server is asked for the list. After
 * a failed exchange, Update starts the chain again from the address. Shows and clicks gather per
 * ad in m_AdStatusList, which a half-second routine uploads from if DoInit was told to.
 */
using System.Net;

namespace Redoubt;

/// <summary>The cross-promotion ads: their list and files, the small window that plays them, and their statistics.</summary>
public partial class KZAds : ComponentSingleton<KZAds>
{
    const float ADDR_RETRY_SECONDS = 3f;
    const float LIST_RETRY_SECONDS = 5f;
    const float UPLOAD_PERIOD = 0.5f;

    readonly List<AdStatusUnit> m_AdStatusList = [];
    int m_GameId;
    int m_SpId;
    ulong m_InstanceId;
    /// <summary>
    /// Set once an address reply arrives; until then the upload loop leaves the counts alone, so
    /// early shows and clicks go out later.
    /// </summary>
    bool m_GetServerAddSuccess;

    public int pGameId => m_GameId;
    public int pSpId => m_SpId;
    /// <summary>The install id at the ad server; 0 until it has assigned one.</summary>
    public ulong pInstanceId => m_InstanceId;

    public static void DoInit(int gameId, int spid, Vector2 referenceResolution, bool uploadAdStatus)
    {
        if (pExists)
            return;
        var ads = CreateInstance();
        // The ids must be in place before a routine sends, as requests copy them from this
        // instance when constructed.
        ads.m_GameId = gameId;
        ads.m_SpId = spid;
        ads.CreateSmallWindow(referenceResolution);
        ads.m_LocalAdConfigList.AddRange(LocalAdConfigAsset.Load());
        ads.m_InstanceId = AdLocalStorge.GetAdInstanceId();
        ads.LoadCacheAd();

        ads.StartRoutine(CorBeginGetServerAddr(0));
        if (uploadAdStatus)
            ads.StartRoutine(ads.CorUploadAdStatus());
    }

    public void OnResolveCB(string hostName, IPHostEntry? entry) =>
        KZAdsNet.instance.m_DirAddr = DNSResolver.PickAddress(entry) ?? KZAdsNet.instance.m_DirAddr;

    /// <summary>The ad server's address is known, so the list can be fetched and statistics can go out.</summary>
    public void OnRecvServerAddr()
    {
        m_GetServerAddSuccess = true;
        StartRoutine(CorBeginGetAds(0));
    }

    public int GetTotalClickCount(int id) => FindAdStatus(id)?.m_ClickTotalCnt ?? 0;

    public void AddAdShowCnt(int id)
    {
        var status = TouchAdStatus(id);
        status.m_ShowCnt++;
        status.m_ShowTotalCnt++;
    }

    public void AddAdClickCnt(int id)
    {
        var status = TouchAdStatus(id);
        status.m_ClickCnt++;
        status.m_ClickTotalCnt++;
    }

    protected override void Update()
    {
        if (KZAdsNet.instance.OnUpdate(Time.RealDelta) is { } pause)
            StartRoutine(CorBeginGetServerAddr(pause));
    }

    static IEnumerator CorBeginGetServerAddr(float delay)
    {
        yield return NetWait.SecondsOrFrame(delay);
        yield return NetWait.UntilReachable(ADDR_RETRY_SECONDS);
        KZAdsNet.instance.BeginGetServerAddrWithHostName();
    }

    static IEnumerator CorBeginGetAds(float delay)
    {
        yield return NetWait.SecondsOrFrame(delay);
        yield return NetWait.UntilReachable(LIST_RETRY_SECONDS);
        KZAdsNet.instance.BeginGetAds();
    }

    IEnumerator CorUploadAdStatus()
    {
        var period = Wait.RealSeconds(UPLOAD_PERIOD);
        while (true)
        {
            yield return period;
            if (m_GetServerAddSuccess)
                UploadAdStatus();
        }
    }

    void UploadAdStatus()
    {
        foreach (var status in m_AdStatusList)
        {
            // A skipped ad keeps its flag and counts, so a later round sends the sum.
            if (!status.m_NeedUpload || !NetMgr.instance.pIsNetworkReachable)
                continue;
            // The request copies the counts before this call returns, so they can be zeroed below:
            // 3 shows and 1 click go out as 3 and 1, and the next report starts from 0, while the
            // totals stay.
            KZAdsNet.instance.BeginUploadAdsStatus(status);
            status.m_NeedUpload = false;
            status.m_ShowCnt = 0;
            status.m_ClickCnt = 0;
        }
    }

    AdStatusUnit? FindAdStatus(int id) => m_AdStatusList.Find(status => status.m_Id == id);

    /// <summary>
    /// Finds or adds the ad's entry and marks it for upload, so call it only to change a count.
    /// </summary>
    AdStatusUnit TouchAdStatus(int id)
    {
        var status = FindAdStatus(id);
        if (status == null)
            m_AdStatusList.Add(status = new AdStatusUnit { m_Id = id });
        status.m_NeedUpload = true;
        return status;
    }
}
