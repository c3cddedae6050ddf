using Lumavex.Content;

namespace Lumavex.Desktop.Tests.Fixtures;

/// <summary>The real program. It sees no display and no sound device but those that it is given.</summary>
internal sealed class GameProcess(IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    : ChildProcess("dotnet", [ProgramPath, .. arguments], [.. Isolation, .. environment])
{
    private static readonly string ProgramPath = Path.Combine(AppContext.BaseDirectory, "Lumavex.dll");

    private static readonly (string, string?)[] Isolation =
    [
        ("DISPLAY", null),
        ("WAYLAND_DISPLAY", null),
        ("XDG_RUNTIME_DIR", "/nonexistent"),
        ("SDL_AUDIO_DRIVER", "dummy"),
    ];

    /// <summary>Starts the game and waits until its menu takes input.</summary>
    public static GameProcess StartOn(VirtualDisplay display, string dataFolder, params (string, string?)[] environment)
    {
        var game = new GameProcess(
            ["--data-dir", dataFolder, "--verbose"], [("DISPLAY", display.Name), .. environment]);
        try
        {
            game.WaitForLine($"The curtain is up on {GameScenes.Menu}.");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Returns at once for a scene that has been on screen before.</summary>
    public void WaitForScene(string name) => WaitForLine($"The scene \"{name}\" is on screen.");
}
