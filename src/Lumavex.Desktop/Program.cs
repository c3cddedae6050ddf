/*
 * Runs the program from command line to exit code. Main turns a CannotRunException into one line
 * on standard error and the code 1. Launch takes hold of the data folder, checks settings and font
 * while the window opens, then builds the host and hands it to a delegate, normally Play, which
 * runs the loop. What Launch acquires is released in reverse order, so the data folder stays
 * locked until the preferences have been closed.
 */
using Lumavex.Content;
using Lumavex.Desktop.Audio;
using Lumavex.Desktop.Logging;
using Lumavex.Desktop.Storage;
using Lumavex.Desktop.Windowing;
using Lumavex.Game;
using Lumavex.LocalServices;
using Lumavex.Rendering.Text;

namespace Lumavex.Desktop;

/// <summary>Checks what the game needs, opens the window and plays until it closes.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        // Comes before parsing, since help, the version and errors are already written to the
        // console.
        StandardStreams.Guard();
        try
        {
            // Null means that help or the version was printed, which counts as success.
            if (Options.Parse(arguments) is { } options)
                Launch(options, Play);
            return 0;
        }
        catch (CannotRunException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <param name="play">Starts a run on the host and ends it. The benchmarks play in their own way.</param>
    internal static void Launch(Options options, Action<Host, GameWindow, ExitGuard> play)
    {
        using var data = DataFolder.Open(options.DataPath);
        StartProfile.Begin(data.Root);
        using var exits = new ExitGuard(new RollingFile(data.CrashLog));
        // Runs before the log is configured and outside the try below, so a CannotRunException
        // from here goes straight to Main.
        var (settings, opened) = CheckAndOpenWindow(options.SettingsPath);
        using var window = opened;
        var log = new GameLog(new RollingFile(data.LogFile));
        Log.Configure(log, options.Verbose);
        using var preferences = PreferenceFile.Open(data.PreferenceFile, TimeProvider.System);
        preferences.WritingFailed += () => SaveNotice.Show(SaveNotice.NotStored);

        try
        {
            _ = WarmUp.InBackground();
            using var speaker = Speaker.Open();
            var host = Composition.CreateHost(settings);
            using var services = LocalServiceSet.Install(host, data.Root);
            // The services are installed on the first host; this copy adds what exists only now
            // that the window and speaker are open. Without a sound device, Audio is null.
            host = host with
            {
                Preferences = preferences,
                Log = log,
                Verbose = options.Verbose,
                ScreenSize = window.PixelSize,
                Audio = speaker?.Mixer,
                OpenUrl = Browser.Open,
            };
            play(host, window, exits);
        }
        catch (Exception failure) when (failure is not CannotRunException)
        {
            // The details go to the crash log, and the player gets only the sentence that
            // ReportCrash returns.
            throw new CannotRunException(exits.ReportCrash(failure));
        }

        if (preferences.IsBehind)
            throw new CannotRunException($"The latest progress was not saved{WhyNot(data, preferences.LastFailure)}.");
    }

    /// <summary>
    /// Each result carries its own leading punctuation, because it continues the caller's sentence,
    /// which adds the full stop.
    /// </summary>
    private static string WhyNot(DataFolder data, Exception? failure)
    {
        // A folder standing at either path blocks the write, and is looked for first because its
        // remedy differs from that of a full or protected disk.
        if (new[] { data.PreferenceFile, AtomicFile.SidePath(data.PreferenceFile) }.FirstOrDefault(Directory.Exists)
            is { } folder)
        {
            return $", as {folder} is a folder; move it away";
        }
        return failure is null ? $"; free some space, or make {data.Root} writable" : DiskRefusals.Of(failure) switch
        {
            DiskRefusal.Full => $", as the disk of {data.Root} is full; delete some files on it",
            DiskRefusal.Denied => $"; make {data.Root} writable",
            _ => $": {DiskRefusals.Words(failure)}",
        };
    }

    private static void Play(Host host, GameWindow window, ExitGuard exits)
    {
        using var run = new Run(host);
        // From here on a signal or a crash can flush this run's preferences.
        exits.Watch(run);
        if (host.Preferences is PreferenceFile { WasDamaged: true })
            SaveNotice.Show(SaveNotice.Damaged);
        else if (host.Preferences is PreferenceFile { WasLost: true })
            SaveNotice.Show(SaveNotice.Lost);
        new GameLoop(run, window).PlayUntil(() => exits.IsStopRequested);
    }

    // Each of the three takes a good part of the start, so they run side by side.
    private static (SettingsFolder, GameWindow) CheckAndOpenWindow(string settingsPath)
    {
        var settings = Task.Run(() => SettingsFolder.Open(settingsPath, Composition.CheckSettings));
        var font = Task.Run(RequireChineseFont);
        GameWindow window;
        try
        {
            // Opened on the calling thread, which later runs the loop, while the two checks use
            // pool threads.
            window = new GameWindow();
        }
        finally
        {
            // Their faults come first: without a font library the window fails too, and less helpfully.
            Task.WhenAll(settings, font).GetAwaiter().GetResult();
        }
        // Both tasks have succeeded by now, so Result does not block.
        return (settings.Result, window);
    }

    /// <summary>
    /// A missing font and a missing font library end in the same sentence. GetBaseException is
    /// needed because a failed type initialiser wraps the DllNotFoundException.
    /// </summary>
    private static void RequireChineseFont()
    {
        try
        {
            if (Typefaces.HasChinese)
                return;
        }
        catch (Exception failure) when (failure.GetBaseException() is DllNotFoundException)
        {
            // Skia does not even load on a system that has no font library.
        }
        throw new CannotRunException(
            "No Chinese font was found; install one (Debian, Ubuntu: sudo apt install fontconfig fonts-noto-cjk).");
    }
}
