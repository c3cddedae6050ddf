using Lumavex.Content;

namespace Lumavex.Desktop.Tests;

/// <summary>The real program, with standard output or error closed, or sent where nothing can be written.</summary>
public sealed class StandardStreamTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("2>&-")]
    [InlineData(">&-")]
    [InlineData(">&- 2>&-")]
    [InlineData(">/dev/full 2>/dev/full")]
    public void TheGameStartsPlaysAndEndsAsUsual(string redirection)
    {
        SavedRecord.Put(_data.Root, SavedRecord.WithStamina(100));
        using var game = new GameProcess(
            redirection, ["--data-dir", _data.Root, "--verbose"], ("DISPLAY", display.Name));
        WaitForLogLine(game, $"The curtain is up on {GameScenes.Menu}.");

        display.Press("Return");
        WaitForLogLine(game, "The curtain is up on Level 2.");
        GameProcess.LaunchAndGiveUp(display);
        game.WaitUntil(() => SavedRecord.In(_data.Root) == SavedRecord.WithStamina(99), "the launch to be saved");
        display.CloseWindow();

        Assert.Equal(0, game.WaitForExit());
        Assert.False(File.Exists(_data["logs/crash.log"]), "It crashed.");
    }

    // Without a display the start is refused. Its sentence has nowhere to go, but the exit code still tells.
    [Fact]
    public void ARefusedStartEndsWithItsCodeWithoutAnErrorStream()
    {
        using var game = new GameProcess("2>&-", ["--data-dir", _data.Root]);

        Assert.Equal(1, game.WaitForExit());
    }

    private void WaitForLogLine(GameProcess game, string part)
    {
        var log = _data["logs/lumavex.log"];
        game.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains(part), $"\"{part}\" in the log");
    }
}
