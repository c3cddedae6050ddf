namespace TarnCore;

/// <summary>
/// Reports the children that leave a transform and then those that join it, at first all that it has.
/// </summary>
public sealed class TransformChildrenChangedObserver : Component
{
    public ObservableVar<Transform?> targetTransform = new(null);
    public WiredEvent<Transform> onChildAdded = new();
    public WiredEvent<Transform> onChildRemoved = new();

    private Transform[] _previousChildren = [];

    public IReadOnlyList<Transform> previousChildrenList => _previousChildren;

    /// <summary>The handler that this observer has placed on the target.</summary>
    public OnTransformChildrenChangedHandler? listener { get; private set; }

    protected override void WhenCreated() => targetTransform.onChanged.AddListener(Watch);

    protected override void BeforeFirstFrame()
    {
        // A target that was set since creation is being watched already.
        if (listener is null)
            Watch(null, targetTransform);
    }

    protected override void WhenDestroyed()
    {
        targetTransform.onChanged.RemoveListener(Watch);
        StopWatching();
    }

    private void Watch(Transform? old, Transform? target)
    {
        StopWatching();
        if (!target.IsAlive())
            return;
        listener = target.OnTransformChildrenChanged(Compare);
        Compare();
    }

    private void StopWatching()
    {
        // The handler lasts until the end of the frame, so it is silenced as well.
        listener?.onTransformChildrenChanged.RemoveListener(Compare);
        listener?.Destroy();
        (listener, _previousChildren) = (null, []);
    }

    private void Compare()
    {
        // Noted before anyone is told, so that a listener which changes the children hears of nothing twice.
        var (before, now) = (_previousChildren, listener?.Transform.Children.ToArray() ?? []);
        _previousChildren = now;
        foreach (var child in before.Except(now))
            onChildRemoved.Invoke(child);
        foreach (var child in now.Except(before))
        {
            onChildAdded.Invoke(child);
            Log.Info($"Child Added: {child.Name}");
        }
    }
}
