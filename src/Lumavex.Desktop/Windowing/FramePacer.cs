namespace Lumavex.Desktop.Windowing;

/// <summary>Works out how long to sleep after each frame.</summary>
/// <remarks>
/// Drivers may claim vertical sync and not wait for it, so frames are always paced. The pace is a little quicker than
/// the display's: where the sync works, it is always the later of the two and the pacer never sleeps.
/// </remarks>
internal sealed class FramePacer(TimeProvider clock)
{
    private const double UsualRefreshRate = 60;
    private const double Lead = 1.02;

    private readonly long _start = clock.GetTimestamp();
    private TimeSpan _nextFrame;

    /// <param name="refreshRate">0 when unknown.</param>
    /// <param name="targetRate">0 or less for no limit but the display's.</param>
    public TimeSpan TimeToRest(float refreshRate, int targetRate)
    {
        var displayRate = refreshRate > 0 ? refreshRate : UsualRefreshRate;
        var rate = targetRate > 0 && targetRate < Math.Round(displayRate) ? targetRate : displayRate * Lead;
        var now = clock.GetElapsedTime(_start);

        // Counting from when the last frame was due evens out oversleeping, but a stall is not caught up on; nor is a
        // rest that was cut short, as work came for the next frame.
        var period = TimeSpan.FromSeconds(1 / rate);
        _nextFrame = TimeSpan.FromTicks(Math.Clamp((_nextFrame + period).Ticks, now.Ticks, (now + period).Ticks));
        return _nextFrame - now;
    }
}
