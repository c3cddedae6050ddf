using Lumavex.Engine.Graphics;
using Lumavex.Engine.Physics;
using Lumavex.Engine.UI;

namespace TarnCore;

/// <summary>Lets the pointer carry a UI element, which is lifted to its canvas for the length of the drag.</summary>
public class Draggable : TarnBehaviour, IDragListener
{
    private const float LongestRay = 10_000;

    /// <summary>How the pointer becomes a position; normally the mode of the element's canvas.</summary>
    public CanvasRenderMode mouseFollowMode = CanvasRenderMode.ScreenSpaceCamera;

    public bool ignoreX;
    public bool ignoreY;
    public bool ignoreZ;
    public BoolVar isDragging = new(false);
    public Transform? parentBeforeDragging;
    public WiredEvent<Transform> onEnterDropZone = new();
    public WiredEvent<Transform> onExitDropZone = new();
    public WiredEvent<Transform> onDropInZone = new();
    public bool originalRaycastTarget;

    public Canvas canvas =>
        SceneObject.GetInParents<Canvas>() ?? throw new MissingComponentException(SceneObject, typeof(Canvas));

    public Transform parentWhileDragging => canvas.Transform;

    public Vector3 targetMousePos => mouseFollowMode switch
    {
        CanvasRenderMode.ScreenSpaceOverlay => GetScreenSpaceOverlayMousePosition(),
        CanvasRenderMode.ScreenSpaceCamera => GetScreenSpaceCameraMousePosition(),
        CanvasRenderMode.WorldSpace => GetWorldSpaceMousePosition(),
        _ => Vector3.Zero,
    };

    private static Camera MainCamera =>
        Camera.Main ?? throw new InvalidOperationException("This way of following the pointer needs a camera.");

    public Vector3 GetScreenSpaceOverlayMousePosition() => new(Input.MousePosition, 0);

    public Vector3 GetScreenSpaceCameraMousePosition() =>
        MainCamera.ScreenToWorld(Input.MousePosition, canvas.PlaneDistance);

    /// <summary>Where the pointer meets a 3D collider; the origin when it meets none.</summary>
    public Vector3 GetWorldSpaceMousePosition()
    {
        var (origin, direction) = MainCamera.RayThrough(Input.MousePosition);
        return Physics3D.CastRay(origin, direction, LongestRay, LayerMask.All)?.Point ?? Vector3.Zero;
    }

    public virtual void DragBegan(Pointer pointer)
    {
        var lifted = parentWhileDragging;
        isDragging.Value = true;
        parentBeforeDragging = Transform.Parent;
        TrySetParentTo(lifted);
        TrySetRaycastTarget(false);
    }

    public virtual void DragEnded(Pointer pointer)
    {
        isDragging.Value = false;
        TryRestoreRaycastTarget();

        // Otherwise a drop handler has given the element a new home, or its old one is gone.
        if (Transform.Parent == parentWhileDragging && parentBeforeDragging.IsAlive())
            TrySetParentTo(parentBeforeDragging);
    }

    /// <summary>Sets whether the element's image catches the pointer, and remembers whether it did.</summary>
    public void TrySetRaycastTarget(bool value)
    {
        if (Get<Image>() is { } image)
            (originalRaycastTarget, image.BlocksPointer) = (image.BlocksPointer, value);
    }

    public void TryRestoreRaycastTarget() => Get<Image>()?.BlocksPointer = originalRaycastTarget;

    public void TrySetParentTo(Transform? parent)
    {
        Transform.SetParent(parent);
        ResyncPosition();
    }

    /// <summary>Undoes, after the frame's updates, whatever a layout does to the element until then.</summary>
    public void ResyncPosition()
    {
        var position = Transform.Position;
        TarnUtils.RunInLateUpdate(() => (Transform.Position, Transform.Rotation) = (position, Quaternion.Identity));
    }

    public IEnumerator<Wait> SetLocalPositionRoutine(Vector3 localPosition)
    {
        yield return Wait.NextPhysicsStep;
        (Transform.LocalPosition, Transform.LocalRotation) = (localPosition, Quaternion.Identity);
    }

    protected override void Update()
    {
        if (isDragging)
            Transform.Position = targetMousePos.WithAxesOf(Transform.Position, ignoreX, ignoreY, ignoreZ);
    }

    protected override void WhenDisabled()
    {
        // A disabled component never hears the drag end, and would come back stuck to the pointer.
        if (!isDragging)
            return;
        isDragging.Value = false;
        TryRestoreRaycastTarget();
    }
}
