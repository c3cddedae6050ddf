using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>Writes down the exceptions that the game logs, and the one that ends the process.</summary>
internal sealed class LocalCrashReporter(JsonLinesFile file, LocalServicesSettings settings) : ICrashReporter, IDisposable
{
    private bool _isDebug;
    private string _version = "";
    private string? _lastReport;

    public void ConfigDebugMode(bool isDebug) => _isDebug = isDebug;

    public void Start(string appId) => _version = Application.Version;

    public void EnableExceptionHandler()
    {
        Unsubscribe();
        Log.ExceptionLogged += ReportCaught;
        AppDomain.CurrentDomain.UnhandledException += ReportFatal;
    }

    public void Dispose()
    {
        Unsubscribe();
        file.Flush();
    }

    private void Unsubscribe()
    {
        Log.ExceptionLogged -= ReportCaught;
        AppDomain.CurrentDomain.UnhandledException -= ReportFatal;
    }

    private void ReportCaught(Exception failure) => Report("Exception", failure);

    private void ReportFatal(object sender, UnhandledExceptionEventArgs crash)
    {
        Report("Crash", crash.ExceptionObject);
        file.Flush();
    }

    private void Report(string kind, object failure)
    {
        // A component that throws on every frame is worth one report.
        var text = $"{kind}: {failure}";
        if (settings.CrashReporter == ServiceMode.Work && Interlocked.Exchange(ref _lastReport, text) != text)
            file.Append("bugly", kind, failure.GetType().Name, new { version = _version, isDebug = _isDebug, text });
    }
}
