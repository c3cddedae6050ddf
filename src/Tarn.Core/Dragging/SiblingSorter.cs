using Lumavex.Engine.UI;

namespace TarnCore;

/// <summary>An axis of the world.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>Keeps its place among its siblings in the order of their positions: left, top or near ones first.</summary>
public sealed class SiblingSorter : TarnBehaviour
{
    public Vector3 lastPosition;
    public Axis axis;
    public UpdateMode updateMode;
    public bool reverse;
    public bool useVirtualDisplay;

    /// <summary>Stands for this object on screen, and can move while a layout holds the object itself.</summary>
    public SceneObject? virtualDisplay;

    /// <summary>The place counted from 1, from the other end when reversed.</summary>
    public IntVar siblingNumber = new(0);

    public enum UpdateMode
    {
        OnVirtualDisplayDragged = 0,
        Manual = 1,
    }

    public int Index => Transform.SiblingIndex;

    public Vector3 Position => (Display?.Transform ?? Transform).Position;

    public Transform? PreviousSibling => SiblingAt(Index - 1);

    public Transform? NextSibling => SiblingAt(Index + 1);

    public bool ShouldSwapPrevious
    {
        get
        {
            if (PreviousSibling is not { } previous)
                return false;
            Log.Info($"Position: {Position}");
            Log.Info($"PreviousSibling.position: {previous.Position}");
            return Rank(Position) < Rank(previous.Position);
        }
    }

    public bool ShouldSwapNext => NextSibling is { } next && Rank(Position) > Rank(next.Position);

    private SceneObject? Display => useVirtualDisplay && virtualDisplay.IsAlive() ? virtualDisplay : null;

    private int SiblingCount => Transform.Parent?.ChildCount ?? 1;

    /// <summary>Moves by one place at most.</summary>
    public void TrySwap()
    {
        if (ShouldSwapPrevious)
            Transform.SiblingIndex--;
        else if (ShouldSwapNext)
            Transform.SiblingIndex++;
    }

    protected override void WhenCreated()
    {
        PublishNumber();
        if (updateMode == UpdateMode.OnVirtualDisplayDragged)
            Display?.GetOrAddComponent<DragTrigger>().Dragged.AddListener(_ => TrySwap());
    }

    protected override void Update() => PublishNumber();

    private void PublishNumber() => siblingNumber.Value = reverse ? SiblingCount - Index : Index + 1;

    private float Rank(Vector3 position) => (axis == Axis.Y) == reverse ? position[(int)axis] : -position[(int)axis];

    private Transform? SiblingAt(int index) =>
        index >= 0 && index < SiblingCount ? Transform.Parent?.Children[index] : null;
}
