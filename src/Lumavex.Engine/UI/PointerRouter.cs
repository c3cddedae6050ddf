/*
 * Turns pointer moves and presses into calls on the listeners of the objects under the pointer.
 * Press picks the press target and a drag candidate from the hit, Move turns the candidate into a
 * drag, and Release ends either through LetGo. Those targets stay fixed from the press on,
 * wherever the pointer goes. RefreshHover works apart from them, with its own list of the objects
 * entered.
 */
namespace Lumavex.Engine.UI;

/// <summary>Finds the graphic under the pointer and tells the listeners on it and above it.</summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// In pixels from the press. After a press at (100, 100), a move to (102, 102) is about 2.8
    /// away and starts nothing, while (100, 104) is exactly 4 and starts the drag.
    /// </summary>
    private const float DragThreshold = 4;

    private readonly List<SceneObject> _hovered = [];
    private Vector2? _position;
    private Vector2 _pressPosition;
    private SceneObject? _pressed;
    private SceneObject? _dragCandidate;
    private SceneObject? _dragged;

    private Pointer Pointer => new(_position ?? default, _dragged);

    public void Move(Vector2 position)
    {
        if (_position == position)
            return;
        _position = position;

        if (_dragCandidate is not null && Vector2.Distance(position, _pressPosition) >= DragThreshold)
        {
            (_dragged, _dragCandidate) = (_dragCandidate, null);
            Tell<IDragListener>(_dragged, static (listener, pointer) => listener.DragBegan(pointer));
        }
        Tell<IDragListener>(_dragged, static (listener, pointer) => listener.Dragged(pointer));
    }

    /// <summary>A lifted finger, unlike a resting mouse, is over nothing.</summary>
    public void Leave() => _position = null;

    /// <summary>Answers whether the press landed on the UI.</summary>
    public bool Press()
    {
        // The mouse and a finger share this pointer, so an earlier press may still be under way.
        LetGo(over: null);
        RefreshHover();
        var hit = Hit();
        _pressPosition = Pointer.Position;
        _pressed = Nearest<IPressListener>(hit);
        _dragCandidate = Nearest<IDragListener>(hit);
        Tell<IPressListener>(_pressed, static (listener, pointer) => listener.PointerPressed(pointer));
        return hit is not null;
    }

    /// <summary>
    /// Call this before Leave: without a position nothing is hit, so neither a click nor a drop is
    /// told.
    /// </summary>
    public void Release() => LetGo(Hit());

    /// <summary>Needed every frame, since the UI also moves under a resting pointer.</summary>
    public void RefreshHover()
    {
        var hit = Hit();
        // Runs backwards because entries are removed on the way. Moving from a button to its
        // neighbour in the same panel exits only the button, as the panel still holds the hit.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var left = _hovered[i];
            if (hit is not null && hit.IsWithin(left.Transform))
                continue;
            _hovered.RemoveAt(i);
            Tell<IHoverListener>(left, static (listener, pointer) => listener.PointerExited(pointer));
        }
        for (var entered = hit; entered is not null; entered = entered.Parent)
        {
            if (_hovered.Contains(entered.SceneObject))
                continue;
            _hovered.Add(entered.SceneObject);
            Tell<IHoverListener>(entered.SceneObject, static (listener, pointer) => listener.PointerEntered(pointer));
        }
    }

    private static Transform? Hit(Transform node, Vector2 position)
    {
        if (!node.SceneObject.IsActive || node.Get<CanvasGroup>() is { IsRunning: true, BlocksPointer: false })
            return null;
        // Children are tried before the node's own graphic, and from last to first, so a child
        // wins over its parent and a later sibling over an earlier one.
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (Hit(node.Children[i], position) is { } hit)
                return hit;
        }
        return node.Get<Graphic>() is { IsRunning: true, BlocksPointer: true } graphic
            && graphic.Rect.ContainsScreenPoint(position) ? node : null;
    }

    private static SceneObject? Nearest<T>(Transform? hit) where T : class =>
        (hit?.SceneObject.GetInParents<T>() as Component)?.SceneObject;

    /// <summary>
    /// A click needs the nearest press listener under the pointer to be the pressed object itself,
    /// so a null argument, as from Press, ends a press without one.
    /// </summary>
    private void LetGo(Transform? over)
    {
        Tell<IPressListener>(_pressed, static (listener, pointer) => listener.PointerReleased(pointer));
        if (_dragged is not null)
        {
            Tell<IDropListener>(Nearest<IDropListener>(over), static (listener, pointer) => listener.Dropped(pointer));
            Tell<IDragListener>(_dragged, static (listener, pointer) => listener.DragEnded(pointer));
        }
        else if (Nearest<IPressListener>(over) == _pressed)
        {
            Tell<IPressListener>(_pressed, static (listener, pointer) => listener.PointerClicked(pointer));
        }
        // Cleared last, so that the listeners told above still find the dragged object in their
        // Pointer.
        _pressed = _dragCandidate = _dragged = null;
    }

    private Transform? Hit()
    {
        var canvases = Canvas.InDrawOrder;
        for (var i = canvases.Length - 1; i >= 0 && _position is { } position; i--)
        {
            if (Hit(canvases[i].Transform, position) is { } hit)
                return hit;
        }
        return null;
    }

    private void Tell<T>(SceneObject? target, Action<T, Pointer> tell)
    {
        // With a null target the comparison is false, so callers need not check for one.
        for (var i = 0; i < target?.Components.Length; i++)
        {
            var component = target.Components[i];
            try
            {
                if (component.IsRunning && component is T listener)
                    tell(listener, Pointer);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, component);
            }
        }
    }
}
