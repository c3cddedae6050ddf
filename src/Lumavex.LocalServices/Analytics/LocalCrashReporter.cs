using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>Writes down the exceptions that the game logs and survives. A fatal one is the host's to report.</summary>
internal sealed class LocalCrashReporter(JsonLinesFile file, LocalServicesSettings settings)
    : ICrashReporter, IDisposable
{
    private bool _isDebug;
    private string _version = "";
    private string? _lastReport;

    public void ConfigDebugMode(bool isDebug) => _isDebug = isDebug;

    public void Start(string appId) => _version = Application.Version;

    public void EnableExceptionHandler()
    {
        Log.ExceptionLogged -= Report;
        Log.ExceptionLogged += Report;
    }

    public void Dispose()
    {
        Log.ExceptionLogged -= Report;
        file.Flush();
    }

    private void Report(Exception failure)
    {
        // A component that throws on every frame is worth one report.
        var text = failure.ToString();
        if (settings.CrashReporter == ServiceMode.Work && Interlocked.Exchange(ref _lastReport, text) != text)
            file.Append(
                "bugly", "Exception", failure.GetType().Name, new { version = _version, isDebug = _isDebug, text });
    }
}
