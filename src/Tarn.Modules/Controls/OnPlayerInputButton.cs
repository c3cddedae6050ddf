namespace Tarn.Modules;

/// <summary>Turns an input action into pressed, holding and released events, also for the buttons below it.</summary>
public class OnPlayerInputButton : Component
{
    /// <summary>Whether every event is passed on to the other active buttons on and below this object.</summary>
    public bool invokeNestedInAllChildren;

    public WiredEvent onPressed = new();

    /// <summary>Raised at each physics step of a press, and once more for each button that passes its own on.</summary>
    public WiredEvent onHolding = new();

    public WiredEvent onReleased = new();
    public bool isHolding;

    // Keeps two nesting buttons on one object from passing an event back and forth for ever.
    private bool _isPassingOn;

    public void OnButton(InputActionContext context)
    {
        if (context.Phase == InputActionPhase.Started)
            InvokeOnPressed();
        else if (context.Phase == InputActionPhase.Canceled)
            InvokeOnReleased();
    }

    public void InvokeOnPressed()
    {
        onPressed.Invoke();
        isHolding = true;
        PassOn(static button => button.InvokeOnPressed());
    }

    public void InvokeOnReleased()
    {
        onReleased.Invoke();
        isHolding = false;
        PassOn(static button => button.InvokeOnReleased());
    }

    public void InvokeOnHolding()
    {
        onHolding.Invoke();
        PassOn(static button => button.InvokeOnHolding());
    }

    protected override void PhysicsStep()
    {
        if (isHolding)
            InvokeOnHolding();
    }

    // Walked by index and without a list: a receiver may add objects, and holding runs at every step.
    private static void TellTree(SceneObject root, Action<OnPlayerInputButton> tell)
    {
        for (var i = 0; i < root.Components.Length; i++)
        {
            if (root.Components[i] is OnPlayerInputButton { _isPassingOn: false } button)
                tell(button);
        }
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            if (root.Transform.Children[i].SceneObject is { IsActiveSelf: true } child)
                TellTree(child, tell);
        }
    }

    private void PassOn(Action<OnPlayerInputButton> tell)
    {
        if (!invokeNestedInAllChildren)
            return;
        _isPassingOn = true;
        try
        {
            TellTree(SceneObject, tell);
        }
        finally
        {
            _isPassingOn = false;
        }
    }
}
