namespace Lumavex.Game;

/// <summary>What the player asks of a flight in this frame. Nothing counts while something covers the play.</summary>
public static class FlightInput
{
    public static bool WantsLaunch => !PlayBlocker.IsAnyRunning && Input.WasPressed(Key.Space);

    public static bool WantsRelease => WantsLaunch || (!PlayBlocker.IsAnyRunning && IsTapped);

    private static bool IsTapped =>
        Input.WasPressed(MouseButton.Left) || Input.Touches is [.., { Phase: TouchPhase.Began }];
}
