namespace TarnCore;

/// <summary>Raises an event after a delay, even if its object or scene is gone by then.</summary>
public sealed class RunAfterSeconds : TarnBehaviour
{
    public bool executeOnCreated;
    public WiredEvent onRun = new();
    public float seconds = 1;

    public void Execute() => TarnUtils.RunAfterSeconds(onRun.Invoke, seconds);

    protected override void WhenCreated()
    {
        if (executeOnCreated)
            Execute();
    }
}
