/*
 * Starts a .NET program as a child process and blocks until it prints the line that says its
 * picture is on screen. Game and EmptyWindow choose the program and that line. The owner then
 * reads its start time, processor time or peak memory, and disposes it.
 */
using System.Diagnostics;

namespace Lumavex.Bench;

/// <summary>A program that has been started and has shown its picture. Disposing it ends it.</summary>
internal sealed class Launched : IDisposable
{
    private readonly Process _process;

    private Launched(string awaitedLine, params string[] arguments)
    {
        var start = Stopwatch.GetTimestamp();
        // The child runs on this process's own executable with a dll as its first argument, so
        // this process must itself run under the dotnet host.
        _process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.EndsWith(awaitedLine, StringComparison.Ordinal))
                continue;
            StartSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            return;
        }
        throw new InvalidOperationException($"{arguments[0]} ended early. {_process.StandardError.ReadToEnd()}");
    }

    public static string GameFolder => Folder("LUMAVEX_GAME");

    public double StartSeconds { get; }

    public long PeakBytes => _process.PeakWorkingSet64;

    /// <summary>All that its threads have used of the processors so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            // The process object caches its readings; without this a second one would repeat the
            // first.
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    public static Launched Game(string dataFolder) => new(
        $"The scene \"{GameScenes.Menu}\" is on screen.",
        Path.Combine(GameFolder, "Lumavex.dll"), "--data-dir", dataFolder, "--verbose");

    public static Launched EmptyWindow() =>
        new("The window is on screen.", Path.Combine(Folder("LUMAVEX_EMPTY_WINDOW"), "Lumavex.EmptyWindow.dll"));

    public void Dispose()
    {
        _process.Kill();
        // Kill does not wait, and the program must be gone before a caller deletes the data folder
        // that it uses.
        _process.WaitForExit();
        _process.Dispose();
    }

    private static string Folder(string variable) => Environment.GetEnvironmentVariable(variable)
        ?? throw new InvalidOperationException("Start the benchmarks with tools/bench.");
}
