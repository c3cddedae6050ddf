/*
 * Checks the HTTP client, the server time lookup and the JSON form of protobuf timestamps.
 * Requests go to a LoopbackServer that gives a prepared answer and records what it received, while
 * Await steps the game until the task is done. Address building and date parsing are tested
 * without a server.
 */
using Google.Protobuf.WellKnownTypes;
using Lumavex.Testing;
using Newtonsoft.Json;
using static Orvane.Publishing.Tests.LoopbackServer;

namespace Orvane.Publishing.Tests;

public sealed class HttpTests
{
    private static readonly JsonSerializerSettings WithTimestamps =
        new() { ContractResolver = new TimestampContractResolver() };

    /// <summary>
    /// Usual URI rules apply: without a trailing slash the last segment of the base is replaced, so
    /// "b" gives way to "c", and an absolute address ignores the base. With no base the text passes
    /// through unchanged, even with spaces.
    /// </summary>
    [Theory]
    [InlineData("https://host/", "game_config/ads/abc.txt", "https://host/game_config/ads/abc.txt")]
    [InlineData("https://host/a/b", "c", "https://host/a/c")]
    [InlineData("https://host/a/", "http://other/c", "http://other/c")]
    [InlineData(null, "left as it is", "left as it is")]
    public void AnAddressIsResolvedAgainstTheBase(string? baseUrl, string url, string expected) =>
        Assert.Equal(expected, new OrvaneHttpClient(baseUrl).ConstructUrl(url));

    [Fact]
    public void AQueryEncodesItsValuesRepeatsArraysAndLeavesNullsOut()
    {
        var client = new OrvaneHttpClient();
        var query =
            new Dictionary<string, object?> { ["a"] = 1, ["b"] = null, ["c"] = new[] { "x y", "z" }, ["d e"] = "星&~" };

        // Only values are encoded; the key "d e" keeps its space. An empty query still leaves the
        // question mark.
        Assert.Equal("u?a=1&c=x%20y&c=z&d e=%E6%98%9F%26~", client.ConstructUrl("u", query));
        Assert.Equal("u?", client.ConstructUrl("u", new Dictionary<string, object?>()));
    }

    [Fact]
    public void ATypedRequestSendsItsHeadersAndBodyAndReadsTheAnswer()
    {
        using var server = new LoopbackServer(Answer("""{ "at": "1970-01-01T00:01:40Z" }"""));
        using var game = new HeadlessRun();
        var client = new OrvaneHttpClient(server.Url);
        var headers = new Dictionary<string, string> { ["X-Game"] = "lumavex", ["Content-Type"] = "text/plain" };

        Assert.Equal(100, Await(game, client.Patch<Dated>("item", "星星", headers: headers))!.At!.Seconds);
        Await(game, client.PostRaw("item", "bare")).Dispose();

        var requests = server.Requests.ToArray();
        // The line break right after text/plain shows that no charset is appended to the given
        // type.
        Assert.Matches("(?s)^PATCH /item .*X-Game: lumavex\n.*Content-Type: text/plain\n.*\n星星$", requests[0]);
        // The second request passed no headers, and no default type may be added for it.
        Assert.DoesNotContain("Content-Type", requests[1]);
    }

    [Fact]
    public void AnErrorStatusFailsWithTheBodyAndIsNotRetried()
    {
        using var server = new LoopbackServer(Answer("没有", status: 404));
        using var game = new HeadlessRun();

        var failure = Assert.Throws<HttpRequestException>(() => Await(game, new OrvaneHttpClient().GetRaw(server.Url)));

        // The answer's body becomes the exception message, so the server's explanation reaches the
        // caller.
        Assert.Equal("没有", failure.Message);
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("Date: Thu, 01 Jan 1970 00:01:40 GMT\r\n", 100L)]
    [InlineData("Date: yesterday\r\n", null)]
    [InlineData("", null)]
    public void TheServerTimeComesFromTheDateHeaderOrFails(string header, long? seconds)
    {
        using var server = new LoopbackServer(Answer("", headers: header));
        using var run = new PublishedRun(new { tosServerUrl = server.Url });

        var time = PubUtils.GetRealTime();
        // Waits for completion without taking the result, so that a failure can be examined below
        // instead of being thrown here.
        Await(run.Game, () => time.IsCompleted);

        // A fault is mapped to null, the value the cases use for a missing or unreadable Date
        // header.
        Assert.Equal(seconds, time.IsFaulted ? null : Await(run.Game, time));
        Assert.Equal(time.IsFaulted, run.Game.Log.Errors.Any(line => line.StartsWith("[Pub] Get Real Time Error :")));
        Assert.StartsWith("GET /time/0 ", server.Requests.Single());
    }

    /// <summary>
    /// Text without an offset counts as UTC. Offsets are applied: 08:01:40+08:00 on 2 January is
    /// 00:01:40 UTC, thus 86400 + 100 seconds, and 00:01:40 -01:00 is 3700.
    /// </summary>
    [Theory]
    [InlineData("\"1970-01-01T00:01:40Z\"", 100L)]
    [InlineData("\"1970-01-02T08:01:40+08:00\"", 86_500L)]
    [InlineData("\"1970-01-01T00:01:40\"", 100L)]
    [InlineData("\"1970-01-01 00:01:40\"", 100L)]
    [InlineData("\"1970-01-01 00:01:40 -01:00\"", 3700L)]
    [InlineData("null", null)]
    public void ADateTextGivesItsInstantWhateverTheDevicesZone(string json, long? seconds)
    {
        var zone = Environment.GetEnvironmentVariable("TZ");
        try
        {
            // Nine hours off UTC, so a reading in local time would give a different number.
            SetZone("Asia/Tokyo");
            Assert.Equal(
                seconds, JsonConvert.DeserializeObject<Dated>($"{{\"at\":{json}}}", WithTimestamps)!.At?.Seconds);
        }
        finally
        {
            // The variable belongs to the whole process and must be restored even after a failed
            // assertion.
            SetZone(zone);
        }

        static void SetZone(string? name)
        {
            Environment.SetEnvironmentVariable("TZ", name);
            // TimeZoneInfo caches the local zone, so the new variable would otherwise go
            // unnoticed.
            TimeZoneInfo.ClearCachedData();
        }
    }

    /// <summary>
    /// The last case is finer than the 100 ns tick of DateTime; passing through one would turn 789
    /// into 700.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(123_000_000)]
    [InlineData(123_456_789)]
    public void ATimestampIsReadBackAsItWasWritten(int nanos)
    {
        var written = new Dated { At = new Timestamp { Seconds = 1_900_000_000, Nanos = nanos } };

        var json = JsonConvert.SerializeObject(written, WithTimestamps);

        Assert.Equal(written.At, JsonConvert.DeserializeObject<Dated>(json, WithTimestamps)!.At);
    }

    private sealed class Dated
    {
        public Timestamp? At { get; set; }
    }
}
