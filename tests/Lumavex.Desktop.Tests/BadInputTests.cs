/*
 * Checks what the program says and does when it is started wrongly or finds its surroundings
 * unusable. Most cases go through Start, which runs the real program on a data folder inside a
 * temporary one, and then through AssertRefused, which wants exit code 1 and a single line naming
 * the fault and the remedy. The kinds of disk failure and the filter for web links are checked by
 * direct calls instead.
 */
using System.Globalization;
using Lumavex.Desktop.Storage;

namespace Lumavex.Desktop.Tests;

public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees the files or the permissions that
    /// another left.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The text is split at spaces and goes after --data-dir, so a bare --settings comes last and
    /// has no value. With --verbose the start gets as far as the display, which GameProcess has
    /// removed from the environment.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "'--frobnicate'", "--help")]
    [InlineData("--settings", "'--settings'", "--help")]
    [InlineData("--settings /nonexistent", "no such folder", "--settings")]
    [InlineData("--verbose", "No display", "DISPLAY")]
    public void AStartThatCannotWorkIsRefused(string arguments, string fault, string remedy) =>
        AssertRefused(Start(arguments.Split(' ')), fault, remedy);

    [Theory]
    [InlineData("PublishSettings.json", "{ \"tapRegionCN\": ")]
    [InlineData("PublishSettings.json", "{ \"tapRegionCN\": 7 }")]
    [InlineData("PlatformAdsSettings.json", "{ \"misspelt\": 1 }")]
    [InlineData("PlatformAdsSettings.json", null)]
    [InlineData("Edition.json", "[]")]
    [InlineData("LocalServices.json", "{ \"Ads\": \"Sometimes\" }")]
    public void ABrokenOrMissingSettingsFileIsNamed(string file, string? text)
    {
        // The full set is copied first, so that the one file under test is the sole fault.
        foreach (var shipped in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Settings")))
            File.Copy(shipped, _folder[Path.GetFileName(shipped)]);
        // With null text the file stays deleted, which is the missing case.
        File.Delete(_folder[file]);
        if (text is not null)
            File.WriteAllText(_folder[file], text);

        AssertRefused(Start(["--settings", _folder.Root]), file, "--settings");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADataFolderThatCannotBeWrittenIsRefused(bool exists)
    {
        // The folder is closed again at once, since holding it open would be refused as a second
        // copy, and it has to be made before writing is forbidden.
        if (exists)
            DataFolder.Open(_folder["data"]).Dispose();
        _folder.SetReadOnly(true);

        AssertRefused(Start([]), "cannot be written", "--data-dir");
    }

    /// <summary>
    /// In the second case the file stands in place of a parent folder. The message must name that
    /// file, not the deeper path that was asked for.
    /// </summary>
    [Theory]
    [InlineData("data")]
    [InlineData("data/games/lumavex")]
    public void AFileWhereTheDataFolderShouldBeIsNamed(string dataFolder)
    {
        File.WriteAllText(_folder["data"], "");

        AssertRefused(
            new GameProcess(["--data-dir", _folder[dataFolder]]), $"as {_folder["data"]} is a file", "--data-dir");
    }

    // Out of space or out of files, the system says the same. The failure of the null device is a real one.
    [Theory]
    [InlineData("full device", "Full")]
    [InlineData("28", "Full")]
    [InlineData("122", "Full")]
    [InlineData("30", "Denied")]
    [InlineData("denied", "Denied")]
    [InlineData("5", "Other")]
    [InlineData("missing folder", "Other")]
    public void EachRefusalOfTheDiskHasItsKind(string failure, string kind)
    {
        // A number becomes the HResult of the exception, so 28 and 5 give the same type and must
        // be told apart by that code.
        Exception thrown = failure switch
        {
            "full device" => Assert.ThrowsAny<IOException>(() => File.WriteAllText("/dev/full", "a line")),
            "denied" => new UnauthorizedAccessException(),
            "missing folder" => new DirectoryNotFoundException(),
            _ => new IOException("", int.Parse(failure, CultureInfo.InvariantCulture)),
        };

        Assert.Equal(kind, DiskRefusals.Of(thrown).ToString());
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderIsRefused()
    {
        // The test itself holds the folder until the method ends, so the program meets it in use.
        using var first = DataFolder.Open(_folder["data"]);

        AssertRefused(Start([]), "already running", "--data-dir");
    }

    [Fact]
    public void AMissingChineseFontIsNamed()
    {
        // This configuration lists no font folders, so fontconfig finds no fonts, whatever the
        // machine has installed.
        File.WriteAllText(_folder["fonts.conf"], $"<fontconfig><cachedir>{_folder.Root}</cachedir></fontconfig>");

        AssertRefused(Start([], ("FONTCONFIG_FILE", _folder["fonts.conf"])), "No Chinese font", "fonts-noto-cjk");
    }

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "1.0.0")]
    public void AQuestionIsAnsweredWithoutStartingTheGame(string option, string answer)
    {
        // No display is given here, so exit code 0 also shows that the answer does not depend on
        // one.
        using var game = new GameProcess([option]);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Lines, line => line.Contains(answer));
    }

    /// <summary>
    /// Null stands for a refused link. An accepted one comes back normalised, with a space escaped,
    /// the scheme in lower case and a slash after a bare host.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("HTTP://example.com", "http://example.com/")]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    public void OnlyWebLinksReachTheSystem(string link, string? opened) =>
        Assert.Equal(opened, Browser.ToWebAddress(link));

    /// <summary>
    /// Takes over the game and disposes it. The wait comes first because it also collects the last
    /// of the output, and Single then rules out a stack trace or log line beside the sentence.
    /// </summary>
    private static void AssertRefused(GameProcess game, string fault, string remedy)
    {
        using (game)
        {
            Assert.Equal(1, game.WaitForExit());
            var sentence = Assert.Single(game.Lines);
            Assert.Contains(fault, sentence);
            Assert.Contains(remedy, sentence);
        }
    }

    private GameProcess Start(string[] arguments, params (string, string?)[] environment) =>
        new(["--data-dir", _folder["data"], .. arguments], environment);
}
