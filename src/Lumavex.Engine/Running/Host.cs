using Lumavex.Engine.Audio;

namespace Lumavex.Engine;

/// <summary>Everything a run takes from the world outside it. The defaults touch neither disk nor device.</summary>
public sealed record Host
{
    /// <summary>The run starts in the first of these.</summary>
    public required SceneCatalog Scenes { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();

    public ISettingsSource Settings { get; init; } = new MemorySettingsSource();

    /// <summary>Null runs silent.</summary>
    public IAudioOutput? Audio { get; init; }

    public ILogSink? Log { get; init; }

    /// <summary>Whether information lines are written, beside warnings and errors.</summary>
    public bool Verbose { get; init; }

    public ServiceRegistry Services { get; init; } = new();

    /// <summary>In pixels, until the first resize.</summary>
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Plain dotted digits.</summary>
    public string Version { get; init; } = "1.0.0";

    /// <summary>
    /// Names the device to online services; it must survive a reinstall. Local services know only one.
    /// </summary>
    public string DeviceId { get; init; } = "this-computer";

    public Platform Platform { get; init; } = Platform.Desktop;

    /// <summary>
    /// Whether this is a development build, in which outside services are asked for their debug mode.
    /// </summary>
    public bool IsDebugBuild { get; init; }
#if DEBUG
        = true;
#endif

    /// <summary>Hands a link to the system.</summary>
    public Action<string>? OpenUrl { get; init; }
}

public enum Platform
{
    Desktop,
    Android,
}
