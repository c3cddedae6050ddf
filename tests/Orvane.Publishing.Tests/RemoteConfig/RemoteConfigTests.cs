/*
 * Checks that an encrypted ads configuration is fetched over HTTP, opened and put in place of the
 * built-in settings, and that a failure on the way leaves those in force. A test starts a
 * PublishedRun against a LoopbackServer or a RefusingTransport and, where a download may happen,
 * waits in AwaitAdStart for the ads to start. It then checks the remote values or calls
 * AssertBuiltInSettingsHold.
 */
using Lumavex.Testing;
using Orvane.Publishing.Runtime;
using static Orvane.Publishing.Tests.LoopbackServer;

namespace Orvane.Publishing.Tests;

public sealed class RemoteConfigTests
{
    private const string Key = "0123456789abcdefghijklmnopqrstuv";
    private const string IV = "ABCDEFGH12345678";

    // Made by: openssl enc -aes-256-cbc -base64 -K <Key in hex> -iv <IV in hex> -in ads.json -out ads.txt
    private static readonly string Enciphered = File.ReadAllText("RemoteConfig/ads.txt");

    /// <summary>
    /// Each row is a raw answer and the key to open it with. The cut at 130 is deliberate in
    /// effect: openssl breaks lines after 64 characters, so 128 characters of base64 remain, which
    /// are 96 bytes or six whole AES blocks. That text still decodes, and only its end is missing.
    /// The upper-case key keeps its 32 characters, so it passes a length check and fails only at
    /// decryption.
    /// </summary>
    public static TheoryData<string, string> BrokenDownloads => new()
    {
        { Answer("<Code>NoSuchKey</Code>", status: 404), Key },
        { Answer("busy", status: 503), Key },
        { Answer(Enciphered[..100], missingBytes: 500), Key },
        { Answer(Enciphered[..130]), Key },
        { Answer("<html>sign in to this network</html>"), Key },
        { Answer(""), Key },
        { "not HTTP at all\r\n\r\n", Key },
        { Answer(Enciphered), Key.ToUpperInvariant() },
    };

    [Fact]
    public void AConfigurationReplacesTheBuiltInUnitsBeforeTheAdsStart()
    {
        using var server = new LoopbackServer(Answer(Enciphered));
        using var run = Start(server);

        AwaitAdStart(run);

        // Assert.Single also shows that a good first answer is not followed by a second request.
        Assert.StartsWith("GET /game_config/ads/spring.txt HTTP", Assert.Single(server.Requests));
        Assert.Contains("[Pub_Tos] unmarshal AdsConfig id:春季", run.Game.Log.Lines);
        Assert.Contains("[Pub_ToBid] init tobidId :remote-app", run.Game.Log.Lines);
        Assert.Equal("remote-reward", PlatformAdsSettings.GetRewardId("any"));
        Assert.Empty(PlatformAdsSettings.BannerAds.Concat(PlatformAdsSettings.InterstitialAds));
        // Start sets tpIOSAppId to "built-in", and it still reads so here: the download replaces
        // some settings and leaves this one alone.
        Assert.Equal(
            ("remote-gromore", "built-in", 6, 300f),
            (PublishSettings.TPGroMoreId, PublishSettings.Instance.tpIOSAppId,
                PublishSettings.OceanAcquisitionShow, PublishSettings.OceanAcquisitionEcpm));

        // The downloaded units of another platform stay at hand, so converting for Vivo makes its
        // "pause" unit available without a new request.
        PlatformAdsSettings.ConvertAdsToMapDataByPlatform(PlatformName.Vivo);
        Assert.Equal("vivo-page", PlatformAdsSettings.GetInterstitialId("pause"));
    }

    [Fact]
    public void EncryptingGivesTheFileThatOpensslGives()
    {
        using var run = new PublishedRun(new { tosKey = Key, tosIV = IV });

        // openssl wraps its base64 in lines and EncryptAes does not, so the line ends go first.
        // Key and IV are fixed, which makes the two outputs comparable at all.
        Assert.Equal(
            Enciphered.ReplaceLineEndings(""), TosGameConfig.EncryptAes(File.ReadAllText("RemoteConfig/ads.json")));
    }

    [Theory]
    [MemberData(nameof(BrokenDownloads))]
    public void ABrokenDownloadLeavesTheBuiltInSettings(string answer, string key)
    {
        using var server = new LoopbackServer(answer);
        using var run = Start(server, key);

        AwaitAdStart(run);

        AssertBuiltInSettingsHold(run);
        // Only the NoSuchKey answer shows the player a toast; the other failures must stay silent
        // on screen.
        Assert.Equal(answer.Contains("NoSuchKey") ? "广告位解析失败，请检查广告配置" : null, PublishedRun.Toast);
    }

    /// <summary>Where the file could be swapped on its way, or opened with a weaker cipher than its own.</summary>
    [Theory]
    [InlineData("tosServerUrl", "http://config.invalid/")]
    [InlineData("tosServerUrl", "ftp://127.0.0.1/")]
    [InlineData("tosServerUrl", "game_config/")]
    [InlineData("tosKey", "0123456789abcdef")]
    [InlineData("tosKey", Key + "w")]
    [InlineData("tosKey", "0123456789abcdefghijklmnopqrstu星")]
    [InlineData("tosIV", "ABCDEFGH1234567")]
    [InlineData("tosIV", IV + "9")]
    public void AnUnsafeSettingKeepsTheConfigurationOffAndIsNamedButNotQuoted(string setting, string value)
    {
        // The keys tried have 16 and 33 characters, and one has 32 characters but 34 bytes in
        // UTF-8, because its last character takes three. The IVs have 15 and 17. A 16-byte key
        // would be valid for AES-128, yet it is refused too.
        var transport = new RefusingTransport();
        using var run = StartRefused(transport, setting, value);

        AwaitAdStart(run);

        AssertBuiltInSettingsHold(run);
        Assert.Empty(transport.Requests);
        Assert.DoesNotContain(run.Game.Log.Lines, line => line.StartsWith("Halvex Request"));
        // The error has to name the setting so that it can be corrected, but the value may be a
        // key and must not reach the log.
        var error = Assert.Single(run.Game.Log.Errors, line => line.StartsWith("[Pub_Tos]"));
        Assert.Contains(setting, error);
        Assert.DoesNotContain(value, error);
    }

