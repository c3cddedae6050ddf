namespace Lumavex.Engine;

/// <summary>The surface that the game is drawn on.</summary>
public static class Screen
{
    /// <summary>In pixels.</summary>
    public static Vector2 Size => Run.Current.Input.ScreenSize;
}
