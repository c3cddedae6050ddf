/*
 * Gives every channel test a headless run with in-memory settings and preferences, plus a scripted
 * Java runtime registered as a service. The constructor builds the run and then loads the ad
 * units; Dispose takes both sides down and checks the log for exceptions.
 */
namespace Orvane.Publishing.Channels.Tests;

/// <summary>A run with ad units for the scene keys "default" and "shop", and a scripted Java side.</summary>
public abstract class ChannelTest : IDisposable
{
    /// <summary>
    /// Tests rely on the gaps: "shop" has a rewarded unit only, so banners and interstitials for it
    /// have none.
    /// </summary>
    private const string AdUnits = """
        { "platformAds": [ {
            "platformName": "ToBid",
            "rewardAdsList": [
                { "scene": "default", "rewardId": "r-default" }, { "scene": "shop", "rewardId": "r-shop" } ],
            "bannerAdsList": [ { "scene": "default", "bannerId": "b-default" } ],
            "InterstitialAdsList": [ { "scene": "default", "interstitialId": "i-default" } ] } ] }
        """;

    /// <summary>
    /// Java and Store are set by their initializers before this body runs, so the host can use
    /// them.
    /// </summary>
    protected ChannelTest()
    {
        Run = new HeadlessRun(new Host
        {
            Scenes = new SceneCatalog().Add("Empty", () => { }),
            Verbose = true,
            IsDebugBuild = false,
            ScreenSize = new(540, 900),
            Preferences = Store,
            Services = new ServiceRegistry().Add(Java.Runtime),
            Settings = new MemorySettingsSource
            {
                ["PublishSettings"] =
                    """{ "miAppName": "app", "vivoMediaID": "media", "gravityAndroidToken": "token" }""",
                ["PlatformAdsSettings"] = AdUnits,
            },
        });
        // Comes after the run is built, because the ad units are in its settings.
        PlatformAdsSettings.SetAdsDataByPlatform();
    }

    protected HeadlessRun Run { get; }

    protected ScriptedJava Java { get; } = new();

    protected MemoryPreferenceStore Store { get; } = new();

    /// <summary>A failure on a Java thread is only logged, so every test ends by looking for one.</summary>
    public void Dispose()
    {
        // The log is checked last, so failures during the shutdown count too.
        Java.Runtime.Dispose();
        Run.Dispose();
        Assert.Empty(Run.Log.Exceptions);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Threads other than the main one need a name, or this returns null.
    /// </summary>
    protected static string ThreadName() => MainThread.IsCurrent ? "main" : Thread.CurrentThread.Name!;

    /// <summary>
    /// Joins with a bare line feed, so the source files must keep LF endings for their raw strings
    /// to match.
    /// </summary>
    protected static void AssertLines(string expected, IEnumerable<string> actual) =>
        Assert.Equal(expected, string.Join('\n', actual));
}
