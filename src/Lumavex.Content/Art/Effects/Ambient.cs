namespace Lumavex.Content;

/// <summary>
/// The clock of the slow motions that keep a still screen alive. It moves on in steps of a thirtieth of a second, the
/// same steps for all of them, so that a frame between two steps has nothing of theirs to draw again. None of them moves
/// by much more than a pixel in a step.
/// </summary>
internal static class Ambient
{
    public const float Step = 1 / 30f;

    /// <summary>Game time at the last step.</summary>
    public static float Now => GameTime.NowInSteps(Step);

    /// <summary>How far game time has gone past the last step.</summary>
    public static float Lag => GameTime.Now - Now;
}
