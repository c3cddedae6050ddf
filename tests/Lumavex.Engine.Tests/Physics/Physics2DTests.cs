/*
 * Steps a 2D physics world frame by frame and checks how bodies move, which contacts they report
 * and what queries find. Ball builds the usual body, with its collider on a child object, and
 * Contacts writes down what its object is told, in order. With the default frame duration a frame
 * makes one step of 0.02 seconds, and the expected numbers are worked out from that. Tests that
 * measure drawing or allocation set the frame duration or the clock themselves.
 */
using Lumavex.Engine.Physics;

namespace Lumavex.Engine.Tests;

public sealed class Physics2DTests : IDisposable
{
    private readonly HeadlessRun _game = new();

    /// <summary>
    /// An exception in a callback ends up in the log and would not fail a test by itself, so the
    /// log is checked once the run is over.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void A_force_acts_for_one_step_and_the_mass_survives_a_kinematic_spell()
    {
        var ball = Ball(Vector2.Zero, Vector2.Zero);
        ball.Mass = 4;
        ball.IsKinematic = true;
        _game.Frames();
        ball.IsKinematic = false;

        // The force gives 200 / 4 · 0.02 = 1 in the first step. A second step of it would make the
        // speed 2, and a mass lost in the kinematic spell would change it too. Two steps at speed
        // 1 cover 0.04.
        ball.AddForce(new Vector2(200, 0));
        _game.Frames(2);

        Assert.Equal(1, ball.Velocity.X, 1e-5);
        Assert.Equal(0.04, ball.Position.X, 1e-5);
        Assert.Equal(0, ball.AngularVelocity);
    }

    [Theory]
    [InlineData(true, "trigger in", "trigger out")]
    [InlineData(false, "hit", "parted")]
    public void Contacts_reach_the_body_above_the_collider_and_end_when_the_other_is_destroyed(
        bool isTrigger, string begin, string end)
    {
        var seen = Ball(new Vector2(-1, 0), new Vector2(2, 0)).SceneObject.Add<Contacts>().Seen;
        var wall = new SceneObject("Wall");
        wall.Add(new BoxCollider2D { IsTrigger = isTrigger });

        _game.Until(() => seen.Count > 0);
        // The exit has to be reported although the other collider no longer exists.
        wall.Destroy();
        _game.Frames(3);

        Assert.Equal([begin, end], seen);
    }

    [Fact]
    public void A_collider_carried_by_turning_scenery_meets_a_resting_body_and_is_found_by_queries()
    {
        var seen = Ball(new Vector2(0, 3), Vector2.Zero).SceneObject.Add<Contacts>().Seen;
        var arm = new SceneObject("Arm");
        var planet = arm.AddChild("Planet");
        planet.Layer = 5;
        planet.Transform.LocalPosition2D = new Vector2(3, 0);
        planet.Add(new Rigidbody2D { IsKinematic = true });
        var surface = planet.AddChild("Surface").Add(new CircleCollider2D { IsTrigger = true });
        surface.SceneObject.Layer = 5;
        // Two seconds without movement let the bodies come to rest, so the turn below has to rouse
        // them.
        _game.Seconds(2);

        // This carries the planet from (3, 0) to (0, 3), onto the ball, by moving only its parent.
        arm.Transform.Angle = 90;
        var found = new List<Collider2D>();
        // No frame has run since the turn, so the query itself must take account of the new place.
        // The circle reaches down to y = 3.4 and the ball only up to 3.1.
        Physics2D.OverlapCircle(new Vector2(0, 3.9f), 0.5f, LayerMask.Of(5), found);
        _game.Frames(2);

        Assert.Equal([surface], found);
        Assert.Equal(["trigger in"], seen);
    }

    [Theory]
    [InlineData("slides")]
    [InlineData("grows")]
    [InlineData("drives")]
    public void A_resting_kinematic_body_reaches_a_ball_however_it_changes(string change)
    {
        var seen = Ball(new Vector2(3, 0), Vector2.Zero).SceneObject.Add<Contacts>().Seen;
        var planet = new SceneObject("Planet").Add(new Rigidbody2D { IsKinematic = true });
        var surface = planet.SceneObject.AddChild("Surface").Add(new CircleCollider2D { IsTrigger = true });
        // The planet and the ball settle first, as a contact is harder to notice between bodies at
        // rest.
        _game.Frames(5);

        if (change == "slides")
            surface.Transform.LocalPosition2D = new Vector2(3, 0);
        else if (change == "grows")
            planet.Transform.LocalScale = new Vector3(10);
        else
            planet.Velocity = new Vector2(3, 0);
        // A second at speed 3 takes the driving planet the 3 units to the ball. It ends on top of
        // it, so no exit follows.
        _game.Seconds(1);

        Assert.Equal(["trigger in"], seen);
    }

