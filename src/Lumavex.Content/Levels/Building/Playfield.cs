using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>The measures that all levels share.</summary>
public static class Playfield
{
    public const int BodyLayer = 8;
    public const int PieceLayer = 9;

    /// <summary>At this strength the pull bends a flight just enough to keep the orbiter's circles closed.</summary>
    public const float G = SafeOrbiter.G / (2 * GameTime.StepDuration);

    private const float Margin = 0.6f;

    public static Rect View { get; } = Rect.Around(Vector2.Zero, new Vector2(19.2f, 10.8f));

    /// <summary>A little more than the view, so that a body is gone from sight before it is given up.</summary>
    public static Rect Field { get; } = Rect.Around(View.Centre, View.Size + new Vector2(2 * Margin));
}
