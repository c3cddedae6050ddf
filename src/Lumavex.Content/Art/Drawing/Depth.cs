/*
 * Constants for a renderer's SortingOrder, where a higher number is drawn in front; Piece, at 0,
 * is what Dressing.Show uses when given no depth.
 */
namespace Lumavex.Content;

/// <summary>The playfield's sorting orders, from back to front.</summary>
public static class Depth
{
    public const int Nebula = -100;
    public const int Stars = -90;
    public const int Track = -40;
    public const int Arm = -30;
    public const int Halo = -20;
    public const int Hint = -10;
    public const int Piece = 0;
    public const int Preview = 10;
    public const int Trail = 20;
    public const int Sparks = 30;
    public const int Body = 40;
}
