namespace Orvane.Publishing.Channels;

/// <summary>The quit that follows a channel's exit dialog.</summary>
internal static class ChannelExit
{
    public static void QuitOnMainThread() => MainThread.Post(static () =>
    {
        Log.Info("This is executed from the main thread");
        Application.Quit();
    });
}
