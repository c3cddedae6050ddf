namespace Lumavex.Game;

/// <summary>Who acts when within a physics step. The scenery moves at the default order, 0.</summary>
internal static class StepOrder
{
    public const int Gravity = 20;

    public const int AfterGravity = 30;
}
