namespace Orvane.Publishing;

/// <summary>The uploads of one save key: their debounce window, and the queue that keeps them in order.</summary>
internal sealed class UploadLane(string saveKey)
{
    private float _windowStart = float.NegativeInfinity;
    private Func<Task>? _heldBack;
    private Task _last = Task.CompletedTask;

    /// <summary>Starts a new window if the last one is over.</summary>
    public bool TryOpenWindow(float length)
    {
        if (IsInWindow(length))
            return false;
        _windowStart = GameTime.Now;
        return true;
    }

    public void HoldBack(Func<Task> upload, float windowLength)
    {
        var isWaiting = _heldBack is not null;
        _heldBack = upload;
        if (!isWaiting)
            _ = SendWhenWindowEnds(windowLength);
    }

    /// <summary>
    /// Runs the upload once every earlier one has ended, however that went. What is held back is older, so it goes.
    /// </summary>
    public Task Enqueue(Func<Task> upload)
    {
        _heldBack = null;
        return _last = RunAfter(_last, upload);
    }

    private static async Task RunAfter(Task previous, Func<Task> upload)
    {
        await previous.IgnoringFailure();
        await upload();
    }

    private bool IsInWindow(float length) => GameTime.Now - _windowStart <= length;

    private async Task SendWhenWindowEnds(float length)
    {
        var window = _windowStart;
        while (_windowStart == window && IsInWindow(length))
            await Wait.Seconds(window + length - GameTime.Now);
        if (_windowStart != window || _heldBack is not { } upload)
            return;

        try
        {
            await upload();
        }
        catch (Exception failure)
        {
            Log.Error($"[CloudSave] The delayed upload of {saveKey} failed: {failure.Message}");
        }
    }
}
