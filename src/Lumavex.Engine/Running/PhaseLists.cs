/*
 * Keeps one list of components per phase, so that a frame calls only those whose type overrides
 * the callback. Admit holds a component back until its first-frame callback has run, then Enlist
 * files it under its phases. Run sorts a list only after additions and drops stopped components as
 * it passes them. Component.ListedIn mirrors the lists, so both must change together.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Lumavex.Engine;

/// <summary>The per-frame callbacks, each named after its method on <see cref="Component"/>.</summary>
[Flags]
internal enum FramePhase
{
    /// <summary>
    /// Each value is a single bit whose position picks the list, and each name must match a method
    /// on Component, as PhasesOf looks it up by name.
    /// </summary>
    PhysicsStep = 1,
    Update = 2,
    AfterUpdate = 4,
    BeforeRender = 8,
}

/// <summary>For each phase of the frame, the running components that override its callback, in calling order.</summary>
internal sealed class PhaseLists
{
    private static readonly FramePhase[] AllPhases = Enum.GetValues<FramePhase>();
    private static readonly Dictionary<Type, FramePhase> PhasesByType = [];

    private readonly List<Component>[] _lists = [[], [], [], []];
    private readonly List<Component> _newcomers = [];
    private FramePhase _unsorted;

    public void Admit(Component component)
    {
        if (component.HasHadFirstFrame)
            Enlist(component);
        else
            _newcomers.Add(component);
    }

    public void RunFirstFrames()
    {
        // A first-frame callback may bring newcomers of its own.
        while (_newcomers.Count > 0)
        {
            var count = _newcomers.Count;
            CollectionsMarshal.AsSpan(_newcomers).Sort(Component.CompareCallOrder);
            for (var i = 0; i < count; i++)
            {
                if (_newcomers[i] is { IsRunning: true, HasHadFirstFrame: false } component)
                {
                    component.RunFirstFrame();
                    Enlist(component);
                }
            }
            _newcomers.RemoveRange(0, count);
        }
    }

    /// <summary>
    /// Components that come during a phase join in from the next one, after their first-frame callback.
    /// </summary>
    public void Run(FramePhase phase)
    {
        RunFirstFrames();

        var list = ListOf(phase);
        if ((_unsorted & phase) != 0)
            CollectionsMarshal.AsSpan(list).Sort(Component.CompareCallOrder);
        // Cleared before the callbacks run, so that whatever they enlist marks the phase for
        // sorting again.
        _unsorted &= ~phase;

        // Arrivals during the loop lie beyond count and wait. Survivors close the gaps: of A, B, C
        // with B stopped, C moves to slot 1 and slot 2 is removed.
        var (count, kept) = (list.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.IsRunning)
            {
                if (kept != i)
                    list[kept] = component;
                kept++;
                component.RunPhase(phase);
            }
            else
            {
                component.ListedIn &= ~phase;
            }
        }
        list.RemoveRange(kept, count - kept);
    }

    private static FramePhase PhasesOf(Type type)
    {
        if (PhasesByType.TryGetValue(type, out var phases))
            return phases;
        foreach (var phase in AllPhases)
        {
            // A method still declared by Component is not overridden. Overriding only Update and
            // BeforeRender gives 2 + 8 = 10.
            var method = type.GetMethod(
                phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component))
                phases |= phase;
        }
        return PhasesByType[type] = phases;
    }

    private List<Component> ListOf(FramePhase phase) => _lists[BitOperations.TrailingZeroCount((int)phase)];

    private void Enlist(Component component)
    {
        // A component that stopped and came back before Run swept it out still has its place, and
        // must not get a second.
        var missing = PhasesOf(component.GetType()) & ~component.ListedIn;
        foreach (var phase in AllPhases)
        {
            if ((missing & phase) != 0)
                ListOf(phase).Add(component);
        }
        component.ListedIn |= missing;
        _unsorted |= missing;
    }
}
