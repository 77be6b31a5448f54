using System.Text;

namespace Redoubt.Tests;

public sealed class HttpTests : IDisposable
{
    readonly NetWorld _world = new();
    readonly LoopbackServer _web;
    readonly HttpMgr _http = new SceneObject("Root").Add<HttpMgr>();

    public HttpTests() => _web = new LoopbackServer(_world.Step);

    public void Dispose()
    {
        _web.Dispose();
        _world.Dispose();
    }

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
        Assert.Equal(name is null ? 1 : 0, _world.Host.Warnings.Count());
    }

    [Fact]
    public void The_account_link_is_made_of_the_settings()
    {
        _world.Host.Settings["ACCOUNT_HOST"] = "accounts.test";
        _world.Host.Settings["ACCOUNT_CLIENT_ID"] = "a&b";

        Assert.Equal(
            "https://accounts.test/release/kz/account/api/?client_id=a%26b&openid=4000000000", HttpMgr.GetKZResUrl(4000000000));
    }

    [Theory]
    [InlineData("error status", "500"), InlineData("cut short", "ended")]
    [InlineData("too large", "larger"), InlineData("stalled", "timed out")]
    public void A_download_that_fails_leaves_no_file(string fault, string error)
    {
        string path = Path.Combine(_world.Host.DataFolder, "a.mp4");
        var transfer = new HttpTransfer();
        var download = _http.StartRoutine(transfer.CorDownload(_web.Link("a.mp4"), path));

        var peer = _web.Accept();
        int claimedLength = fault == "too large" ? HttpTransfer.MAX_FILE_SIZE + 1 : 10;
        peer.AnswerHttp([1, 2, 3], fault == "error status" ? 500 : 200, claimedLength);
        Assert.False(File.Exists(path));
        if (fault == "cut short") peer.Dispose();
        if (fault == "stalled") _world.RunSeconds(HttpTransfer.TIMEOUT);

        _world.Await(() => !download.IsRunning);
        Assert.Contains(error, transfer.pError);
        Assert.Empty(Directory.GetFiles(_world.Host.DataFolder));
    }

    [Theory]
    [InlineData("https://store.test/a b?id=1", "https://store.test/a%20b?id=1")]
    [InlineData("HTTP://store.test", "http://store.test/")]
    [InlineData("file:///etc/passwd", null), InlineData("/bin/sh", null), InlineData("--help", null)]
    [InlineData("javascript:alert(1)", null), InlineData(@"\\host\share\a.exe", null), InlineData("", null)]
    public void Only_web_links_are_opened_or_downloaded(string link, string? opened)
    {
        WebLink.Open(link);
        Assert.Equal(opened, _world.Host.OpenedLinks.SingleOrDefault());

        if (opened is not null) return;
        var transfer = new HttpTransfer();
        _http.StartRoutine(transfer.CorGetText(link));
        Assert.Contains("not an http or https link", transfer.pError);
    }
}
