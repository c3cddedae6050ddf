/*
 * Checks how one call on PubDataTrack turns into reports to umeng, volc, gravity and thinkingData.
 * Each test starts a PublishedRun, drives the singleton facade and then reads what the local
 * services recorded through run.Reports, where both order and exact text count. The remaining
 * tests cover a missing app id, a failing service, a late volc start and the JSON conversion that
 * carries the properties.
 */
using Lumavex.Testing;
using Orvane.Publishing.Runtime.DataTracking;
using Orvane.Publishing.Runtime.Volc;

namespace Orvane.Publishing.Tests;

public sealed class FanOutTests
{
    private static readonly Dictionary<string, object> Probe = new() { ["probe"] = true, ["count"] = 2 };

    /// <summary>
    /// One property reaches umeng as a bare "probe True", while two become JSON whose values are
    /// all strings. With none, volc gets the event name alone, whereas gravity and thinkingData
    /// still get an empty object.
    /// </summary>
    [Theory]
    [InlineData(0, "", "", " {}")]
    [InlineData(1, " probe True", """ {"probe":true}""", """ {"probe":true}""")]
    [InlineData(
        2, """ {"probe":"True","count":"2"}""", """ {"probe":true,"count":2}""", """ {"probe":true,"count":2}""")]
    public void AnEventReachesEveryServiceInItsOwnForm(int propertyCount, string umeng, string volc, string others)
    {
        using var run = new PublishedRun().Started();
        var handles = run.Services.Java.OpenHandles;

        PubDataTrack.Instance.SendTrackEvent("probe", Probe.Take(propertyCount).ToDictionary());

        Assert.Equal(
            [
                $"umeng Event probe{umeng}",
                $"volc onEventV3 probe{volc}",
                $"gravity Track probe{others}",
                $"thinkingData Track probe{others}",
            ],
            run.Reports("probe"));
        // Java objects opened while sending must be released by the end of the call, so the count
        // has to match the one taken before it.
        Assert.Equal(handles, run.Services.Java.OpenHandles);
    }

    [Fact]
    public void UserPropertiesReachThreeServicesAndEmptyOnesNone()
    {
        using var run = new PublishedRun().Started();
        // Start-up already leaves reports behind; this count lets the assertion skip them.
        var before = run.Reports().Count;
        var track = PubDataTrack.Instance;

        // The null and empty passes must add nothing, so the nine expected lines all stem from
        // Probe.
        foreach (var properties in new[] { null, [], Probe })
        {
            track.UserSet(properties);
            track.UserSetOnce(properties);
            track.UserAdd(properties);
        }

        Assert.Equal(
            [
                "gravity UserSet", "thinkingData UserSet", "volc profileSet",
                "gravity UserSetOnce", "thinkingData UserSetOnce", "volc profileSetOnce",
                "gravity UserAdd", "thinkingData UserAdd", "volc profileIncrement",
            ],
            run.Reports().Skip(before).Select(report => report.Split(" {")[0]));
    }

    [Fact]
    public void WithoutItsAppIdThinkingDataHearsNothing()
    {
        using var run = new PublishedRun(new { thinkingDataAppId = "" }).Started();

        // Proves that events do flow in this run; otherwise the absence checked next would also
        // hold if nothing were sent.
        Assert.NotEmpty(run.Reports("gravity Track SHOW_ANTI_ADDICTION"));
        Assert.DoesNotContain(
            run.Reports(), report => report.Contains("thinkingData", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void AFailingServiceIsLoggedAndTheOthersStillHearTheReport()
    {
        using var run = new PublishedRun(local: new { volc = "Fail" }).Started();
        // Drops start-up output so that Assert.Single counts the warnings of this send only.
        run.Game.Log.Clear();

        PubDataTrack.Instance.SendTrackEvent("probe");

        Assert.Equal(["umeng Event probe", "gravity Track probe", "thinkingData Track probe"], run.Reports("probe"));
        Assert.StartsWith("[Pub_DataTrack] SendTrackEvent Exception :", Assert.Single(run.Game.Log.Warnings));
    }

    [Fact]
    public void VolcCanStartWithAttributionAndTellTheAdvertisingId()
    {
        using var run = new PublishedRun().Started();

        VolcOceanSDK.Instance.Init("app", "ocean");
        VolcOceanSDK.Instance.ReportRegister();
        GravitySDK.Instance.GetOaidVolc();

        Assert.Equal(
            ["volc attribution", """volc init {"channel":"ocean"}""", "volc onEventV3 register"],
            run.Reports().TakeLast(3));
        Assert.Equal("[Pub_Oaid] Get Oaid : local-oaid", run.Game.Log.Lines[^1]);
    }

    [Fact]
    public void APropertyMapSurvivesJsonAndWhatCannotBeConvertedGivesNothing()
    {
        var properties = new Dictionary<string, object>(Probe) { ["ecpm"] = 12.34, ["text"] = "\"星\"" };

        Assert.Equal(properties, Utility.FromJson(Utility.ToJson(properties)!));
        // NaN has no JSON form and an array is no property map, so both directions answer null
        // instead of throwing.
        Assert.Null(Utility.ToJson(new Dictionary<string, object> { ["ecpm"] = double.NaN }));
        Assert.Null(Utility.FromJson("[1]"));
    }
}
