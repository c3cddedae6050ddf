namespace Orvane.Publishing.Channels;

/// <summary>What the caller of one show is owed, such as its reward: an action that runs at most once.</summary>
/// <remarks>
/// Where one listener serves every show, the helper keeps only the latest of these. A skipped video is then never paid
/// by a later one, while a reward that trails its own close still finds its show.
/// </remarks>
internal sealed class ShowCallback(Action? action, bool onMainThread)
{
    private bool _isSpent;

    /// <summary>Runs the action here, or through the main thread's queue.</summary>
    public static void Deliver(Action? action, bool onMainThread)
    {
        if (action is null)
            return;
        if (onMainThread)
            MainThread.Post(action);
        else
            action();
    }

    /// <summary>False when it has been delivered before. Safe from any thread.</summary>
    public bool TryDeliver()
    {
        if (Interlocked.Exchange(ref _isSpent, true))
            return false;
        Deliver(action, onMainThread);
        return true;
    }
}
