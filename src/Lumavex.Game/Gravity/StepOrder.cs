namespace Lumavex.Game;

/// <summary>Who acts when within a physics step. The scenery moves at the default order, 0.</summary>
internal static class StepOrder
{
    /// <summary>The player's part, taken before anything moves in the step.</summary>
    public const int Input = -10;

    public const int Gravity = 20;

    public const int AfterGravity = 30;
}
