/*
 * Keeps an aiming angle in radians, turned by swipes of the first touch or the left mouse button.
 * Each frame Update reads the input, wraps the angle into one turn, eases the object's own angle
 * in degrees toward it, and checks whether to raise the step event. Swipes reach the angle through
 * SwipeTo, the two-argument HandleInput and ChangeAngle, which makes that check as well.
 */
using Lumavex.Engine.Graphics;
using TarnCore;

namespace Lumavex.Game;

/// <summary>Turns a swipe around its object into an angle, and eases the object toward that angle.</summary>
public sealed class AngleController : Component
{
    /// <summary>The share of the remaining turn that the object makes in each frame.</summary>
    public readonly FloatVar smoothness = new(0.1f);
    public readonly FloatVar swipeMathPow = new(1);

    /// <summary>Radians per pixel.</summary>
    public readonly FloatVar swipeMultiplier = new(0.01f);
    public readonly FloatVar swipeSensitivity = new(1);

    /// <summary>The least and the most that one frame's swipe turns, in radians.</summary>
    public readonly Vector2Var swipeRotateAngleRange = new(new Vector2(0, 1));
    public readonly BoolVar updateSelfRotation = new(true);

    /// <summary>In degrees.</summary>
    public readonly FloatVar everyXAngle = new(1);

    /// <summary>In radians, from 0 to a full turn.</summary>
    public readonly FloatVar currentAngle = new(0);
    /// <summary>
    /// The angle, in radians, at which the step event was last raised, or the one at creation.
    /// </summary>
    public float lastAngle;
    public readonly WiredEvent onEveryXAngleChanged = new();
    public Vector2 lastInputPosition;

    public void SetSwipeSensitivity(float value) => swipeSensitivity.Value = value;

    public void ChangeAngle(float delta)
    {
        currentAngle.Value += delta;
        CheckAngleChange();
    }

    public void CheckAngleChange()
    {
        // However far the angle has gone, one call raises the event at most once and measures anew
        // from here. With a step of 1 degree, a jump of 3.5 raises it once and carries nothing
        // over.
        if (float.RadiansToDegrees(MathF.Abs(currentAngle.Value - lastAngle)) < everyXAngle.Value)
            return;
        lastAngle = currentAngle.Value;
        onEveryXAngleChanged.Invoke();
    }

    public void HandleInput()
    {
        if (Input.Touches is [var touch, ..])
        {
            if (touch.Phase == TouchPhase.Began)
                lastInputPosition = touch.Position;
            else if (touch.Phase == TouchPhase.Moved)
                SwipeTo(touch.Position);
        }
        else if (Input.WasPressed(MouseButton.Left))
        {
            lastInputPosition = Input.MousePosition;
        }
        else if (Input.IsHeld(MouseButton.Left))
        {
            SwipeTo(Input.MousePosition);
        }
    }

    /// <summary>Takes one step of a swipe, given in pixels.</summary>
    public void HandleInput(Vector2 position, Vector2 delta)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("Aiming needs a camera.");
        var fromCentre = position - camera.WorldToScreen(Transform.Position2D);
        var range = swipeRotateAngleRange.Value;
        var size = MathF.Pow(delta.Length(), swipeMathPow.Value) * swipeMultiplier.Value * swipeSensitivity.Value;
        // With the default settings, 20 pixels give 0.2 radians, and 300 give 3, cut to 1. Only
        // the swipe's length counts here, not its distance from the centre.
        size = size < range.X ? range.X : MathF.Min(size, range.Y);
        ChangeAngle(Vectors.Cross(fromCentre, delta) < 0 ? -size : size);
    }

    /// <summary>
    /// Keeps the starting angle itself from counting as a change.
    /// </summary>
    protected override void WhenCreated() => lastAngle = currentAngle.Value;

    protected override void BeforeFirstFrame() => swipeSensitivity.Value = SettingManager.SensitivityValue;

    protected override void Update()
    {
        HandleInput();
        currentAngle.Value = Angles.Wrap(currentAngle.Value, MathF.Tau);
        if (updateSelfRotation.Value)
        {
            // At 0.1, a remaining turn of 50 degrees moves the object by 5, then 4.5. The clamp
            // keeps a share above 1 from overshooting and one below 0 from turning it away.
            var remaining = Angles.Delta(Transform.Angle, float.RadiansToDegrees(currentAngle.Value));
            Transform.Angle += Math.Clamp(smoothness.Value, 0, 1) * remaining;
        }
        CheckAngleChange();
    }

    private void SwipeTo(Vector2 position)
    {
        var delta = position - lastInputPosition;
        lastInputPosition = position;
        HandleInput(position, delta);
    }
}
