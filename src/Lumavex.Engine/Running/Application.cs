namespace Lumavex.Engine;

/// <summary>The program as the game's code sees it.</summary>
public static class Application
{
    public static string Version => Run.Current.Host.Version;

    public static string DeviceId => Run.Current.Host.DeviceId;

    public static Platform Platform => Run.Current.Host.Platform;

    public static bool IsDebugBuild => Run.Current.Host.IsDebugBuild;

    public static ServiceRegistry Services => Run.Current.Host.Services;

    /// <summary>The most frames a second that the host should draw; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate
    {
        get => Run.Current.TargetFrameRate;
        set => Run.Current.TargetFrameRate = value;
    }

    /// <summary>Asks the host to end the run after this frame. Safe from any thread.</summary>
    public static void Quit() => Run.Current.RequestQuit();

    public static void OpenUrl(string url) => Run.Current.Host.OpenUrl?.Invoke(url);
}
