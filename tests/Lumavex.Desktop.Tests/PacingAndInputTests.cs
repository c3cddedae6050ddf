/*
 * Tests frame pacing, pointer translation and the record of shown pictures without opening a
 * window. Time comes from a fake clock or plain numbers, so the results are exact: a frame is work
 * and rest, each added to the clock by hand.
 */
using Lumavex.Desktop.Windowing;
using Microsoft.Extensions.Time.Testing;
using SDL;
using static SDL.SDL_EventType;

namespace Lumavex.Desktop.Tests;

public sealed class PacingAndInputTests
{
    [Theory]
    [InlineData(0, 0, 2, 61)]
    [InlineData(144, 0, 2, 147)]
    [InlineData(144, 30, 2, 30)]
    [InlineData(60, 500, 2, 61)]
    [InlineData(60, 0, 40, 25)]
    public void FramesKeepTheirPaceAfterAStall(float refreshRate, int targetRate, int workMilliseconds, int expected)
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock);
        // A pacer that made up for this stall would grant no rests, and 2 ms of work would then
        // give some 500 frames.
        clock.Advance(TimeSpan.FromSeconds(5));

        var frames = 0;
        for (var end = clock.GetUtcNow().AddSeconds(1); clock.GetUtcNow() < end; frames++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(workMilliseconds));
            clock.Advance(pacer.TimeToRest(refreshRate, targetRate));
        }

        // The pace is 2% above the display's, as in 60 * 1.02 = 61.2. A rate of 0 counts as 60,
        // and a target of 500 does not lift the pace above the display's.
        Assert.InRange(frames, expected, expected + 2);
    }

    [Fact]
    public void RestsThatWereCutShortLeaveNoLongerRestsBehind()
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock);
        var period = TimeSpan.FromSeconds(1 / (60 * 1.02));

        // Work for the main thread wakes each of these rests after a millisecond.
        for (var frame = 0; frame < 10; frame++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(1));
            // Only 1 ms passes per frame, so deadlines that simply added up would be some 150 ms
            // ahead after ten.
            Assert.InRange(pacer.TimeToRest(60, 0), TimeSpan.Zero, period);
        }
        clock.Advance(TimeSpan.FromMilliseconds(2));

        Assert.InRange(pacer.TimeToRest(60, 0), period - TimeSpan.FromMilliseconds(2.5), period);
    }

    [Fact]
    public void PointersArriveInPixelsWithYUpOnADenseDisplay()
    {
        // The mouse gives 250 * 2 = 500 and 1000 - 125 * 2 = 750. Finger positions are fractions
        // of the screen, so density plays no part.
        var mouse = new SDL_Event { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = 250, y = 125 } };
        var finger = new SDL_Event { tfinger = new() { type = SDL_EVENT_FINGER_CANCELED, x = 0.25f, y = 0.25f } };
        var (screen, expected) = (new Vector2(2000, 1000), new Vector2(500, 750));

        Assert.Equal(InputEvent.MouseMove(expected), InputTranslator.Translate(mouse, screen, density: 2));
        Assert.Equal(InputEvent.Finger(0, false, expected), InputTranslator.Translate(finger, screen, density: 2));
    }

    // Where software GL shows each picture at the next frame, the one that goes on the screen is the one drawn before.
    [Fact]
    public void A_press_is_set_beside_the_picture_that_was_on_the_screen_at_its_time()
    {
        var shown = new ShownSteps();
        shown.Drawn(10.25);
        shown.Drawn(11.5);
        // Puts 10.25 on the screen, as 11.5 is the latest drawn; before this call there is no
        // picture, hence the null for 999.
        shown.Shown(at: 1000);
        shown.Drawn(12.75);
        shown.Shown(at: 2000);

        Assert.Equal([null, 10.25, 10.25, 11.5], new ulong[] { 999, 1000, 1999, 2500 }.Select(shown.StepAt));
    }
}
