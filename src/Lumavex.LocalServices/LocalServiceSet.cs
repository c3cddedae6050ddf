using Lumavex.Engine.Java;
using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>Every outside service that the game needs, served on this computer. Nothing leaves it.</summary>
public sealed class LocalServiceSet : IDisposable
{
    private readonly JsonLinesFile _analytics;
    private readonly LocalCrashReporter _crashReporter;

    private LocalServiceSet(Host host, string dataDirectory, bool isStepped)
    {
        Settings = LocalServicesSettings.Load(host.Settings);
        Java = new JavaRuntime(isStepped);
        Cloud = new LocalCloud(Path.Combine(dataDirectory, "cloud"), answerAtOnce: isStepped)
        {
            AccountMode = Settings.Account,
            FilesMode = Settings.CloudFiles,
            IsPlayable = Settings.IsPlayable,
        };

        JsonLinesFile LogFile(string name) => new(Path.Combine(dataDirectory, "logs", name), host.Clock, isStepped);
        _analytics = LogFile("analytics.jsonl");
        _crashReporter = new LocalCrashReporter(LogFile("crashes.jsonl"), Settings);

        var umeng = new LocalUmeng(_analytics, Settings);
        umeng.DefineOaidQuery(Java);
        new LocalVolc(_analytics, Settings).Define(Java);
        Cloud.AddTo(host.Services);
        host.Services
            .Add(Java)
            .Add<IUmengAnalytics>(umeng)
            .Add<IGravityAnalytics>(new LocalGravity(_analytics, Settings, Java.CallbackThread))
            .Add<IThinkingData>(new LocalThinkingData(_analytics, Settings))
            .Add<ICrashReporter>(_crashReporter)
            .Add<IToBid>(new LocalAdNetwork(Settings, Java.CallbackThread))
            .Add<ITapTap>(new LocalStore(Settings));
    }

    /// <summary>A change counts from the next call on. <see cref="Cloud"/> has switches of its own.</summary>
    public LocalServicesSettings Settings { get; }

    public LocalCloud Cloud { get; }

    public JavaRuntime Java { get; }

    /// <summary>Adds the services to the host, on its settings and clock. Dispose them after the run.</summary>
    /// <param name="isStepped">For repeatable runs: threads move between frames, and files are written at once.</param>
    /// <exception cref="SettingsException">LocalServices.json cannot be read.</exception>
    public static LocalServiceSet Install(Host host, string dataDirectory, bool isStepped = false) =>
        new(host, dataDirectory, isStepped);

    public void Dispose()
    {
        Java.Dispose();
        _crashReporter.Dispose();
        _analytics.Flush();
    }
}
