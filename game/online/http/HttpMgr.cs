using System.Text.Json;

namespace Redoubt;

/// <summary>Fetches small JSON documents and hands them, parsed, to a callback on the main thread.</summary>
public class HttpMgr : Component
{
    static readonly WorldLocal<HttpMgr?> m_Instance = new();
    static readonly JsonSerializerOptions JSON_OPTIONS = new() { IncludeFields = true };

    /// <summary>Joins the root object on first use.</summary>
    public static HttpMgr instance => m_Instance.Value ??= MainObj.instance.Owner.Add<HttpMgr>();
    public static bool isInstanceExist => m_Instance.Value != null;

    public static string GetKZResUrl(uint kzOpenId) =>
        $"https://{LinkHost(OnlineSettings.pAccountHost)}/release/kz/account/api/"
        + $"?client_id={Uri.EscapeDataString(OnlineSettings.pAccountClientId)}&openid={kzOpenId}";

    // A link writes an IPv6 address in brackets, or its colons would be read as the start of a port.
    static string LinkHost(string host) =>
        Uri.CheckHostName(host) == UriHostNameType.IPv6 && !host.StartsWith('[') ? $"[{host}]" : host;

    public void BeginHttpGetKZRes(uint kzOpenId, Action<KZRes>? onGet) => StartRoutine(HttpGet(GetKZResUrl(kzOpenId), onGet));

    /// <summary>Any failure ends with a warning in place of the callback.</summary>
    public IEnumerator HttpGet<T>(string url, Action<T>? onGet)
    {
        yield return null;
        var transfer = new HttpTransfer();
        yield return transfer.CorGetText(url);
        yield return null;

        if (transfer.pError != null)
        {
            Log.Warning(transfer.pError);
            yield break;
        }
        // Off the main thread, as the reply may be a megabyte of anything.
        var parsing = Task.Run(() => JsonSerializer.Deserialize<T>(transfer.pText, JSON_OPTIONS));
        while (!parsing.IsCompleted)
            yield return null;
        if (!parsing.IsCompletedSuccessfully)
            Log.Warning($"The reply can't be read: {PeerText.ForLog(parsing.Exception?.GetBaseException().Message ?? "")}");
        else if (parsing.Result is not { } record)
            Log.Warning("The reply is null.");
        else
            onGet?.Invoke(record);
    }
}
