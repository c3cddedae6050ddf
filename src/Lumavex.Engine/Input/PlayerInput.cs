namespace Lumavex.Engine;

/// <summary>
/// Raises the events of an asset's actions while it is running, ahead of the frame's ordinary updates.
/// </summary>
public sealed class PlayerInput : Component
{
    [Stored]
    private readonly List<Binding> _bindings = [];

    public InputActionAsset? Actions { get; init; }

    protected internal override int ExecutionOrder => -100;

    /// <summary>The event of the first action of that name, for wiring or listening.</summary>
    /// <exception cref="ArgumentException">The asset has no such action.</exception>
    public WiredEvent<InputActionContext> EventOf(string actionName)
    {
        var action = Actions?.Maps.SelectMany(map => map.Actions).FirstOrDefault(each => each.Name == actionName)
            ?? throw new ArgumentException($"There is no action named \"{actionName}\".", nameof(actionName));
        if (_bindings.Find(each => each.Action == action) is not { } binding)
            _bindings.Add(binding = new Binding(action));
        return binding.Event;
    }

    protected override void Update()
    {
        // By index, since a listener may bind another action or disable this component.
        for (var i = 0; i < _bindings.Count && IsRunning; i++)
            _bindings[i].Poll();
    }

    protected override void WhenDisabled()
    {
        for (var i = 0; i < _bindings.Count; i++)
            _bindings[i].Cancel();
    }

    [Stored]
    private sealed class Binding(InputAction action)
    {
        private bool _isUnderWay;

        public InputAction Action { get; } = action;

        public WiredEvent<InputActionContext> Event { get; } = new();

        public void Poll()
        {
            if (!Action.IsHeld)
            {
                Cancel();
            }
            else if (!_isUnderWay && Action.WasPressed)
            {
                _isUnderWay = true;
                Raise(InputActionPhase.Started);
                if (_isUnderWay)
                    Raise(InputActionPhase.Performed);
            }
        }

        public void Cancel()
        {
            if (!_isUnderWay)
                return;
            _isUnderWay = false;
            Raise(InputActionPhase.Canceled);
        }

        private void Raise(InputActionPhase phase) => Event.Invoke(new InputActionContext(Action, phase));
    }
}
