using Lumavex.Content;

namespace Lumavex.Desktop.Tests.Fixtures;

/// <summary>
/// The real program. It sees no display and no sound device but those that it is given, and file permissions bind it
/// even when the superuser runs the tests.
/// </summary>
/// <param name="redirection">Of its standard streams, in the shell's words, such as <c>2&gt;&amp;-</c>.</param>
internal sealed class GameProcess(
    string redirection, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    : ChildProcess(
        "sh",
        ["-c", $"exec \"$@\" {redirection}", "sh", .. AsOrdinaryUser, "dotnet", ProgramPath, .. arguments],
        [.. Isolation, .. environment])
{
    private static readonly string ProgramPath = Path.Combine(AppContext.BaseDirectory, "Lumavex.dll");

    // Reading stays free, since the superuser may be testing in somebody else's home.
    private static readonly string[] AsOrdinaryUser = Environment.IsPrivilegedProcess
        ? ["setpriv", "--bounding-set=-dac_override", "--inh-caps=-dac_override"]
        : [];

    private static readonly (string, string?)[] Isolation =
    [
        ("DISPLAY", null),
        ("WAYLAND_DISPLAY", null),
        ("XDG_RUNTIME_DIR", "/nonexistent"),
        ("SDL_AUDIO_DRIVER", "dummy"),
    ];

    public GameProcess(IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
        : this("", arguments, environment)
    {
    }

    /// <summary>The text of the record that the game loaded at its start.</summary>
    public string LoadedRecord => Lines.Single(line => line.Contains("The record is ")).Split("The record is ")[1];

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

    /// <summary>From the menu, with the keyboard.</summary>
    public void EnterLevel(VirtualDisplay display) =>
        Expect("The curtain is up on Level", () => display.Press("Return"));

    /// <summary>Spends one stamina, and gives the flight up before it can change anything else in the record.</summary>
    /// <remarks>The idle key takes up the first frames of a try, in which a launch is refused.</remarks>
    public static void LaunchAndGiveUp(VirtualDisplay display) => display.Type("a", "a", "space", "r");

    /// <summary>Returns at once for a scene that has been on screen before.</summary>
    public void WaitForScene(string name) => WaitForLine($"The scene \"{name}\" is on screen.");
}
