/*
 * Checks the game's web requests against servers on the loopback address: records read from JSON,
 * downloads to a file, the account link and the choice of links that may be opened. Requests are
 * routines that advance as the world is stepped, so a test starts one, answers it and then awaits
 * its end. _web is answered by hand, one request at a time, and steps the world while it waits;
 * ScriptedWeb answers from its own threads, for redirects and bodies without end. Texts that come
 * from outside must reach the log short and without control characters.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Redoubt.Tests;

public sealed class HttpTests : IDisposable
{
    readonly NetWorld _world = new();
    readonly LoopbackServer _web;
    /// <summary>
    /// Fields are set in the order they are written, so the world exists before this object is
    /// added to a scene.
    /// </summary>
    readonly HttpMgr _http = new SceneObject("Root").Add<HttpMgr>();

    /// <summary>
    /// The server needs a method of _world, which a field initializer can't refer to, so it is made
    /// here.
    /// </summary>
    public HttpTests() => _web = new LoopbackServer(_world.Step);

    public void Dispose()
    {
        _web.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// A null name means that no record is delivered: for text that isn't JSON, for a JSON null and
    /// for an error status. An empty object does give a record, whose name is empty.
    /// </summary>
    [Theory]
    [InlineData(200, """{"id": 1, "name": "Zoë"}""", "Zoë"), InlineData(200, "{}", "")]
    [InlineData(200, "<html>", null), InlineData(200, "null", null), InlineData(404, """{"name": "x"}""", null)]
    public void A_json_request_ends_with_its_record_or_one_warning(int status, string body, string? name)
    {
        KZRes? record = null;
        var request = _http.StartRoutine(_http.HttpGet<KZRes>(_web.Link("api?x=1"), got => record = got));

        Assert.Equal("GET /api?x=1 HTTP/1.1", _web.Accept().AnswerHttp(Encoding.UTF8.GetBytes(body), status));

        _world.Await(() => !request.IsRunning);
        Assert.Equal(name, record?.name);
        // Warnings of several lines are left out of the count.
        Assert.Equal(name is null ? 1 : 0, _world.Host.Warnings.Count(warning => !warning.Contains('\n')));
    }

    /// <summary>
    /// A bare IPv6 address gains the brackets that a link needs, one that has them keeps them, and
    /// a port stays as it is.
    /// </summary>
    [Theory]
    [InlineData("accounts.test", "accounts.test"), InlineData("accounts.test:8443", "accounts.test:8443")]
    [InlineData("10.0.0.1", "10.0.0.1"), InlineData("fd00::2", "[fd00::2]"), InlineData("[::1]", "[::1]")]
    public void The_account_link_is_made_of_the_settings(string host, string written)
    {
        _world.Host.Settings["ACCOUNT_HOST"] = host;
        // Unescaped, the ampersand would end the parameter and begin another one.
        _world.Host.Settings["ACCOUNT_CLIENT_ID"] = "a&b";

        // The id is greater than int.MaxValue, so it must not pass through a signed int on its way
        // into the link.
        string link = HttpMgr.GetKZResUrl(4000000000);

        Assert.Equal($"https://{written}/release/kz/account/api/?client_id=a%26b&openid=4000000000", link);
        Assert.True(Uri.IsWellFormedUriString(link, UriKind.Absolute), link);
    }

    [Theory]
    [InlineData("wrong types", """{"name": 5}"""), InlineData("too deep", "deep"), InlineData("too large", "large")]
    [InlineData("redirected in a loop", ""), InlineData("never ends", "endless"), InlineData("hostile key", "key")]
    public void A_json_request_that_the_web_spoils_ends_with_one_warning(string fault, string body)
    {
        KZRes? record = null;
        // Attributes take only constants, so the big bodies are named there and built here. The
        // hostile key holds an escape character and 60,000 letters ahead of broken JSON, so a
        // parser's message that quotes it would carry both into the warning.
        string json = body switch
        {
            "key" => $$$"""{"name": "x", "\u001b[2J{{{new string('k', 60_000)}}}": [1,}""",
            "deep" => new string('[', 10_000) + new string(']', 10_000),
            "large" => $$"""{"name": "{{new string('x', 2 << 20)}}"}""",
            _ => body,
        };
        using var web = new ScriptedWeb(async (stream, link) =>
        {
            // The redirect leads back to the link it came from. The length is counted in UTF-8
            // bytes, as HTTP measures a body.
            string head = fault switch
            {
                "redirected in a loop" => $"HTTP/1.1 302 X\r\nLocation: {link}\r\nContent-Length: 0\r\n\r\n",
                "never ends" => "HTTP/1.1 200 X\r\nTransfer-Encoding: chunked\r\n\r\n",
                _ => $"HTTP/1.1 200 X\r\nContent-Length: {Encoding.UTF8.GetByteCount(json)}\r\n\r\n",
            };
            await stream.WriteAsync(Encoding.UTF8.GetBytes(fault == "never ends" ? head : head + json));
            // The chunk's size is written in hexadecimal, 4000 for 0x4000 spaces. JSON allows
            // spaces before a value, so the content itself gives no reason to stop; the loop ends
            // when a write fails because the client has gone.
            byte[] chunk = Encoding.ASCII.GetBytes($"4000\r\n{new string(' ', 0x4000)}\r\n");
            while (fault == "never ends") await stream.WriteAsync(chunk);
        });
        var request = _http.StartRoutine(_http.HttpGet<KZRes>(web.Link, got => record = got));

        _world.Await(() => !request.IsRunning);

        Assert.Null(record);
        string warning = Assert.Single(_world.Host.Warnings);
        Assert.True(warning.Length < 300 && !warning.Any(char.IsControl), warning);
    }

    [Theory]
    [InlineData("error status", "500"), InlineData("cut short", "ended")]
    [InlineData("too large", "larger"), InlineData("stalled", "timed out")]
    [InlineData("without a length", "doesn't say how long"), InlineData("chunks cut short", "ended")]
    [InlineData("hostile reason", "404"), InlineData("hostile status line", "invalid status code")]
    public void A_download_that_fails_leaves_no_file(string fault, string error)
    {
        string path = Path.Combine(_world.Host.DataFolder, "a.mp4");
        var transfer = new HttpTransfer();
        var download = _http.StartRoutine(transfer.CorDownload(_web.Link("a.mp4"), path));

        var peer = _web.Accept();
        // In the other cases 10 bytes are promised and 3 are sent, so the client is left waiting
        // for 7.
        int claimedLength = fault == "too large" ? HttpTransfer.MAX_FILE_SIZE + 1 : 10;
        const string unmeasured = "HTTP/1.1 200 X\r\nConnection: close\r\n\r\n";
        const string chunked = "HTTP/1.1 200 X\r\nTransfer-Encoding: chunked\r\n\r\n";
        string hostile = $"\u001b[2J{new string('A', 60_000)}\u0085\u0001";
        // Each branch spoils a different part of the answer. In the chunked one, a chunk announces
        // 5 bytes and only 2 arrive.
        if (fault == "hostile reason") peer.AnswerHttp($"HTTP/1.1 404 {hostile}\r\nContent-Length: 0\r\n\r\n", []);
        else if (fault == "hostile status line") peer.AnswerHttp($"HTTP/1.1 {hostile}\r\n\r\n", []);
        else if (fault == "without a length") peer.AnswerHttp(unmeasured, [1, 2, 3]);
        else if (fault == "chunks cut short") peer.AnswerHttp(chunked, "5\r\nab"u8.ToArray());
        else peer.AnswerHttp([1, 2, 3], fault == "error status" ? 500 : 200, claimedLength);
        // While the transfer is unfinished, nothing may stand under the final name.
        Assert.False(File.Exists(path));
        // Closing the line ends the body. Without a stated length the client can't tell a whole
        // file from a cut one, so that counts as a failure too.
        if (fault is "cut short" or "without a length" or "chunks cut short") peer.Dispose();
        if (fault == "stalled") _world.RunSeconds(HttpTransfer.TIMEOUT);

        _world.Await(() => !download.IsRunning);
        Assert.Contains(error, transfer.pError);
        Assert.True(transfer.pError!.Length < 300 && !transfer.pError.Any(char.IsControl), transfer.pError);
        // The whole folder has to be empty, which also rules out a partial file under another
        // name.
        Assert.Empty(Directory.GetFiles(_world.Host.DataFolder));
    }

    /// <summary>
    /// A null means that the link is refused. Accepted links are opened in normal form: the space
    /// is escaped, the scheme is in small letters and a bare host gains a slash.
    /// </summary>
    [Theory]
    [InlineData("https://store.test/a b?id=1", "https://store.test/a%20b?id=1")]
    [InlineData("HTTP://store.test", "http://store.test/")]
    [InlineData("file:///etc/passwd", null), InlineData("/bin/sh", null), InlineData("--help", null)]
    [InlineData("javascript:alert(1)", null), InlineData(@"\\host\share\a.exe", null), InlineData("", null)]
    [InlineData("account.test/login?client_id=1&openid=player-7", null)]
    [InlineData("a\n2026-12-29 12:00:00.000 Error forged\r\u2028x\u202Egnp.exe", null), InlineData("long", null)]
    [InlineData("long in faces", null)]
    public void Only_web_links_are_opened_or_downloaded(string link, string? opened)
    {
        if (link == "long") link = new string('a', 100_000);
        // Each face takes two chars and the leading letter shifts them all by one, so a cut after
        // an even number of chars splits a pair. The half left over would read as the replacement
        // character in the check below.
        if (link == "long in faces") link = "a" + string.Concat(Enumerable.Repeat("\U0001F600", 500));

        WebLink.Open(link);
        Assert.Equal(opened, _world.Host.OpenedLinks.SingleOrDefault());

        if (opened is not null) return;
        var transfer = new HttpTransfer();
        // Nothing is awaited here: the refusal has to be there as soon as the routine starts.
        _http.StartRoutine(transfer.CorGetText(link));
        Assert.Contains("not an http or https link", transfer.pError);
        // An account link names the player, so a refusal must not quote that part.
        Assert.DoesNotContain("player-7", transfer.pError);
        Assert.DoesNotContain(_world.Host.Warnings, warning => warning.Contains("player-7"));
        // The line separator and the direction override aren't control characters to
        // char.IsControl, so they are looked for by themselves.
        Assert.All([.. _world.Host.Warnings, transfer.pError!], logged => Assert.True(
            logged.Length < 300 && !logged.Any(c => char.IsControl(c) || c is '\u2028' or '\u202E')
            && logged.EnumerateRunes().All(letter => letter != Rune.ReplacementChar), $"It is logged as: {logged}"));
    }

    /// <summary>A web server on threads of its own, which answers every request on every connection with a script.</summary>
    sealed class ScriptedWeb : IDisposable
    {
        readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource _stop = new();

        public ScriptedWeb(Func<NetworkStream, string, Task> answer)
        {
            // Port 0 lets the system choose a free port, which is known only after the start, so
            // the link is made after it.
            _listener.Start();
            Link = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/api";
            _ = Task.Run(async () =>
            {
                while (!_stop.IsCancellationRequested)
                {
                    var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                    // Each connection has its own task, so an answer without end on one doesn't
                    // keep others from being accepted.
                    _ = Task.Run(async () =>
                    {
                        using (client)
                        {
                            var stream = client.GetStream();
                            while (await HasReadRequest(stream)) await answer(stream, Link);
                        }
                    });
                }
            });
        }

        public string Link { get; }

        public void Dispose()
        {
            // Cancelling ends the wait for the next client, and with it the accepting loop.
            _stop.Cancel();
            _listener.Dispose();
        }

        /// <summary>
        /// Reads up to the blank line that ends a request's head and gives false if the client
        /// closes first. That is enough for requests without a body.
        /// </summary>
        static async Task<bool> HasReadRequest(NetworkStream stream)
        {
            string request = "";
            byte[] letter = new byte[1];
            // Reading one byte at a time never takes part of the next request on the same
            // connection.
            while (!request.EndsWith("\r\n\r\n"))
            {
                if (await stream.ReadAsync(letter) == 0) return false;
                request += (char)letter[0];
            }
            return true;
        }
    }
}
