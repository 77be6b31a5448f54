/*
 * Keeps the video and image ads in memory, in step with the records that AdLocalStorge stores and
 * the files in the AdFiles folder. LoadCacheAd fills the lists from those records and then from
 * the built-in entries, and OnRecvAdList later merges the server's list into them and drops what
 * it no longer names. To play an ad, the window code asks FindAdFile for a path, runs CorDownload
 * when it gets null, and then asks again. An ad's m_Cached flag links these steps: merging a newer
 * version clears it, a finished download sets it, and FindAdFile checks it against the disk.
 */
using System.Globalization;

namespace Redoubt;

// The ad list: stored ads and built-in ones at first, then whatever the server's list says.
public partial class KZAds
{
    static readonly WorldLocal<List<string>?> s_InstalledPackageNames = new();

    readonly List<AdUnit> m_VideoAdList = [];
    readonly List<AdUnit> m_ImageAdList = [];
    readonly List<LocalAdConfigUnit> m_LocalAdConfigList = [];
    /// <summary>Ads whose file can't be asked for by the link that they have.</summary>
    readonly HashSet<(int, string)> m_UnfetchableAds = [];

    /// <summary>Null until it has been read.</summary>
    static ref List<string>? INSTALLED_PACKAGENAME_LIST => ref s_InstalledPackageNames.Value;

    IEnumerable<AdUnit> pAllAds => m_VideoAdList.Concat(m_ImageAdList);

    public AdUnit? GetAdUnit(int id) => pAllAds.FirstOrDefault(ad => ad.m_Id == id);

    public LocalAdConfigUnit? GetLocalAdConfigUnit(int id) => m_LocalAdConfigList.Find(entry => entry.m_Id == id);

    /// <summary>
    /// Null when no video ad qualifies. The click limit plays no part here, unlike in
    /// GetNextVideoAd.
    /// </summary>
    public AdUnit? GetRandomVideoAd(bool ignoreInstalled)
    {
        var choices = m_VideoAdList.FindAll(ad => ignoreInstalled || !ad.m_Installed);
        return choices.Count == 0 ? null : choices[Chance.Range(0, choices.Count)];
    }

    public void OnRecvAdList(A2C_GetAds data)
    {
        m_InstanceId = data.m_InstanceId;
        AdLocalStorge.SaveAdInstanceId(m_InstanceId);

        foreach (var offered in data.m_AdList)
            MergeAd(offered);
        if (DropStaleAds(m_VideoAdList, data.m_AdList) + DropStaleAds(m_ImageAdList, data.m_AdList) > 0)
            SaveAdIdArray();
        // Has to come before the choice below, which passes over installed ads by this flag. The
        // package names already read are used again.
        MarkInstalledAd(false);
        ChooseFirstVideoAd();
    }

    /// <summary>Without video ads the key keeps its old text, whose ids have no records any more.</summary>
    public void SaveAdIdArray()
    {
        // Videos 7 and 12 give "7;12;". LoadCacheAd splits this without empty entries, so the last
        // semicolon adds no id.
        var idArray = string.Concat(m_VideoAdList.Select(ad => FormattableString.Invariant($"{ad.m_Id};")));
        if (idArray != "")
            AdLocalStorge.SaveAdConfigIdArray(idArray);
    }

    public void SaveAdUnit(AdUnit ad)
    {
        SaveAdIdArray();
        AdLocalStorge.SaveAdConfig(ad.m_Id, ad.ToRecord());
    }

