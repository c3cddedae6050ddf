namespace TarnCore;

/// <summary>Runs actions later on behalf of anyone, and carries the framework's static helpers.</summary>
public sealed partial class TarnUtils : SingletonBehaviour<TarnUtils>
{
    private readonly List<Action> _lateUpdateActions = [];

    public IReadOnlyList<Action> lateUpdateActions => _lateUpdateActions;

    /// <summary>
    /// Runs the action after that much game time, or inside this call for exactly 0. It cannot be cancelled, and
    /// outlives its caller and its scene.
    /// </summary>
    public static void RunAfterSeconds(Action action, float delay) => instance.LocalRunAfterSeconds(action, delay);

    /// <summary>
    /// Runs the action once after this frame's updates; from within that pass, after the next frame's.
    /// </summary>
    public static void RunInLateUpdate(Action action) => instance.LocalRunInLateUpdate(action);

    public static IEnumerator<Wait> Invoke(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    /// <inheritdoc cref="RunAfterSeconds"/>
    public void LocalRunAfterSeconds(Action action, float delay)
    {
        if (delay == 0)
            action();
        else
            StartRoutine(Invoke(action, delay));
    }

    /// <inheritdoc cref="RunInLateUpdate"/>
    public void LocalRunInLateUpdate(Action action) => _lateUpdateActions.Add(action);

    protected override void AfterUpdate()
    {
        var count = _lateUpdateActions.Count;
        for (var i = 0; i < count; i++)
        {
            try
            {
                _lateUpdateActions[i]();
            }
            catch (Exception failure)
            {
                Log.Exception(failure, this);
            }
        }
        _lateUpdateActions.RemoveRange(0, count);
    }
}
