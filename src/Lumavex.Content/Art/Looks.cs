namespace Lumavex.Content;

/// <summary>
/// Dresses the things of the playfield. Each method adds children with renderers to the given object, never a collider,
/// and returns what there is to wire. What it returns plays its own sounds.
/// </summary>
public static partial class Looks
{
    /// <summary>The radius that every piece is drawn to.</summary>
    public const float PieceRadius = 0.5f;

    /// <summary>Bursts at the place where <paramref name="on"/> is when it is played.</summary>
    public static Reaction CrashBurst(SceneObject on) =>
        on.AddChild("Crash").Add(new Reaction { Burst = Burst.Crash, Color = Hues.Crash, Clip = Sounds.Crash });

    /// <inheritdoc cref="CrashBurst"/>
    public static Reaction SuccessBurst(SceneObject on) =>
        on.AddChild("Success").Add(new Reaction { Burst = Burst.Success, Color = Hues.Gold, Clip = Sounds.Pass });
}
