namespace Lumavex.Content;

/// <summary>
/// Dresses the things of the playfield. Each method adds children with renderers to the given object, never a collider,
/// and returns what there is to wire. What it returns plays its own sounds.
/// </summary>
public static partial class Looks
{
    /// <summary>The radius that every piece is drawn to.</summary>
    public const float PieceRadius = 0.5f;
}
