namespace Orvane.Publishing;

/// <summary>Where on the screen a toast stands.</summary>
public enum MessageScreenPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Center,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>The way in which a toast's timer bar empties.</summary>
public enum TimerDirection
{
    LeftToRight,
    RightToLeft,
}
