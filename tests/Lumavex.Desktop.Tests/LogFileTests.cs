/*
 * Checks the rolling log and the crash report on real files, in a temporary folder that each test
 * gets anew and deletes afterwards.
 */
using Lumavex.Desktop.Logging;

namespace Lumavex.Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheLogStaysBoundedAndKeepsItsNewestLines()
    {
        var log = new RollingFile(_folder["logs/game.log"], byteLimit: 1000);

        for (var i = 1; i <= 500; i++)
            log.Append($"line {i}");

        // The 500 lines come to at least 3892 characters, so a total of at most 2100 bytes shows
        // that old ones were dropped.
        Assert.InRange(new DirectoryInfo(_folder["logs"]).GetFiles().Sum(file => file.Length), 1000, 2100);
        Assert.EndsWith("line 500", File.ReadAllLines(log.Path)[^1]);
    }

    [Fact]
    public void ACrashIsWrittenDownAndStoresWhatItsFrameHadChanged()
    {
        var store = new MemoryPreferenceStore();
        using var run = new Run(new Host { Scenes = new SceneCatalog().Add("Empty", () => { }), Preferences = store });
        using var exits = new ExitGuard(new RollingFile(_folder["crash.log"]));
        exits.Watch(run);
        Preferences.SetInt("level", 7);

        var sentence = exits.ReportCrash(new InvalidOperationException("Out of luck"));

        // Nothing here saves the preferences, so ReportCrash has to bring the 7 to the store,
        // where it is a double.
        Assert.Equal(7.0, store.Values["level"]);
        Assert.Contains(_folder["crash.log"], sentence);
        Assert.Contains("Out of luck", File.ReadAllText(_folder["crash.log"]));
    }
}
