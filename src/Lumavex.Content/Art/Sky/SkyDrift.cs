namespace Lumavex.Content;

/// <summary>
/// Moves the point that the sky's layers rest on, so that they show their depth even to a camera that stands.
/// </summary>
/// <remarks>
/// The sky glides as a scene opens and slows to a rest, after which only the focus moves it. A sky that never stops
/// would change every pixel of every frame, and a screen that nobody touches would never rest.
/// </remarks>
public sealed class SkyDrift : Component
{
    private const float LeanShare = 0.2f;
    private const float LeanRate = 1.8f;
    private const float GlideSeconds = 6;

    private static readonly Vector2 Velocity = new(-0.11f, -0.03f);

    private Vector2 _lean;
    private float _age;

    public Vector2 Origin { get; init; }

    /// <summary>What the eye follows: the sky gives way a little, as if the camera went along with it.</summary>
    public Func<Vector2>? Focus { get; set; }

    protected override void BeforeFirstFrame() => _lean = Focus?.Invoke() ?? Vector2.Zero;

    protected override void Update()
    {
        _age += GameTime.Delta;
        _lean = Vector2.Lerp(Focus?.Invoke() ?? Vector2.Zero, _lean, MathF.Exp(-LeanRate * GameTime.Delta));
        Transform.Position2D = Origin + Velocity * Glided(_age) - _lean * LeanShare;
    }

    // Seconds at the starting speed that the sky has gone, slowing evenly to a stop.
    private static float Glided(float age) =>
        age < GlideSeconds ? age - age * age / (2 * GlideSeconds) : GlideSeconds / 2;
}
