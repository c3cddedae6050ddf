using Lumavex.Desktop.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Lumavex.Desktop.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeTimeProvider _clock = new();

    private string Main => _folder["preferences.json"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TextsAndNumbersComeBackExactly()
    {
        Dictionary<string, object> values =
            new() { ["record"] = "{\"名\":\"\\\n\"}", ["volume"] = (double)0.1f, [""] = "7" };

        Store(values);

        Assert.Equal(values, Reopen());
    }

    [Fact]
    public void TheFileIsWholeAtEveryMomentAndAFlushStoresTheLatest()
    {
        Store(Level(0));
        using var file = PreferenceFile.Open(Main, TimeProvider.System);

        for (var level = 1; level <= 2000; level++)
        {
            file.Save(Level(level));
            Assert.NotNull(PreferenceJson.Read(Main));
        }
        file.Flush();

        Assert.Equal(Level(2000), PreferenceJson.Read(Main));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"level\": ")]
    [InlineData("[]")]
    [InlineData("{ \"level\": null }")]
    [InlineData("{ \"level\": 1e999 }")]
    [InlineData("{ \"level\": \"\\uD800\" }")]
    public void ADamagedFileIsKeptAsideEachTimeAndTheLastSaveIsUsed(string damage)
    {
        Store(Level(1));
        Store(Level(2));

        foreach (var keptAs in (string[])["preferences.damaged-1.json", "preferences.damaged-2.json"])
        {
            File.WriteAllText(Main, damage);
            Assert.Equal(Level(2), Reopen());
            Assert.Equal(damage, File.ReadAllText(_folder[keptAs]));
        }
        Assert.Equal(Level(2), Reopen());
    }

    [Fact]
    public void ANumberTooLargeForItsSettingReadsAsAbsent()
    {
        Store(Level(1e300));
        using var file = PreferenceFile.Open(Main, _clock);
        var scenes = new SceneCatalog().Add("Empty", () => { });
        using var run = new HeadlessRun(new Host { Scenes = scenes, Preferences = file });

        Assert.Equal(7, Preferences.GetFloat("level", fallback: 7));
    }

    [Fact]
    public void WithBothCopiesDamagedNeitherIsOverwritten()
    {
        File.WriteAllText(Main, "first");
        File.WriteAllText(_folder["preferences.backup.json"], "second");

        Assert.Empty(Reopen());
        Store(Level(1));

        Assert.Equal(["first", "second"],
            Directory.GetFiles(_folder.Root, "*damaged*").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void OnAFullDiskTheOldFileStaysThePlayerIsToldEachMinuteAndTheWriteIsRetried()
    {
        Store(Level(1));
        var fullDisk = File.CreateSymbolicLink(Main + ".new", "/dev/full");
        using var file = PreferenceFile.Open(Main, _clock);
        var notices = 0;
        file.WritingFailed += () => notices++;

        file.Save(Level(2));
        file.Save(Level(3));
        _clock.Advance(TimeSpan.FromSeconds(50));
        Assert.Equal((1, true), (notices, file.IsBehind));

        // One reminder for level 3, and none after that with nothing new to lose.
        _clock.Advance(TimeSpan.FromMinutes(1));
        _clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(Level(1), PreferenceJson.Read(Main));
        Assert.Equal((2, true), (notices, file.IsBehind));

        fullDisk.Delete();
        _clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(Level(3), PreferenceJson.Read(Main));
        Assert.Equal((2, false), (notices, file.IsBehind));
    }

    private static Dictionary<string, object> Level(double number) => new() { ["level"] = number };

    private void Store(Dictionary<string, object> values)
    {
        using var file = PreferenceFile.Open(Main, _clock);
        file.Save(values);
    }

    private IReadOnlyDictionary<string, object> Reopen()
    {
        using var file = PreferenceFile.Open(Main, _clock);
        return file.Load();
    }
}
