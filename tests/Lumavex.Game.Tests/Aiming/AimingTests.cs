/*
 * Covers the two halves of aiming: turning the angle by swipes, and drawing the preview of the
 * flight. The angle tests send pointer input or call the controller directly, then read the stored
 * angle and the object's own. The preview tests run Simulation on a body at the origin and judge
 * it by the points left in the line renderer.
 */
using Lumavex.Engine.Graphics;

namespace Lumavex.Game.Tests;

public sealed class AimingTests : IDisposable
{
    private static readonly Vector2 RightOfCentre = new(900, 360);

    private readonly HeadlessRun _game = new(() => new SceneObject("Camera").Add<Camera>());

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A swipe of 50 gives 0.5 radians, but 150 gives 1 and not 1.5, so the turn is capped. A turn
    /// backwards wraps to just under a full circle instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0.5f)]
    [InlineData(0, 150, 1)]
    [InlineData(0, -50, MathF.Tau - 0.5f)]
    [InlineData(-50, 0, 0.5f)]
    public void A_swipe_by_mouse_or_finger_turns_the_angle_the_way_it_goes_round(float x, float y, float radians)
    {
        var aim = new SceneObject("Aim").Add<AngleController>();
        _game.Drag(RightOfCentre, RightOfCentre + new Vector2(x, y));
        Assert.Equal(radians, aim.currentAngle.Value, 1e-5f);

        // Cleared so that the finger starts from the same angle as the mouse did.
        aim.currentAngle.Value = 0;
        _game.Send(InputEvent.Finger(1, isDown: true, RightOfCentre));
        _game.Send(InputEvent.FingerMove(1, RightOfCentre + new Vector2(x, y)));
        Assert.Equal(radians, aim.currentAngle.Value, 1e-5f);
    }

    [Fact]
    public void The_object_eases_the_short_way_round_and_small_turns_add_up_to_one_event()
    {
        var aim = new SceneObject("Aim").Add(
            new AngleController { currentAngle = { Value = float.DegreesToRadians(10) } });
        var events = 0;
        aim.onEveryXAngleChanged.AddListener(() => events++);
        aim.Transform.Angle = 350;

        _game.Frames();
        for (var i = 0; i < 4; i++)
            aim.ChangeAngle(float.DegreesToRadians(0.4f));

        // From 350 to 10 degrees the short way is 20 degrees forward, and one frame covers 2 of
        // them. The long way would have gone below 350.
        Assert.Equal(352, aim.Transform.Angle, 0.001f);
        // The four turns add up to 1.6 degrees; an event for each call would give 4.
        Assert.Equal(1, events);
    }

    [Fact]
    public void The_preview_stops_at_an_inactive_star_without_being_bent_and_skips_a_destroyed_one()
    {
        var (start, star) = (Space.Planet(0, -1, mass: 50), Space.Planet(5, 0.3f, mass: 50));
        var preview = Preview(new Vector2(5, 0), start, star);
        preview.Start = start;
        star.SceneObject.SetActive(false);

        preview.Simulation();
        Assert.True(preview.reachedTarget);
        // A height of exactly 0 shows that neither the start planet below the path nor the
        // inactive star pulls. The star still ends the line, at 45 points.
        Assert.Equal((45, 0), (preview.lineRenderer.Points.Count, preview.position.Y));

        var material = preview.lineRenderer.Material;
        star.Destroy();
        _game.Frames();
        preview.Simulation();
        // With the star destroyed nothing stops the flight, so the line gets its full 200 points.
        Assert.Equal((200, false), (preview.lineRenderer.Points.Count, preview.reachedTarget));
        Assert.Same(material, preview.lineRenderer.Material);

        preview.ClearStars();
        Assert.Equal([start], preview.Stars);
        Assert.Empty(preview.lineRenderer.Points);
    }

    [Fact]
    public void Runge_Kutta_steps_keep_a_circular_orbit_round()
    {
        // The speed is that of a circular orbit, the root of 6.674 over the radius 2, about 1.83,
        // so any drift in distance comes from the integration.
        var preview = Preview(new Vector2(0, MathF.Sqrt(6.674f / 2)), Space.Planet(2, 0));
        preview.UseRK4 = true;

        preview.Simulation();

        Assert.All(preview.lineRenderer.Points,
            point => Assert.Equal(2, Vector3.Distance(point, new Vector3(2, 0, 0)), 1e-4f));
    }

    private static AttractSimulator Preview(Vector2 velocity, params List<PhysicsAttractor> stars) =>
        new SceneObject("Preview").Add(
            new AttractSimulator { Player = Space.Body(0, 0), velocityStart = velocity, Stars = stars });
}
