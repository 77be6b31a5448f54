/*
 * Runs DNSResolver under a fake host whose clock moves only as the tests step it, either with the
 * real lookup of localhost or with a lookup function handed to the constructor. Every callback but
 * the throwing one is Note, which writes its answer as a line in _answers, so a test can check how
 * often and with what a lookup was answered. Answers come out in a tick: the world's steps bring
 * them for its own resolver, while the tests call TickNotify on those they construct.
 */
using System.Net;
using System.Net.Sockets;

namespace Redoubt.Tests;

public sealed class DnsResolverTests : IDisposable
{
    readonly NetWorld _world = new();
    readonly List<string> _answers = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void One_lookup_starts_a_frame_and_its_answer_waits_for_a_tick_online()
    {
        var resolver = _world.Net.pDNSResolver;
        _world.Host.IsOnline = false;

        Assert.True(resolver.BeginResolveDNS("localhost", Note));
        // Refused although it is another resolver, so the limit of one start a frame is shared
        // between instances.
        Assert.False(new DNSResolver().BeginResolveDNS("localhost", Note));
        _world.Await(() => resolver.GetIPAddressByName("localhost") is not null);
        // The address is already cached here, so an empty list shows that being offline holds the
        // answer back, not a slow lookup.
        _world.RunSeconds(1);
        Assert.Empty(_answers);

        _world.Host.IsOnline = true;
        _world.Await(() => _answers.Count > 0);
        Assert.Contains("127.0.0.1", Assert.Single(_answers));
    }

    [Fact]
    public void Each_lookup_is_answered_once_even_when_it_fails_or_a_callback_throws()
    {
        var resolver = new DNSResolver(name =>
            name == "unknown" ? throw new SocketException() : Task.FromResult(Entry("10.0.0.1")));

        resolver.BeginResolveDNS("good", Note);
        // Without a new frame the next lookup would be refused.
        _world.Step();
        resolver.BeginResolveDNS("bad", (name, entry) => throw new InvalidOperationException("spoilt"));
        _world.Step();
        resolver.BeginResolveDNS("unknown", Note);
        RealIo.StepUntil(resolver.TickNotify, () => _answers.Count >= 2 && _world.Host.Errors.Any());
        // This passes the thirty-second limit, so a lookup still kept after its answer would be
        // answered again with null.
        _world.RunSeconds(31);
        resolver.TickNotify();

        Assert.Equal(["good: 10.0.0.1", "unknown: none"], _answers.Order());
        Assert.Contains("spoilt", Assert.Single(_world.Host.Errors));
    }

    [Fact]
    public void A_lookup_gives_null_after_thirty_seconds_and_its_late_result_only_fills_the_cache()
    {
        var slow = new TaskCompletionSource<IPHostEntry>();
        var resolver = new DNSResolver(_ => slow.Task);
        resolver.BeginResolveDNS("slow", Note);

        // The two waits make 29.9 and then 30.1 seconds, just either side of the limit.
        _world.RunSeconds(29.9f);
        resolver.TickNotify();
        Assert.Empty(_answers);
        _world.RunSeconds(0.2f);
        resolver.TickNotify();
        Assert.Equal(["slow: none"], _answers);

        slow.SetResult(Entry("10.0.0.2"));
        _world.Await(() => resolver.GetIPAddressByName("slow") is not null);
        resolver.TickNotify();
        Assert.Single(_answers);
    }

    /// <summary>
    /// The first value is the expected pick and the rest are the list: an IPv4 address wins even
    /// behind ::1, a list without one gives its first entry, and an empty list gives null.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", "::1", "127.0.0.1", "10.0.0.1"), InlineData("::1", "::1", "::2"), InlineData(null)]
    public void The_first_ipv4_address_is_preferred(string? picked, params string[] listed) =>
        Assert.Equal(picked, DNSResolver.PickAddress(Entry(listed))?.ToString());

    static IPHostEntry Entry(params string[] addresses) => new() { AddressList = [.. addresses.Select(IPAddress.Parse)] };

    void Note(string name, IPHostEntry? entry) =>
        _answers.Add($"{name}: {(entry is null ? "none" : string.Join(' ', entry.AddressList.AsEnumerable()))}");
}
