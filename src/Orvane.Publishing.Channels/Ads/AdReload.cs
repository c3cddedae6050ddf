namespace Orvane.Publishing.Channels;

/// <summary>The pause before an ad that could not be had is asked for again.</summary>
internal static class AdReload
{
    private static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(5000);

    /// <summary>Runs the load on the main thread. Each call waits on its own.</summary>
    public static void Later(Action<string?> load, string? sceneKey) => MainThread.Post(() => load(sceneKey), Delay);
}
