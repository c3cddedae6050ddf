/*
 * Runs the real program on a virtual display and checks how it starts, takes input, saves and
 * ends. Each test case gets its own display and data folder, and many first put an obstacle in
 * that folder, since the game meets it during its start. Outcomes are read from the printed lines,
 * the exit code, the files left behind and, for the menu, the colour of a pixel.
 */
using Lumavex.Content;
using Lumavex.Desktop.Storage;

namespace Lumavex.Desktop.Tests;

public sealed class RealWindowTests : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _data = new();

    public void Dispose()
    {
        _display.Dispose();
        _data.Dispose();
    }

    // The second size takes the button far from where it starts, so seeing it there proves that the resize is done.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(400, 700)]
    public void AQuickClickOnTheMenuStartsTheFirstLevel(int width, int height)
    {
        var start = MenuButton.Find("Continue", new Vector2(width, height));
        using var game = GameProcess.StartOn(_display, _data.Root);
        _display.ResizeWindow(new Vector2(width, height));
        // A click sent before the menu is drawn at its new size could miss the button, so the test
        // waits to see it first.
        game.WaitUntil(() => start.IsShownOn(_display), "the button");

        _display.Click(start.Position);

        game.WaitForScene("Level 1");
        Assert.False(start.IsShownOn(_display));
        Assert.DoesNotContain(game.Lines, line => line.Contains("Exception") || line.Contains("does not compile"));
    }

    [Fact]
    public void WithoutASoundDeviceThereIsOneWarningAndTheKeysStillPlay()
    {
        // These variables choose ALSA and point it to a configuration that does not exist, so no
        // device can be opened.
        using var game = GameProcess.StartOn(
            _display, _data.Root, ("SDL_AUDIO_DRIVER", "alsa"), ("ALSA_CONFIG_PATH", "/nonexistent"));

        _display.Press("Return");

        game.WaitForScene("Level 1");
        // Single also fails on a second line, so complaints by the sound library itself must not
        // come through beside the game's warning.
        var complaint = Assert.Single(game.Lines, line => line.Contains("sound") || line.Contains("ALSA"));
        Assert.StartsWith("Warning: No sound device", complaint);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("TERM")]
    public void ClosingTheWindowOrASignalEndsWithThePreferencesWritten(string? signal)
    {
        // Writes fail until just before the end, so it is the way out that has to store the account.
        var obstacle = Directory.CreateDirectory(_data["preferences.json.new"]);
        using var game = GameProcess.StartOn(_display, _data.Root);
        // Proves that a write has failed before the obstacle goes; otherwise an ordinary save
        // could have stored the account.
        game.WaitForLine("could not be saved");
        obstacle.Delete();

        // Null stands for closing the window.
        if (signal is null)
            _display.CloseWindow();
        else
            game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("HalvexExternalUserID", PreferenceJson.Read(_data["preferences.json"])!);
        Assert.Contains(GameScenes.Menu, File.ReadAllText(_data["logs/lumavex.log"]));
    }

    // The first start notes it at once, the later ones once the menu's curtain is up.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachStartNotesWhatItCompiledForTheNextAndPassesOverADamagedNote(bool isDamaged)
    {
        var profile = _data[StartProfile.FileName];
        byte[] damaged = [0x4D, 0x43, 0x4A, 0xFF, 0x00, 0x01];
        if (isDamaged)
            File.WriteAllBytes(profile, damaged);

        // The second start finds the note that the first one wrote, and has to cope with it and
        // note its own.
        for (var start = 0; start < 2; start++)
        {
            using var game = GameProcess.StartOn(_display, _data.Root);
            game.WaitForLine($"noted in {StartProfile.FileName}");
            Assert.DoesNotContain(game.Lines, line => line.Contains("Exception"));
        }
        // The damaged bytes must have been replaced, not just passed over.
        Assert.NotEqual(damaged, File.ReadAllBytes(profile));
    }

    // The runtime is silent when it cannot write the note, and leaves a cut one on a full disk.
    [Theory]
    [InlineData("a folder")]
    [InlineData("read-only")]
    [InlineData("full")]
    public void ANoteThatCouldNotBeWrittenIsNotClaimed(string obstacle)
    {
        var profile = _data[StartProfile.FileName];
        // Each obstacle stops the write differently: a folder in the file's place, a device
        // without space, or a file whose attribute forbids writing.
        if (obstacle == "a folder")
            Directory.CreateDirectory(profile);
        else if (obstacle == "full")
            File.CreateSymbolicLink(profile, "/dev/full");
        else
            File.WriteAllBytes(profile, [1, 2, 3]);
        // Set only after the bytes are written, as the attribute would stop that write too.
        if (obstacle == "read-only")
            File.SetAttributes(profile, FileAttributes.ReadOnly);

        using var game = GameProcess.StartOn(_display, _data.Root);

        // Both the claim and the warning contain this word, so the wait ends either way and the
        // checks below tell which one came.
        game.WaitForLine("noted");
        Assert.DoesNotContain(game.Lines, line => line.Contains($"noted in {StartProfile.FileName}"));
        Assert.Contains(game.Lines, line => line.StartsWith("Warning: What the start compiled could not be noted"));
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("preferences.json.new")]
    public void ProgressThatCouldNeverBeSavedIsNotPassedOffAsSuccess(string obstacle)
    {
        // A folder under either name blocks saving: the first is where the file belongs, the
        // second is where its new content is written.
        Directory.CreateDirectory(_data[obstacle]);
        using var game = GameProcess.StartOn(_display, _data.Root);

        _display.CloseWindow();

        // Closing the window normally gives 0; with progress unsaved the exit code has to say so.
        Assert.Equal(1, game.WaitForExit());
        // The sentence must name the very path that is in the way, so that the player can act on
        // it.
        var sentence = $"The latest progress was not saved, as {_data[obstacle]} is a folder; move it away.";
        Assert.Contains(game.Lines, line => line.Contains(sentence));
    }
}
