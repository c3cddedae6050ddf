namespace Lumavex.Game;

/// <summary>One mark of a level's hint; what showing it does is wired by the scene.</summary>
public sealed class HintPoint : Component
{
    public readonly WiredEvent onShow = new();

    private HintPointManager? _manager;

    public void Show() => onShow.Invoke();

    protected override void BeforeFirstFrame()
    {
        _manager = HintPointManager.instance;
        _manager.RegisterHintPoint(this);
    }

    protected override void WhenDestroyed() => _manager?.hintPoints.Remove(this);
}
