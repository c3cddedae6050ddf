using System.Runtime.InteropServices;

namespace Lumavex.Engine;

/// <summary>Wakes, rests and destroys components in batches, so that none is told before all are in place.</summary>
internal sealed class Lifecycle
{
    // Used as a stack: a callback that activates something settles its own entries, above those of its caller.
    private readonly List<Component> _noted = [];
    private readonly List<EngineObject> _doomed = [];
    private int _buildDepth;

    public int Mark => _noted.Count;

    public void Note(Component component) => _noted.Add(component);

    public void Wake(Component component)
    {
        var mark = Mark;
        Note(component);
        Settle(mark);
    }

    public T BuildWhole<T>(Func<T> build)
    {
        var mark = Mark;
        var built = BuildAsleep(build);
        Settle(mark);
        return built;
    }

    /// <summary>Leaves what was built for the caller to <see cref="Settle"/>; a failed build wakes nothing.</summary>
    public T BuildAsleep<T>(Func<T> build)
    {
        var mark = Mark;
        _buildDepth++;
        try
        {
            return build();
        }
        catch
        {
            Forget(mark);
            throw;
        }
        finally
        {
            _buildDepth--;
        }
    }

    /// <summary>Gives the components noted since <paramref name="mark"/> the callbacks they are owed.</summary>
    public void Settle(int mark)
    {
        if (_buildDepth > 0)
            return;

        var end = _noted.Count;
        CollectionsMarshal.AsSpan(_noted)[mark..].Sort(Component.CompareCallOrder);
        for (var i = mark; i < end; i++)
            _noted[i].CreateIfDue();
        for (var i = mark; i < end; i++)
            _noted[i].SyncRunning();
        Forget(mark);
    }

    public void ScheduleDestruction(EngineObject target)
    {
        if (target is Transform)
            throw new InvalidOperationException("A transform is destroyed only with its object.");
        _doomed.Add(target);
    }

    public void DestroyScheduled()
    {
        // What a dying object dooms in turn goes in the same pass.
        for (var i = 0; i < _doomed.Count; i++)
        {
            if (_doomed[i] is SceneObject sceneObject)
            {
                sceneObject.DestroyNow();
            }
            else if (_doomed[i] is Component component)
            {
                component.Dismantle();
                component.SceneObject.Remove(component);
            }
        }
        _doomed.Clear();
    }

    private void Forget(int mark) => _noted.RemoveRange(mark, _noted.Count - mark);
}
