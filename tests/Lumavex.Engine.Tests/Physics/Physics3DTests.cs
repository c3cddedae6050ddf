/*
 * Steps a 3D physics world frame by frame and checks forces, drag, collisions, triggers, ray casts
 * and overlaps. Ball builds a body with a sphere on a child object, and Contacts lists what its
 * object is told, in order. A frame makes one step of 0.02 seconds, from which the expected
 * numbers follow. Forces act for a single step, so a lasting push has to be added again before
 * each frame.
 */
using Lumavex.Engine.Physics;

namespace Lumavex.Engine.Tests;

public sealed class Physics3DTests : IDisposable
{
    private readonly HeadlessRun _game = new();

    /// <summary>
    /// Callbacks that throw are logged and do not stop the test, so an empty log is part of what
    /// each test here expects.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        Assert.Empty(_game.Log.Errors);
    }

    // The ball's moment of inertia is 2/5 · 4 · 0.5² = 0.4.
    [Theory]
    [InlineData(ForceMode.Force, 0.05, 0.5)]
    [InlineData(ForceMode.Acceleration, 0.2, 0.2)]
    [InlineData(ForceMode.Impulse, 2.5, 25)]
    [InlineData(ForceMode.VelocityChange, 10, 10)]
    public void Each_mode_of_force_and_torque_acts_once(ForceMode mode, double speed, double radiansPerSecond)
    {
        var ball = Ball(Vector3.Zero, Vector3.Zero);
        ball.Mass = 4;

        // A force is divided by the mass and lasts one step: 10 / 4 · 0.02 = 0.05. An acceleration
        // leaves out the mass, 10 · 0.02 = 0.2; an impulse leaves out the time, 10 / 4 = 2.5; a
        // velocity change leaves out both. Torque does the same with the inertia, so an impulse
        // gives 10 / 0.4 = 25.
        ball.AddForce(new Vector3(0, 0, 10), mode);
        ball.AddTorque(new Vector3(0, 10, 0), mode);
        _game.Frames(2);

        Assert.Equal(speed, ball.Velocity.Z, 1e-4);
        Assert.Equal(speed * 0.04, ball.Position.Z, 1e-4);
        Assert.Equal(radiansPerSecond, float.DegreesToRadians(ball.AngularVelocity.Y), 1e-2);
        // The forward axis starts along Z, so after two steps of turning about Y its X is the sine
        // of the angle turned.
        Assert.Equal(Math.Sin(radiansPerSecond * 0.04), ball.Transform.Forward.X, 1e-2);
    }

    [Fact]
    public void Drag_slows_a_body_without_a_collider_unless_it_is_kinematic()
    {
        // One step of drag divides the speed by 1 + 50 · 0.02 = 2.
        var body = new SceneObject("Body").Add(new Rigidbody { Velocity = Vector3.UnitX, Drag = 50 });
        _game.Frames();
        body.IsKinematic = true;
        body.AddForce(Vector3.One, ForceMode.Impulse);
        _game.Frames(3);

        // The kinematic body ignores both the impulse and the drag and keeps its 0.5. Four steps
        // of 0.01 make up the 0.04.
        Assert.Equal(new Vector3(0.5f, 0, 0), body.Velocity);
        Assert.Equal(0.04, body.Position.X, 1e-5);
    }

    [Theory]
    [InlineData(true, "trigger in", "trigger out")]
    [InlineData(false, "hit", "parted")]
    public void A_solid_wall_stops_a_body_and_a_trigger_only_reports_it(bool isTrigger, string begin, string end)
    {
        var ball = Ball(new Vector3(0, 0, -2), new Vector3(0, 0, 2));
        var seen = ball.SceneObject.Add<Contacts>().Seen;
        var wall = new SceneObject("Wall");
        wall.Add(new BoxCollider { IsTrigger = isTrigger });

        _game.Until(() => seen.Count > 0);
        _game.Frames();
        // The trigger lets the ball pass at about its speed of 2, while the solid wall takes that
        // speed away.
        Assert.Equal(isTrigger, ball.Velocity.Z > 1);
        wall.Destroy();
        _game.Frames(3);

        Assert.Equal([begin, end], seen);
    }

    [Fact]
    public void Two_moving_bodies_hear_of_their_collision_once_and_share_their_momentum()
    {
        var struck = Ball(Vector3.Zero, Vector3.Zero);
        var seen = struck.SceneObject.Add<Contacts>().Seen;
        var striker = Ball(new Vector3(-2, 0, 0), new Vector3(4, 0, 0));

        _game.Until(() => struck.Velocity.X > 0);

        Assert.Equal(["hit"], seen);
        // The two masses are equal, so the speeds must still add up to the striker's 4, however
        // the collision shares them out.
        Assert.Equal(4, struck.Velocity.X + striker.Velocity.X, 1e-3);
    }

    [Fact]
    public void Queries_see_a_collider_where_it_was_just_put_and_respect_layers_and_reach()
    {
        Ball(Vector3.Zero, Vector3.Zero);
        var floor = new SceneObject("Floor") { Layer = 5 }.Add(new BoxCollider { Size = new Vector3(2, 8, 4) });
        _game.Frames();
        // No frame runs between this move and the queries, so they must not rely on where the last
        // step left the floor.
        floor.Transform.Position = new Vector3(0, -10, 0);
        floor.Transform.Angle = 90;

        // The quarter turn makes the floor 8 wide and 2 high, with its top at y = -9. The distance
        // is 9 although the direction has length 3, and the ball around the ray's start is not
        // hit.
        var hit = Physics3D.CastRay(Vector3.Zero, new Vector3(0, -3, 0), 100, LayerMask.All);
        var found = new List<Collider>();
        // The ball is within reach too, about 5.8 from the centre, so only the layer mask keeps it
        // out.
        Physics3D.OverlapSphere(new Vector3(3, -5, 0), 6, LayerMask.Of(5), found);

        Assert.Equal(floor, hit?.Collider);
        Assert.Equal(9, hit!.Value.Distance, 1e-3);
        Assert.Null(Physics3D.CastRay(Vector3.Zero, -Vector3.UnitY, 8.9f, LayerMask.All));
        Assert.Null(Physics3D.CastRay(Vector3.Zero, -Vector3.UnitY, 100, LayerMask.Of(4)));
        Assert.Equal([floor], found);
        Assert.Equal(0, Vector3.Distance(new Vector3(8, 2, 4), floor.Bounds.Size), 1e-4);
    }

    [Fact]
    public void A_body_pressed_onto_a_floor_rests_there_in_one_unbroken_contact_without_allocating()
    {
        var ball = Ball(new Vector3(0, 1.5f, 0), Vector3.Zero);
        var seen = ball.SceneObject.Add<Contacts>().Seen;
        new SceneObject("Floor").Add(new BoxCollider { Size = new Vector3(10, 1, 10) });
        long allocated = 0;

        for (var i = 0; i < 300; i++)
        {
            // The push is renewed before each step and takes the place of gravity. The floor's top
            // is at 0.5 and the ball's radius is 0.5, so it comes to rest at y = 1.
            ball.AddForce(new Vector3(0, -10, 0), ForceMode.Acceleration);
            _game.Clock.Advance(_game.FrameDuration);
            var before = GC.GetAllocatedBytesForCurrentThread();
            _game.Run.Frame();
            // The fall of 0.5 takes about 16 frames, so after 100 the ball is at rest and only the
            // steady contact is measured.
            allocated += i < 100 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(["hit"], seen);
        Assert.Equal(1, ball.Position.Y, 0.02);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_collider_that_leaves_its_body_outlives_it()
    {
        var ball = Ball(Vector3.Zero, Vector3.Zero);
        _game.Frames();
        var hull = ball.Transform.Children[0];

        hull.SetParent(null);
        ball.SceneObject.SetActive(false);
        _game.Frames();

        // The ray runs from y = 1 to y = -1 through the place of the hull, which must still be
        // there without its body.
        Assert.Same(hull, Physics3D.CastRay(Vector3.UnitY, -Vector3.UnitY, 2, LayerMask.All)?.Collider.Transform);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void A_mass_that_the_world_could_not_step_is_refused(float mass)
    {
        var ball = Ball(Vector3.Zero, Vector3.Zero);

        // NaN needs a check of its own, since it is neither below nor equal to zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Mass = mass);
        // The refused value must not have reached the body: this step has to go through with the
        // old mass and leave the log empty.
        _game.Frames();
    }

    /// <summary>
    /// The sphere keeps its default radius of 0.5, on which the inertia and the resting height in
    /// the tests depend.
    /// </summary>
    private static Rigidbody Ball(Vector3 position, Vector3 velocity)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = position;
        ball.AddChild("Hull").Add<SphereCollider>();
        return ball.Add(new Rigidbody { Velocity = velocity });
    }

    private sealed class Contacts : Component, ITriggerListener<Collider>, ICollisionListener<Collider>
    {
        public List<string> Seen { get; } = [];

        public void TriggerEntered(Collider other) => Seen.Add("trigger in");

        public void TriggerExited(Collider other) => Seen.Add("trigger out");

        public void CollisionEntered(Collision<Collider> collision) => Seen.Add("hit");

        public void CollisionExited(Collision<Collider> collision) => Seen.Add("parted");
    }
}
