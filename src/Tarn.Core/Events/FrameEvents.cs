namespace TarnCore;

/// <summary>Raises an event every frame, with the frame's duration.</summary>
public sealed class OnUpdate : TarnBehaviour
{
    public WiredEvent<float> onUpdate = new();

    protected override void Update() => onUpdate.Invoke(GameTime.Delta);
}

/// <summary>Raises an event at every physics step, with the step's duration.</summary>
public sealed class OnPhysicsStep : TarnBehaviour
{
    public WiredEvent<float> onPhysicsStep = new();

    protected override void PhysicsStep() => onPhysicsStep.Invoke(GameTime.StepDuration);
}

/// <summary>Raises an event in the frame in which a key goes down.</summary>
public sealed class OnKeyPressed : TarnBehaviour
{
    public Key keyCode;
    public WiredEvent onKeyPressed = new();

    protected override void Update()
    {
        if (Input.WasPressed(keyCode))
            onKeyPressed.Invoke();
    }
}

/// <summary>Raises an event in the first frame without children, and another in the first with some again.</summary>
public sealed class OnTransformChildrenIsEmpty : TarnBehaviour
{
    public BoolVar isEmpty = new(false);
    public WiredEvent onEmpty = new();
    public WiredEvent onNotEmpty = new();

    private bool HasNoChild => Transform.ChildCount == 0;

    protected override void Update()
    {
        if (isEmpty != HasNoChild)
            (HasNoChild ? onEmpty : onNotEmpty).Invoke();
        isEmpty.Value = HasNoChild;
    }
}
