namespace Lumavex.Game;

/// <summary>
/// Holds the body on the rim of the start planet, previews the aim, and launches exactly what it showed.
/// </summary>
public sealed class Launcher : Component
{
    /// <summary>From the planet's centre to the body's: just clear of touching.</summary>
    public const float MuzzleDistance = 0.7f;

    private float _previewedAngle = float.NaN;

    public AngleController Controller { get; init; } = null!;

    public PathPreview Preview { get; init; } = null!;

    public FlyingBody Body { get; init; } = null!;

    public float Speed { get; init; }

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public float Aim
    {
        get => float.RadiansToDegrees(Controller.currentAngle.Value);
        set
        {
            Controller.currentAngle.Value = Controller.lastAngle = float.DegreesToRadians(Angles.Wrap(value));
            Controller.Transform.Angle = value;
            if (IsRunning)
                Refresh();
        }
    }

    public Vector2 PreviewedVelocity { get; private set; }

    public void Launch()
    {
        Enabled = Controller.Enabled = false;
        Preview.Hide();
        Body.Launch(PreviewedVelocity);
    }

    public void Refresh()
    {
        _previewedAngle = Controller.currentAngle.Value;
        var direction = Angles.ToDirection(Aim);
        Body.Transform.Position2D = Transform.Position2D + direction * MuzzleDistance;
        Body.Transform.Angle = Aim;
        PreviewedVelocity = direction * Speed;
        Preview.Show(PreviewedVelocity);
    }

    protected override void WhenEnabled()
    {
        // A button or finger that is still down from the last try must not count as one great swipe.
        Controller.lastInputPosition = Input.Touches is [var touch, ..] ? touch.Position : Input.MousePosition;
        Refresh();
    }

    protected override void AfterUpdate()
    {
        if (_previewedAngle != Controller.currentAngle.Value || Preview.Sweeps.Count > 0)
            Refresh();
    }
}
