/*
 * Holds posted events in a queue until BeginFrame, which clears what belonged to the last frame
 * and then applies events from the head until one must wait. Pointer events go through the UI's
 * router first, and a left press or touch that the router takes is kept out of Buttons and
 * Touches. Game code reads the result through Input until the next BeginFrame.
 */
using System.Runtime.InteropServices;
using Lumavex.Engine.UI;

namespace Lumavex.Engine;

/// <summary>Turns the queue of input events into the state of each frame.</summary>
/// <remarks>
/// An event that would hide an earlier one of the same frame waits for the next. So a press and release that arrive
/// together are still seen as both, and a drag is seen from its exact start to its last move.
/// </remarks>
internal sealed class InputState(Vector2 screenSize)
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly List<Touch> _touches = [];
    private readonly PointerRouter _ui = new();
    private string _typedText = "";
    /// <summary>
    /// The finger whose press the UI took, until it lifts; null when there is none.
    /// </summary>
    private long? _fingerOnUi;
    private bool _hasPointerMoved;
    private bool _hasPointerSwitched;

    public Vector2 ScreenSize { get; private set; } = screenSize;

    public Vector2 MousePosition { get; private set; }

    public bool WasTextRead { get; private set; }

    public Switches Keys { get; } = new();

    public Switches Buttons { get; } = new();

    /// <summary>
    /// A view of the list's own memory, so it should not be kept past the next BeginFrame, which
    /// changes the list.
    /// </summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    public void Post(InputEvent inputEvent) => _queue.Enqueue(inputEvent);

    /// <summary>
    /// Reading leaves a mark for the rest of the frame, even when the text is empty.
    /// </summary>
    public string ReadText()
    {
        WasTextRead = true;
        return _typedText;
    }

    public void BeginFrame()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        (_typedText, WasTextRead) = ("", false);
        _hasPointerMoved = _hasPointerSwitched = false;
        // Ended touches last one frame. They must go before the loop below, which would turn them
        // into stationary ones that stay.
        _touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary };

        // One waiting event holds back all behind it, which keeps the order of arrival.
        while (_queue.TryPeek(out var next) && !MustWait(next))
            Apply(_queue.Dequeue());
        _ui.RefreshHover();
    }

    /// <summary>
    /// Press, move and release posted together take three frames: the press bars the move, then the
    /// move bars the release. A move followed by a press fits in one frame, since the press carries
    /// its own position. A key waits only if that same key has already changed, so A and B can go
    /// down together.
    /// </summary>
    private bool MustWait(in InputEvent next) => next.Kind switch
    {
        InputKind.MouseMove or InputKind.FingerMove => _hasPointerSwitched,
        InputKind.MouseButton or InputKind.Finger => _hasPointerSwitched || (_hasPointerMoved && !next.IsDown),
        InputKind.Key => Keys.HasChanged((int)next.Code),
        _ => false,
    };

    private void Apply(in InputEvent next)
    {
        _hasPointerMoved |= next.Kind is InputKind.MouseMove or InputKind.FingerMove;
        _hasPointerSwitched |= next.Kind is InputKind.MouseButton or InputKind.Finger;
        switch (next.Kind)
        {
            case InputKind.MouseMove:
                _ui.Move(MousePosition = next.Position);
                break;
            case InputKind.MouseButton:
                ApplyButton((MouseButton)next.Code, next.IsDown, next.Position);
                break;
            case InputKind.Finger when next.IsDown:
                BeginTouch(next.Code, next.Position);
                break;
            case InputKind.Finger:
                ContinueTouch(next.Code, TouchPhase.Ended, next.Position);
                // Checked after ContinueTouch, which clears the field if this was the UI's finger.
                if (_fingerOnUi is null)
                    _ui.Leave();
                break;
            case InputKind.FingerMove:
                ContinueTouch(next.Code, TouchPhase.Moved, next.Position);
                break;
            case InputKind.Key:
                Keys.Set((int)next.Code, next.IsDown);
                break;
            case InputKind.Text:
                _typedText += next.Text;
                break;
            case InputKind.Resize:
                // At least one pixel each way: 0 by 600 becomes 1 by 600.
                ScreenSize = Vector2.Max(next.Position, Vector2.One);
                Canvas.FitAllToScreen();
                break;
        }
    }

    private void ApplyButton(MouseButton button, bool isDown, Vector2 position)
    {
        _ui.Move(MousePosition = position);
        var isOnUi = false;
        if (button == MouseButton.Left && isDown)
            isOnUi = _ui.Press();
        else if (button == MouseButton.Left)
            _ui.Release();
        // A press on the UI is stored as not held, so its later release changes nothing and
        // WasReleased stays false.
        Buttons.Set((int)button, isDown && !isOnUi);
    }

    /// <summary>
    /// A finger ignored here is not listed, so its later moves and lift find no touch to update.
    /// </summary>
    private void BeginTouch(long finger, Vector2 position)
    {
        // The UI follows one finger; others are ignored while it does.
        if (_fingerOnUi is not null)
            return;
        _ui.Move(MousePosition = position);
        if (_ui.Press())
            _fingerOnUi = finger;
        else
            _touches.Add(new Touch(finger, TouchPhase.Began, position));
    }

    /// <summary>
    /// Several moves in one frame leave the last position. Began is not overwritten in its own
    /// frame, because MustWait holds moves and lifts back after a touch lands.
    /// </summary>
    private void ContinueTouch(long finger, TouchPhase phase, Vector2 position)
    {
        if (_fingerOnUi == finger)
        {
            _ui.Move(MousePosition = position);
            if (phase == TouchPhase.Ended)
            {
                _ui.Release();
                _fingerOnUi = null;
            }
        }
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Finger == finger)
                _touches[i] = new Touch(finger, phase, position);
        }
    }
}
