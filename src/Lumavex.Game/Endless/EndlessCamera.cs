namespace Lumavex.Game;

/// <summary>Rests between the planet that holds the body and the next one, and glides on during a hop.</summary>
public sealed class EndlessCamera(EndlessRun run) : Component
{
    /// <summary>The side of a square that holds the longest hop with both its rings, whichever way it points.</summary>
    public const float ViewSide = 13;

    private const float FollowRate = 9;

    // Ahead of the body, so that the planet after next is in view by the time that it becomes the next.
    private const float Lead = 1.5f;

    private Vector2 _aim;

    // Before the sky's layers, which follow the camera.
    protected override int ExecutionOrder => -1;

    private Vector2 Focus =>
        Vector2.Lerp(run.Current.Middle, run.Following.Middle, MathF.Min(1, run.Progress * Lead));

    public void Snap() => Transform.Position2D = _aim = Focus;

    // Two lags in a row start as gently as they stop.
    protected override void Update()
    {
        var share = 1 - MathF.Exp(-FollowRate * GameTime.Delta);
        _aim = Vector2.Lerp(_aim, Focus, share);
        Transform.Position2D = Vector2.Lerp(Transform.Position2D, _aim, share);
    }
}