    /// <returns>Whether a downloaded file was deleted.</returns>
    public bool DeleteAdFile(string? fileName)
    {
        // The path is null when the name gives no file, and File.Exists then answers false.
        var path = AdFiles.PathOf(fileName);
        if (!File.Exists(path))
            return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"can't delete: {error.Message}");
            return false;
        }
    }

    public void MarkInstalledAd(bool forceCheck)
    {
        if (forceCheck)
            INSTALLED_PACKAGENAME_LIST = null;
        foreach (var ad in pAllAds)
            ad.m_Installed = IsInstalled(ad.m_PackageName);
    }

    public static bool IsInstalled(string packageName) => GetAllInstalledPackageName().Contains(packageName);

    public static List<string> GetAllInstalledPackageName()
    {
        if (INSTALLED_PACKAGENAME_LIST is { } known)
            return known;
        // The empty list is stored before it is filled, so after a failure whatever was read
        // counts as known until MarkInstalledAd is called with forceCheck.
        List<string> names = INSTALLED_PACKAGENAME_LIST = [];
        try
        {
            names.AddRange(Device.InstalledPackages);
        }
        catch (Exception error)
        {
            Log.Warning(error.ToString());
        }
        return names;
    }

    // The player may be back from installing an advertised app.
    protected override void OnAppPause(bool paused)
    {
        if (!paused && pAllAds.Any())
            MarkInstalledAd(true);
    }

    void LoadCacheAd()
    {
        // Stored ads go first: the clean-up after them spares files that they name, and a built-in
        // entry with the same id then only raises the version. Stored 2 and built-in 3 give 3,
        // which the built-in file can serve; stored 4 stays 4 and needs the downloaded file.
        foreach (var idText in AdLocalStorge.GetAdConfigIdArray().Split(';', StringSplitOptions.RemoveEmptyEntries))
            LoadStoredAd(idText);
        DeleteUnfinishedDownloads();

        foreach (var entry in m_LocalAdConfigList)
        {
            if (GetAdUnit(entry.m_Id) is { } stored)
                stored.m_Version = Math.Max(stored.m_Version, entry.m_Version);
            else
                AddAd(entry.ToAdUnit());
        }
    }

    /// <summary>A download that the last run ended in the middle of, or a crash cut short, begins again from nothing, so what it
    /// had got would only take room for good.</summary>
    void DeleteUnfinishedDownloads()
    {
        if (!Directory.Exists(AdFiles.pFolder))
            return;
        try
        {
            foreach (var part in Directory.GetFiles(AdFiles.pFolder, "*" + HttpTransfer.PART_ENDING))
            {
                // A name with this ending may also be an ad's own file name, and such a file is
                // kept.
                if (!pAllAds.Any(ad => ad.m_FileName == Path.GetFileName(part)))
                    File.Delete(part);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An unfinished download can't be deleted: {error.Message}");
        }
    }

    void LoadStoredAd(string idText)
    {
        if (!int.TryParse(idText, CultureInfo.InvariantCulture, out var id))
        {
            Log.Warning($"Skipped the malformed ad id \"{idText}\".");
            return;
        }

        var record = AdLocalStorge.GetAdConfig(id);
        // An id can lack a record, because SaveAdIdArray writes the ids of video ads that have not
        // been downloaded yet. A repeated id is loaded once.
        if (record == "" || GetAdUnit(id) != null)
            return;
        if (AdUnit.FromRecord(id, record) is { } ad)
            AddAd(ad);
        else
            Log.Warning($"Skipped the malformed record of ad {id}.");
    }

    void AddAd(AdUnit ad)
    {
        // An ad of any other type is left out without a warning.
        if (ad.m_Type == AdUnit.TYPE_VIDEO)
            m_VideoAdList.Add(ad);
        else if (ad.m_Type == AdUnit.TYPE_IMAGE)
            m_ImageAdList.Add(ad);
    }

    void MergeAd(AdUnit offered)
    {
        if (GetAdUnit(offered.m_Id) is not { } known)
        {
            offered.m_Cached = false;
            AddAd(offered);
            return;
        }

        // With version 2 known and 3 offered, the old file goes and the cleared flag leads to a
        // new download. With an equal or lower version the file and its name stay, and only the
        // texts and links below are taken over. The stored record changes only once a download has
        // finished.
        if (known.m_Version < offered.m_Version)
        {
            DeleteAdFile(known.m_FileName);
            known.m_Version = offered.m_Version;
            known.m_FileName = offered.m_FileName;
            known.m_Cached = false;
        }
        known.m_Name = offered.m_Name;
        known.m_PackageName = offered.m_PackageName;
        known.m_Addr = offered.m_Addr;
        known.m_Url = offered.m_Url;
    }

    /// <returns>How many were dropped.</returns>
    int DropStaleAds(List<AdUnit> ads, List<AdUnit> offered)
    {
        // Collected first, as a list can't lose items while it is being enumerated. An empty offer
        // drops all the ads, built-in ones included.
        var stale = ads.FindAll(ad => !offered.Exists(other => other.m_Id == ad.m_Id));
        foreach (var ad in stale)
        {
            DeleteAdFile(ad.m_FileName);
            AdLocalStorge.DeleteAdConfig(ad.m_Id);
            ads.Remove(ad);
        }
        return stale.Count;
    }

    /// <summary>The ad's file if it needs no download: a built-in one that is new enough, or an earlier download.</summary>
    string? FindAdFile(AdUnit ad)
    {
        if (!ad.m_Cached)
            return null;
        // A built-in file of version 3 serves an ad of version 2 or 3, but not 4. If it can't be
        // located, the downloaded file is tried.
        if (GetLocalAdConfigUnit(ad.m_Id) is { } entry && entry.m_Version >= ad.m_Version
            && Resources.Locate("StreamingAssets/" + entry.m_FileName) is { } builtIn)
        {
            return builtIn;
        }

        var path = AdFiles.PathOf(ad.m_FileName);
        // After a damaged file has been deleted the flag is still true; this clears it, and the
        // null result makes CorLoadVideoAds download again.
        ad.m_Cached = File.Exists(path);
        return ad.m_Cached ? path : null;
    }

    /// <summary>
    /// Reports no result: after a failure m_Cached stays false, so the caller's second FindAdFile
    /// returns null.
    /// </summary>
    IEnumerator CorDownload(AdUnit ad)
    {
        var path = AdFiles.PathOf(ad.m_FileName);
        if (path == null || !WebLink.TryParse(ad.m_Url, out _))
        {
            // Asking again would only fail again, as the list comes once a run.
            if (m_UnfetchableAds.Add((ad.m_Id, ad.m_Url)))
            {
                var why = path == null ? "names no file" : $"has no web link (\"{WebLink.AsLogged(ad.m_Url)}\")";
                Log.Warning($"can't download: ad {ad.m_Id} {why}, so it is passed over in this run.");
            }
            yield break;
        }

        var transfer = new HttpTransfer();
        yield return transfer.CorDownload(ad.m_Url, path);
        if (transfer.pError != null)
        {
            Log.Warning($"can't download: {transfer.pError}");
            yield break;
        }
        ad.m_Cached = true;
        // Saved only now, so that a new ad gets its record once its file is there.
        SaveAdUnit(ad);
    }
}
