/*
 * Tests how PreferenceFile keeps the player's values through damage, missing files and a full
 * disk. Each test works on real files: the main file, its spare, the numbered damaged copies set
 * aside and the ".new" files that writes go through first. Store and Reopen each open the file and
 * close it again, so what Reopen returns has been through the disk. Tests that need to see the
 * file while it is open call PreferenceFile themselves, or read the JSON past it.
 */
using Lumavex.Desktop.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Lumavex.Desktop.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Stands still unless a test advances it, so nothing that waits for time to pass happens by
    /// itself.
    /// </summary>
    private readonly FakeTimeProvider _clock = new();

    private string Main => _folder["preferences.json"];

    private string Spare => _folder["preferences.backup.json"];

    // As the game leaves them, in this order: the record, its cloud ledger, the two settings.
    private static Dictionary<string, object> Progress => new()
    {
        ["PlayerDataSave"] = """{"LastLevel":2,"lifeData":{"Stamina":9}}""",
        ["PlayerDataSaveCloudLedger"] = "7f3a 91c2",
        ["GameAudioValueSave"] = 0.25,
        ["GameSensitivityValueSave"] = 1.5,
    };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TextsAndNumbersComeBackExactly()
    {
        // Each entry is easy to spoil: escapes and a non-ASCII key inside a text, a double that is
        // not quite 0.1, an empty key, and a text that looks like a number.
        Dictionary<string, object> values =
            new() { ["record"] = "{\"名\":\"\\\n\"}", ["volume"] = (double)0.1f, [""] = "7" };

        Store(values);

        Assert.Equal(values, Reopen());
    }

    [Fact]
    public void TheFileIsWholeAtEveryMomentAndAFlushStoresTheLatest()
    {
        // Gives the first read in the loop a file to find, even if no write has finished yet.
        Store(Level(0));
        using var file = PreferenceFile.Open(Main, TimeProvider.System);

        for (var level = 1; level <= 2000; level++)
        {
            file.Save(Level(level));
            // The level read may be an older one; what counts is that no read meets a missing or
            // half-written file, for which Read gives null.
            Assert.NotNull(PreferenceJson.Read(Main));
        }
        // The file is still open at the check below, so it is Flush and not Dispose that has to
        // bring level 2000 to the disk.
        file.Flush();

        Assert.Equal(Level(2000), PreferenceJson.Read(Main));
    }

    /// <summary>
    /// Not all of these are broken JSON: an array, a null value, a number beyond the range of a
    /// double and half of a surrogate pair count as damage too.
    /// </summary>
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
        // With a second save, the spare must hold level 2 as well; a spare that lagged one save
        // behind would give level 1.
        Store(Level(2));

        // The second round must take a new number, or it would overwrite the copy kept by the
        // first.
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
        // 1e300 fits a double, so the file itself is sound, but it is far beyond the largest
        // float, about 3.4e38.
        Store(Level(1e300));
        using var file = PreferenceFile.Open(Main, _clock);
        var scenes = new SceneCatalog().Add("Empty", () => { });
        using var run = new HeadlessRun(new Host { Scenes = scenes, Preferences = file });

        Assert.Equal(7, Preferences.GetFloat("level", fallback: 7));
    }

    /// <summary>
    /// The states that a recovery from the spare passes through: the file missing (also between the two renames that
    /// set a damaged one aside and put the spare in its place), the file damaged, and the spare in its place.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("{ \"cut\": ", true)]
    [InlineData("good", false)]
    public void AMissingOrDamagedFileTakesTheSpareAndAStartCutShortLeavesItSo(string? main, bool isRecovery)
    {
        Store(Progress);
        if (main is null)
            File.Delete(Main);
        else if (main != "good")
            File.WriteAllText(Main, main);
        else
            File.Delete(Spare);

        using (var file = PreferenceFile.Open(Main, _clock))
        {
            Assert.Equal(Progress, file.Load());
            // A missing main file counts as damaged when the spare stands in for it, while a
            // missing spare beside a good main file does not.
            Assert.Equal(isRecovery, file.WasDamaged);
            file.Save(new Dictionary<string, object>(Progress) { ["GameAudioValueSave"] = 0.5 });
        }

        Assert.Equal(0.5, PreferenceJson.Read(Main)!["GameAudioValueSave"]);
        // Whichever copy was missing or damaged at the start, one save leaves both up to date.
        Assert.Equal(0.5, PreferenceJson.Read(Spare)!["GameAudioValueSave"]);
        if (main is not null and not "good")
            Assert.Equal(main, File.ReadAllText(_folder["preferences.damaged-1.json"]));
    }

    /// <summary>
    /// Damaged copies cut short by so many bytes, or missing: the one with more whole entries gives them, and both are
    /// set aside as they were. A start cut short on the way leaves one of the states above, or a damaged main file
    /// without a spare.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(1, null, 4)]
    [InlineData(null, 1, 4)]
    [InlineData(81, 1, 4)]
    [InlineData(81, 2, 3)]
    [InlineData(2, 81, 3)]
    [InlineData(141, 141, 0)]
    public void WhatIsWholeInADamagedCopyIsKeptAndNothingIsClaimedWithout(int? mainCut, int? spareCut, int kept)
    {
        var log = new RecordedLog();
        Log.Configure(log, verbose: false);
        Store(Progress);
        // Read before any cut, as both copies are made from these bytes.
        var sound = File.ReadAllBytes(Main);
        // This line does the damage: Cut rewrites or deletes the file and returns what it left.
        // OfType drops the null of a missing copy, so only existing copies are expected among
        // those set aside.
        byte[][] damaged = [.. new[] { Cut(Main, mainCut), Cut(Spare, spareCut) }.OfType<byte[]>()];

        using (var file = PreferenceFile.Open(Main, _clock))
        {
            // Cuts take bytes from the end, so the first entries survive. One byte off leaves all
            // 4 whole, two bytes leave 3. With 81 off one copy and 2 off the other, 3 are kept
            // whichever is the main file, so the number of whole entries decides, not the place.
            Assert.Equal(Progress.Take(kept), file.Load());
            // Values that were partly saved count as damaged, and only a start with none at all
            // counts as lost.
            Assert.Equal((kept > 0, kept == 0), (file.WasDamaged, file.WasLost));
        }

        Assert.Equal(kept > 0, Assert.Single(log.Warnings).Contains("used"));
        // Compared as sorted hex texts, because arrays have no order of their own and the numbers
        // in the names do not matter here.
        Assert.Equal(
            damaged.Select(Convert.ToHexString).Order(),
            Directory.GetFiles(_folder.Root, "*damaged*").Select(File.ReadAllBytes).Select(Convert.ToHexString).Order());
        Assert.Equal(Progress.Take(kept), Reopen());

        byte[]? Cut(string path, int? bytes)
        {
            File.Delete(path);
            if (bytes is not { } count)
                return null;
            File.WriteAllBytes(path, sound[..^count]);
            return sound[..^count];
        }
    }

    [Fact]
    public void OnAFullDiskADamagedCopyInUseStaysUntilItsValuesAreWrittenElsewhere()
    {
        Store(Progress);
        // Without its last byte the file is damaged, yet all four entries can still be read.
        var damaged = File.ReadAllBytes(Main)[..^1];
        File.WriteAllBytes(Main, damaged);
        File.Delete(Spare);
        // Every write to /dev/full fails for want of space, so the spare cannot be made anew.
        var fullDisk = File.CreateSymbolicLink(Spare + ".new", "/dev/full");

        Assert.Equal(Progress, Reopen());
        // With no spare, this is the only copy of the progress; renaming it before the values are
        // stored elsewhere could lose them.
        Assert.Equal(damaged, File.ReadAllBytes(Main));
        using (var file = PreferenceFile.Open(Main, _clock))
        {
            Assert.Equal(Progress, file.Load());
            // Removes the link, not the device, so the save that follows goes through and the
            // damaged copy may be set aside.
            fullDisk.Delete();
            file.Save(new Dictionary<string, object>(Progress) { ["GameAudioValueSave"] = 0.5 });
        }

        Assert.Equal(damaged, File.ReadAllBytes(_folder["preferences.damaged-1.json"]));
        Assert.Equal(0.5, PreferenceJson.Read(Main)!["GameAudioValueSave"]);
        Assert.Equal(0.5, PreferenceJson.Read(Spare)!["GameAudioValueSave"]);
    }

    [Fact]
    public void WithBothCopiesDamagedNeitherIsOverwritten()
    {
        File.WriteAllText(Main, "first");
        File.WriteAllText(_folder["preferences.backup.json"], "second");

        Assert.Empty(Reopen());
        // A save after a start with nothing to read must not cost the player the two unreadable
        // files, so both are still there below.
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

        // Both saves fail within the same minute, but the player is told once.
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
        // No save is made here: the retry has to come with time alone, and it must write level 3,
        // the latest value, not level 2.
        _clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(Level(3), PreferenceJson.Read(Main));
        Assert.Equal((2, false), (notices, file.IsBehind));
    }

    /// <summary>
    /// Takes a double because numbers are read back as doubles; a boxed int would not compare
    /// equal.
    /// </summary>
    private static Dictionary<string, object> Level(double number) => new() { ["level"] = number };

    /// <summary>
    /// Once this returns, the values are on the disk, as leaving the using block closes the file.
    /// </summary>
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
