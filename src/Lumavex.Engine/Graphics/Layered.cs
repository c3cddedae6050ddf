using System.Runtime.InteropServices;

namespace Lumavex.Engine.Graphics;

/// <summary>A component that, while it runs, has a place in the back-to-front order of its kind.</summary>
public abstract class Layered<TSelf> : Component where TSelf : Layered<TSelf>
{
    private static readonly RunLocal<Stack> Running = new(() => new Stack());

    /// <summary>The running ones, from back to front.</summary>
    public static ReadOnlySpan<TSelf> InDrawOrder => Running.Value.Sorted();

    /// <summary>Higher is nearer to the eye; ties go by the order of construction.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Running.Value.IsSorted = false;
        }
    }

    protected override void WhenEnabled()
    {
        Running.Value.Members.Add((TSelf)this);
        Running.Value.IsSorted = false;
    }

    protected override void WhenDisabled() => Running.Value.Members.Remove((TSelf)this);

    private sealed class Stack
    {
        public List<TSelf> Members { get; } = [];

        public bool IsSorted { get; set; }

        public ReadOnlySpan<TSelf> Sorted()
        {
            var members = CollectionsMarshal.AsSpan(Members);
            if (!IsSorted)
                members.Sort(static (a, b) => (a.SortingOrder, a.Id).CompareTo((b.SortingOrder, b.Id)));
            IsSorted = true;
            return members;
        }
    }
}
