namespace Orvane.Publishing.Channels;

/// <summary>Lets go of what a helper held and has replaced, once nothing can be in the middle of using it.</summary>
/// <remarks>
/// An SDK's thread replaces a loaded ad while the main thread may be showing it, and a banner while the UI thread may
/// have its showing queued. Each queue runs its work in order, so a release that joins the queue comes after it.
/// </remarks>
internal static class Release
{
    /// <summary>For what the game's main thread calls.</summary>
    public static void AfterMainThread(IDisposable? replaced)
    {
        if (replaced is not null)
            MainThread.Post(replaced.Dispose);
    }

    /// <summary>For what Android's UI thread shows.</summary>
    public static void AfterUiThread(IDisposable? replaced)
    {
        if (replaced is not null)
            JavaCalls.RunOnUiThread(replaced.Dispose);
    }
}