    /// <summary>What the test above starts from is asked for, so its lack of requests means something.</summary>
    [Fact]
    public void SafeSettingsAskTheHostsTransport()
    {
        var transport = new RefusingTransport();
        // "spring" is the value StartRefused already uses, so this override changes nothing and
        // all settings stay acceptable.
        using var run = StartRefused(transport, "tosConifgId", "spring");

        AwaitAdStart(run);

        AssertBuiltInSettingsHold(run);
        // A request that fails is tried once more, which makes two.
        Assert.Equal(
            Enumerable.Repeat("GET https://127.0.0.1/game_config/ads/spring.txt", 2), transport.Requests);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("""{ "adsPlatformList": [""")]
    [InlineData("""{ "adsPlatformList": 7 }""")]
    [InlineData("""{ "tobidConfig": { "tobidAppId": "without-its-units" } }""")]
    public void MalformedContentLeavesTheBuiltInSettings(string json)
    {
        string body;
        // EncryptAes takes key and IV from the settings of the current run, so a short-lived run
        // is made for it and disposed of before the real one starts. The body therefore decrypts
        // properly and only its JSON is at fault.
        using (new PublishedRun(new { tosKey = Key, tosIV = IV }))
            body = TosGameConfig.EncryptAes(json);
        using var server = new LoopbackServer(Answer(body));
        using var run = Start(server);

        AwaitAdStart(run);

        AssertBuiltInSettingsHold(run);
    }

    [Fact]
    public void ASilentServerCostsTwoTimeoutsDuringWhichNoVideoIsShown()
    {
        using var server = new LoopbackServer(answer: null);
        using var run = Start(server);

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            // Waiting here plays frames with the clock standing still, so it uses up none of the
            // timeout. Only the three seconds below do, and the second request can arrive only
            // after the first has run out.
            Await(run.Game, () => server.Requests.Count == attempt);
            SDKAndroid.Instance.HandleAdsShow(() => Assert.Fail("There is no reward."), true);
            run.Game.Seconds(3);
        }
        AwaitAdStart(run);

        AssertBuiltInSettingsHold(run);
        // Both clicks made during the wait are counted, but neither is reported as an ad that was
        // not ready.
        Assert.Equal(2, run.Reports("umeng Event ads_click").Count);
        Assert.Empty(run.Reports("NOT_READY"));
    }

    [Fact]
    public void WithoutItsKeyTheConfigurationIsNotEvenAskedFor()
    {
        using var server = new LoopbackServer(Answer(Enciphered));
        using var run = Start(server, key: "");

        // There is no download to wait for, so the check runs at once and brings the run to its
        // started state itself.
        AssertBuiltInSettingsHold(run);
        Assert.Empty(server.Requests);
    }

    private static PublishedRun Start(LoopbackServer server, string key = Key) => new(
        new { tosConifgId = "spring", tosServerUrl = server.Url, tosKey = key, tosIV = IV, tpIOSAppId = "built-in" });

    /// <summary>Starts on safe settings but for the one given, with every request refused unsent.</summary>
    private static PublishedRun StartRefused(RefusingTransport transport, string setting, string value) => new(
        new Dictionary<string, string>
        {
            ["tosConifgId"] = "spring",
            ["tosServerUrl"] = "https://127.0.0.1/",
            ["tosKey"] = Key,
            ["tosIV"] = IV,
            [setting] = value,
        },
        adjust: transport.AddTo);

    /// <summary>
    /// The init line comes after the configuration has been either applied or given up, so settings
    /// read after it are final.
    /// </summary>
    private static void AwaitAdStart(PublishedRun run) =>
        Await(run.Game, () => run.Game.Log.Lines.Any(line => line.StartsWith("[Pub_ToBid] init")));

    /// <summary>
    /// Calls Started first, so it can also be used on a run that has not been waited for. It
    /// expects one download error and two "Use Ads Config Failed" lines, even where no request was
    /// sent.
    /// </summary>
    private static void AssertBuiltInSettingsHold(PublishedRun run)
    {
        var log = run.Started().Game.Log;
        Assert.Equal(
            ("local-ads", "local-reward"), (PublishSettings.ToBidAppId, PlatformAdsSettings.GetRewardId("any")));
        Assert.True(SDKAndroid.Instance.IsRewardedAdsReady("any"));
        Assert.Single(log.Errors, line => line.StartsWith("[Pub_Tos] Download Tos AdsConfig failed :"));
        Assert.Equal(2, log.Lines.Count(line => line.EndsWith("Use Ads Config Failed")));
        // The comparison ignores case because one of the broken downloads runs with the key in
        // upper case.
        Assert.DoesNotContain(
            log.Lines, line => line.Contains(Key, StringComparison.OrdinalIgnoreCase) || line.Contains(IV));
        Assert.Empty(log.Exceptions);
    }
}
