/*
 * Runs the game without a window against local services that write their reports to files in a
 * temporary folder, then reads those files, the warnings and the compliance flag. The first test
 * installs the services itself and pumps frames by hand, while the others leave that to
 * PublishedRun. Services are reached through static instances, so a run has to be started before
 * events are sent.
 */
using Lumavex.Testing;
using Orvane.Publishing;
using Orvane.Publishing.Runtime.DataTracking;

namespace Lumavex.LocalServices.Tests;

public sealed class LocalServiceSetTests
{
    [Fact]
    public void OnRealThreadsTheChainRunsAndDisposingWritesTheLastReport()
    {
        var folder = Directory.CreateTempSubdirectory("lumavex-");
        var scenes = new SceneCatalog().Add("Boot", PublishingLayer.AddToScene);
        var host = new Host { Scenes = scenes, Settings = ShippedSettings.Load() };
        using (LocalServiceSet.Install(host, folder.FullName))
        {
            using var game = new HeadlessRun(host);
            // The condition runs a frame each time it is asked, so the wait itself moves the game
            // on. Without that call nothing here would advance it.
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    game.Run.Frame();
                    return SDKTapTapV4.Instance.complianceFinish && CloudSaveScript.Instance.isInitialized;
                },
                TimeSpan.FromMinutes(1)));
            // No frame is run after this event, so its report has to reach the file when the run
            // and the services are disposed.
            PubDataTrack.Instance.SendTrackEvent("last");
            Assert.Empty(game.Log.Warnings);
        }

        // Read only after the block has ended, since the game is disposed first and the service
        // set after it. One event leaves four lines that name it.
        Assert.Equal(4, File.ReadLines($"{folder}/logs/analytics.jsonl").Count(line => line.Contains("\"last\"")));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TheAnalyticsLogIsBoundedAndKeepsTheNewestReports()
    {
        using var run = new PublishedRun().Started();

        // At the four lines an event left in the first test, twenty names of 100,000 characters
        // would come to about 8 million bytes, far above the limit checked below.
        for (var i = 0; i < 20; i++)
            PubDataTrack.Instance.SendTrackEvent($"big-{i}-{new string('x', 100_000)}");

        // Sums all files in the folder, so moving old reports to another file doesn't escape the
        // limit. The lower end fails a log that throws nearly everything away.
        Assert.InRange(
            new DirectoryInfo($"{run.Folder}/logs").GetFiles().Sum(file => file.Length), 1_000_000, 2_400_000);
        Assert.NotEmpty(run.Reports("thinkingData Track big-19-"));
    }

    [Fact]
    public void ALogThatCannotBeWrittenWarnsOnceAndHarmsNothing()
    {
        using var run = new PublishedRun();
        Directory.Delete($"{run.Folder}/logs", recursive: true);
        // A plain file now bears the folder's name, so no log can be opened beneath it. This has
        // to happen before the run is started.
        File.WriteAllText($"{run.Folder}/logs", "in the way");

        run.Started();

        Assert.StartsWith("Could not write", Assert.Single(run.Game.Log.Warnings));
        Assert.True(SDKTapTapV4.Instance.complianceFinish);
    }

    [Theory]
    [InlineData("key", "Work", 1)]
    [InlineData("key", "Fail", 0)]
    [InlineData("", "Work", 0)]
    public void ARepeatedExceptionIsReportedOnceIfTheReporterRuns(
        string buglyAndroidAppKey, string crashReporter, int count)
    {
        // The anonymous objects take their property names from the parameters, so renaming a
        // parameter would change which setting is overridden.
        using var run = new PublishedRun(new { buglyAndroidAppKey }, new { crashReporter }).Started();

        for (var i = 0; i < 3; i++)
            MainThread.Post(() => throw new InvalidOperationException("out of orbit"));
        run.Game.Frames();

        Assert.Equal(count, run.Reports("out of orbit", "crashes.jsonl").Count);
    }

    [Theory]
    [InlineData("Fail", true)]
    [InlineData("Stall", false)]
    public void AStoreThatIsOutOfOrderLetsNobodyIn(string store, bool quits)
    {
        using var run = new PublishedRun(local: new { store }).Started();

        Assert.Equal((quits, false), (run.Game.Run.IsQuitRequested, SDKTapTapV4.Instance.complianceFinish));
    }
}
