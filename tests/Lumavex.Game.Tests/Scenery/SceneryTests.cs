/*
 * Checks two pieces of moving scenery through their transforms: a swing between two angles with
 * the manager that stops it, and a watcher that reports when two objects have the same rotation.
 */
namespace Lumavex.Game.Tests;

public sealed class SceneryTests : IDisposable
{
    private readonly HeadlessRun _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_swing_keeps_to_its_range_across_zero_until_its_manager_stops_it()
    {
        var pivot = new SceneObject("Pivot").Add<SelfRotationRange>().Transform;
        var manager = pivot.SceneObject.Add<SelfRotationManager>();

        // Three hundred frames must take the swing to both ends, 15 degrees either way, with less
        // than one degree of overshoot.
        var swing = Watch();
        Assert.InRange(swing.Max(), 15, 15.71f);
        Assert.InRange(swing.Min(), -15.71f, -15);

        manager.StopAllRotationInChildren();
        Assert.Single(Watch().Distinct());

        List<float> Watch() => [.. Enumerable.Range(0, 300).Select(_ => AngleAfterAStep())];

        float AngleAfterAStep()
        {
            _game.Frames();
            // Measured from 0 the angle is signed, so a swing below zero reads as -15 and not as
            // 345.
            return Angles.Delta(0, pivot.Angle);
        }
    }

    [Theory]
    [InlineData(31, 3, 30)]
    [InlineData(33, 0, 33)]
    public void Objects_that_line_up_are_told_at_every_step_and_the_first_one_leads(
        float second, int events, float after)
    {
        var watch = new SceneObject("Watch").Add(new WhenRotationSame
        {
            target1 = new SceneObject("First").Transform,
            target2 = new SceneObject("Second").Transform,
            tolerance = 2,
            forceFollowTarget1Rotation = true,
            forceFollowTarget2Rotation = true,
        });
        (watch.target1.Angle, watch.target2.Angle) = (30, second);
        var told = 0;
        watch.onSameRotation.AddListener(() => told++);

        // With a tolerance of 2, 31 matches 30: three frames give three events and the second
        // object is set to 30, although both follow flags are on. 33 is too far off, so nothing is
        // told or turned.
        _game.Frames(3);

        Assert.Equal(events, told);
        Assert.Equal(after, watch.target2.Angle, 0.001f);
    }
}
