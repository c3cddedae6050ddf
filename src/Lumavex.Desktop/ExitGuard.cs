using System.Runtime.InteropServices;
using Lumavex.Desktop.Logging;

namespace Lumavex.Desktop;

/// <summary>Sees to it that a signal or a crash, on whatever thread, leaves the preferences stored.</summary>
internal sealed class ExitGuard : IDisposable
{
    private readonly RollingFile _crashLog;
    private readonly PosixSignalRegistration[] _signals;
    private volatile Run? _run;
    private volatile bool _isStopRequested;

    public ExitGuard(RollingFile crashLog)
    {
        _crashLog = crashLog;
        PosixSignal[] endings = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];
        _signals = [.. endings.Select(signal => PosixSignalRegistration.Create(signal, WhenSignalled))];
        AppDomain.CurrentDomain.UnhandledException += WhenUnhandled;
        TaskScheduler.UnobservedTaskException += WhenUnobserved;
    }

    public bool IsStopRequested => _isStopRequested;

    public void Watch(Run run) => _run = run;

    /// <returns>What to tell the player.</returns>
    public string ReportCrash(object failure)
    {
        _run?.FlushPreferences();
        var system = $"{RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}";
        _crashLog.Append($"{typeof(ExitGuard).Assembly.GetName().Version} on {system}\n{failure}");
        return $"Lumavex has crashed; start it again, and send {_crashLog.Path} to its developers.";
    }

    public void Dispose()
    {
        TaskScheduler.UnobservedTaskException -= WhenUnobserved;
        AppDomain.CurrentDomain.UnhandledException -= WhenUnhandled;
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private static void WhenUnobserved(object? sender, UnobservedTaskExceptionEventArgs lost) =>
        Log.Exception(lost.Exception);

    private void WhenSignalled(PosixSignalContext signal)
    {
        // The first signal asks the loop to end. A second means that it hangs, and is left to end the process.
        signal.Cancel = !_isStopRequested;
        _isStopRequested = true;
        _run?.FlushPreferences();
    }

    private void WhenUnhandled(object sender, UnhandledExceptionEventArgs crash)
    {
        Console.Error.WriteLine(ReportCrash(crash.ExceptionObject));
        Environment.Exit(1);
    }
}