    [Fact]
    public void An_entry_that_was_never_told_has_no_exit()
    {
        var ball = Ball(Vector2.Zero, Vector2.Zero).SceneObject;
        var zones = Array.ConvertAll(["First", "Second"], name =>
            new SceneObject(name).Add(new CircleCollider2D { IsTrigger = true }).SceneObject.Add<Contacts>());
        // The ball lies in both zones from the start. The first zone switches it off as soon as it
        // is told, before the second has heard of it, so only the first is owed an exit.
        zones[0].Entered = () => ball.SetActive(false);

        _game.Frames(3);

        Assert.Equal(["trigger in", "trigger out"], zones[0].Seen);
        Assert.Empty(zones[1].Seen);
    }

    [Fact]
    public void A_collider_that_leaves_its_body_outlives_it()
    {
        var ball = Ball(Vector2.Zero, Vector2.Zero);
        _game.Frames();
        var hull = ball.Transform.Children[0];

        // The collider was part of the ball's body and must get a footing of its own here, or
        // switching off the ball would take it out of the world.
        hull.SetParent(null);
        ball.SceneObject.SetActive(false);
        _game.Frames();

        var found = new List<Collider2D>();
        Physics2D.OverlapCircle(Vector2.Zero, 1, LayerMask.All, found);
        Assert.Same(hull, Assert.Single(found).Transform);
    }

    [Fact]
    public void Drawing_glides_between_steps()
    {
        var ball = Ball(Vector2.Zero, new Vector2(10, 0));
        // Frames of 7 ms fall between steps of 20 ms. Drawn without gliding, the ball would stand
        // still in some frames and jump by 0.2 in others, instead of moving 10 · 0.007 = 0.07 in
        // each.
        _game.FrameDuration = TimeSpan.FromMilliseconds(7);
        _game.Frames(5);

        for (var i = 0; i < 10; i++)
        {
            var before = ball.Transform.DrawnPosition.X;
            _game.Frames();
            Assert.Equal(0.07, ball.Transform.DrawnPosition.X - before, 1e-4);
        }
    }

    [Fact]
    public void A_steady_frame_with_a_contact_and_a_query_allocates_nothing()
    {
        // The ball drifts only 0.2 in the whole test, so it stays inside the zone of radius 5 and
        // the contact lasts.
        Ball(Vector2.Zero, new Vector2(0.1f, 0)).SceneObject.Add<Contacts>();
        new SceneObject("Zone").Add(new CircleCollider2D { Radius = 5, IsTrigger = true });
        var found = new List<Collider2D>();
        long allocated = 0;

        for (var i = 0; i < 100; i++)
        {
            _game.Clock.Advance(_game.FrameDuration);
            var before = GC.GetAllocatedBytesForCurrentThread();
            _game.Run.Frame();
            Physics2D.OverlapCircle(Vector2.Zero, 1, LayerMask.All, found);
            // The first ten frames are left out, as they include the new contact, compilation and
            // the growth of lists.
            allocated += i < 10 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The collider sits on a child, so contacts have to be passed up to the body's object, where
    /// the tests put their listeners.
    /// </summary>
    private static Rigidbody2D Ball(Vector2 position, Vector2 velocity)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position2D = position;
        ball.AddChild("Hull").Add(new CircleCollider2D { Radius = 0.1f });
        return ball.Add(new Rigidbody2D { Velocity = velocity });
    }

    private sealed class Contacts : Component, ITriggerListener<Collider2D>, ICollisionListener<Collider2D>
    {
        public List<string> Seen { get; } = [];

        public Action? Entered { get; set; }

        public void TriggerEntered(Collider2D other)
        {
            Seen.Add("trigger in");
            Entered?.Invoke();
        }

        public void TriggerExited(Collider2D other) => Seen.Add("trigger out");

        public void CollisionEntered(Collision<Collider2D> collision) => Seen.Add("hit");

        public void CollisionExited(Collision<Collider2D> collision) => Seen.Add("parted");
    }
}
