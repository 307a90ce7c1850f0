/*
 * Pins down which Host headers, origins and tokens a `HostPolicy` accepts, and which host names it
 * derives from the address and port it is built for. Most cases share one loopback policy on port
 * 5080, while the tests of derived names build their own. Nothing is started or bound: the checks
 * work on plain strings.
 */
using System.Net;

namespace RoomEscape.Web.Tests;

public sealed class HostPolicyTests
{
    private static readonly HostPolicy Loopback = HostPolicy.For(IPAddress.Loopback, 5080, "0123abcd");

    [Theory]
    [InlineData("127.0.0.1:5080", true)]
    [InlineData("localhost:5080", true)]
    [InlineData("LocalHost:5080", true)]
    [InlineData("127.0.0.1:5081", false)]
    [InlineData("127.0.0.1", false)]
    [InlineData("127.0.0.2:5080", false)]
    [InlineData("attacker.example:5080", false)]
    [InlineData("localhost.attacker.example:5080", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_the_hosts_own_names_with_its_port_are_its_host(string? host, bool own) =>
        Assert.Equal(own, Loopback.IsOwnHost(host));

    [Theory]
    [InlineData("http://127.0.0.1:5080", "127.0.0.1:5080", true)]
    [InlineData("http://localhost:5080", "localhost:5080", true)]
    [InlineData("http://localhost:5080", "127.0.0.1:5080", false)]
    [InlineData("https://127.0.0.1:5080", "127.0.0.1:5080", false)]
    [InlineData("http://127.0.0.1:5080/", "127.0.0.1:5080", false)]
    [InlineData("http://attacker.example", "127.0.0.1:5080", false)]
    [InlineData("http://attacker.example:5080", "attacker.example:5080", false)]
    [InlineData("null", "127.0.0.1:5080", false)]
    [InlineData(null, "127.0.0.1:5080", false)]
    public void The_origin_must_be_the_page_on_the_host_the_request_names(string? origin, string host, bool own) =>
        Assert.Equal(own, Loopback.IsOwnOrigin(origin, host));

    [Theory]
    [InlineData("0123abcd", true)]
    [InlineData("0123ABCD", false)]
    [InlineData("0123abc", false)]
    [InlineData("0123abcde", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_token_must_match_exactly(string? candidate, bool matches) =>
        Assert.Equal(matches, Loopback.IsToken(candidate));

    [Fact]
    public void An_IPv6_loopback_host_is_named_in_brackets_and_as_localhost_and_port_80_goes_without_a_port()
    {
        var policy = HostPolicy.For(IPAddress.IPv6Loopback, 80, "t");
        // The order counts in this comparison. Port 80 is the http default, which clients leave
        // out of the Host header, so each name is listed with and without it.
        Assert.Equal(["[::1]:80", "[::1]", "localhost:80", "localhost"], policy.Hosts);
    }

    [Fact]
    public void A_host_open_to_the_network_answers_to_its_own_addresses_only()
    {
        var policy = HostPolicy.For(IPAddress.Any, 5080, "t");
        Assert.Contains("127.0.0.1:5080", policy.Hosts);
        Assert.Contains("localhost:5080", policy.Hosts);
        Assert.DoesNotContain("0.0.0.0:5080", policy.Hosts);
        Assert.All(policy.Hosts, host => Assert.EndsWith(":5080", host, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_run_has_a_new_token_of_32_random_bytes()
    {
        var first = HostPolicy.NewToken();
        // Two lowercase hex digits a byte: 32 bytes give 64 characters.
        Assert.Matches("^[0-9a-f]{64}$", first);
        Assert.NotEqual(first, HostPolicy.NewToken());
    }
}
