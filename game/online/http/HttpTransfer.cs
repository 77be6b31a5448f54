using System.Text;

namespace Redoubt;

/// <summary>One HTTP GET, run off the main thread within a size limit and a time-out; it ends with its world.</summary>
public sealed class HttpTransfer : IDisposable
{
    /// <summary>Real seconds.</summary>
    public const float TIMEOUT = 120f;
    public const int MAX_FILE_SIZE = 64 << 20;
    const int MAX_TEXT_SIZE = 1 << 20;

    /// <summary>What a download is written to until it is whole.</summary>
    public const string PART_ENDING = ".part";

    readonly CancellationTokenSource m_Cancel = new();

    public HttpTransfer() => World.Current.Own(this);

    /// <summary>Why the transfer failed, or null.</summary>
    public string? pError { get; private set; }
    public string pText { get; private set; } = "";

    /// <summary>A routine that fetches a document into <see cref="pText"/>.</summary>
    public IEnumerator CorGetText(string? url) => CorRun(url, async (link, cancel) =>
    {
        using var body = new MemoryStream();
        await Fetch(link, body, MAX_TEXT_SIZE, mustDeclareLength: false, cancel);
        body.Position = 0;
        using var reader = new StreamReader(body, Encoding.UTF8);
        pText = reader.ReadToEnd();
    });

    /// <summary>
    /// A routine that downloads a file, which gets its name only once it is whole: its length must be declared, as a body
    /// that merely ends with its connection can't be told from one cut short.
    /// </summary>
    public IEnumerator CorDownload(string? url, string path) => CorRun(url, async (link, cancel) =>
    {
        var partPath = path + PART_ENDING;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            await using (var file = File.Create(partPath))
            {
                await Fetch(link, file, MAX_FILE_SIZE, mustDeclareLength: true, cancel);
                file.Flush(flushToDisk: true);
            }
            File.Move(partPath, path, overwrite: true);
        }
        finally
        {
            File.Delete(partPath);
        }
    });

    public void Dispose() => m_Cancel.Cancel();

    IEnumerator CorRun(string? url, Func<Uri, CancellationToken, Task> transfer)
    {
        if (!WebLink.TryParse(url, out var link))
        {
            pError = $"\"{WebLink.AsLogged(url)}\" is not an http or https link.";
            yield break;
        }
        if (!Device.IsOnline)
        {
            pError = "The network is not reachable.";
            yield break;
        }

        var deadline = Time.RealNow + TIMEOUT;
        var running = Task.Run(() => transfer(link, m_Cancel.Token));
        while (!running.IsCompleted)
        {
            if (Time.RealNow >= deadline)
                m_Cancel.Cancel();
            yield return null;
        }
        if (!running.IsCompletedSuccessfully)
            pError = m_Cancel.IsCancellationRequested ? "The request timed out." : DescribeFailure(running);
    }

    // The message may quote what the server said, such as its status line.
    static string DescribeFailure(Task failed) =>
        PeerText.ForLog(failed.Exception?.GetBaseException().Message ?? "The request was cancelled.");

    static async Task Fetch(Uri link, Stream target, int maxSize, bool mustDeclareLength, CancellationToken cancel)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = !link.IsLoopback });
        using var response = await client.GetAsync(link, HttpCompletionOption.ResponseHeadersRead, cancel);
        response.EnsureSuccessStatusCode();
        RequireWithinLimit(response.Content.Headers.ContentLength ?? 0);
        // Chunks end with a mark of their own, so a chunked body that is cut short fails to read.
        var isMeasured = response.Content.Headers.ContentLength != null || response.Headers.TransferEncodingChunked == true;
        if (mustDeclareLength && !isMeasured)
            throw new InvalidDataException("The response doesn't say how long it is.");

        await using var body = await response.Content.ReadAsStreamAsync(cancel);
        var buffer = new byte[1 << 16];
        while (await body.ReadAsync(buffer, cancel) is var count and > 0)
        {
            RequireWithinLimit(target.Position + count);
            await target.WriteAsync(buffer.AsMemory(0, count), cancel);
        }

        void RequireWithinLimit(long size)
        {
            if (size > maxSize)
                throw new InvalidDataException($"The response is larger than {maxSize} bytes.");
        }
    }
}
