/*
 * Runs the 2D physics on a library world that mirrors the enabled bodies and colliders. Step
 * pushes placements and motion in, advances the library, pulls the results back and reports
 * touching pairs, which DeliverContacts hands on separately. Overlap queries push placements too,
 * gather candidates by bounding box and then measure the real distance.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Lumavex.Engine.Physics;

/// <summary>Keeps the library's world in step with the run's bodies and colliders.</summary>
internal sealed class World2D : ISimulation
{
    private static readonly RunLocal<World2D> Instance = new(() => Run.Current.AddSimulation(new World2D()));

    private readonly World _world = new(Vector2.Zero.ToAether());
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private readonly ContactTracker<Collider2D> _contacts = new();
    private readonly List<Collider2D> _candidates = new(64);
    /// <summary>
    /// Made once in the constructor, so that a query need not allocate a delegate.
    /// </summary>
    private readonly QueryReportFixtureDelegate _noteCandidate;

    private World2D()
    {
        _noteCandidate = fixture =>
        {
            _candidates.Add(ColliderOf(fixture));
            // True asks the library to go on to the next fixture.
            return true;
        };

        // The library's sensors and its swept collisions both allocate at every step. So a trigger is an ordinary
        // fixture whose contacts are never solved, and a body must not cross a whole collider within one step.
        Settings.ContinuousPhysics = false;
        _world.ContactManager.PreSolve = static (Contact contact, ref Manifold _) =>
            contact.Enabled = !ColliderOf(contact.FixtureA).IsTrigger && !ColliderOf(contact.FixtureB).IsTrigger;
    }

    public static World2D Current => Instance.Value;

    public Body Add(Rigidbody2D body)
    {
        _bodies.Add(body);
        var radians = float.DegreesToRadians(body.Rotation);
        // Starts out dynamic whatever IsKinematic says; PushMotion sets the real type before a
        // step.
        var native = _world.CreateBody(body.Position.ToAether(), radians, BodyType.Dynamic);

        // A dynamic body that fell asleep would miss a collider that is moved onto it.
        native.SleepingAllowed = false;
        return native;
    }

    /// <summary>
    /// Needs body.Native, so the body clears that only after this call.
    /// </summary>
    public void Remove(Rigidbody2D body)
    {
        _bodies.Remove(body);
        _world.Remove(body.Native);
    }

    public void Add(Collider2D collider) => _colliders.Add(collider);

    public void Remove(Collider2D collider) => _colliders.Remove(collider);

    public void Step()
    {
        // Must come before PushMotion, which works out a body's inertia from the fixtures set up
        // here.
        PushPlacements();
        foreach (var body in _bodies)
            body.PushMotion();
        _world.Step(GameTime.StepDuration);
        foreach (var body in _bodies)
            body.PullMotion();

        // The list is a ring whose head holds no contact, so the walk ends on coming back to it.
        var head = _world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact.IsTouching)
                _contacts.Report(ColliderOf(contact.FixtureA), ColliderOf(contact.FixtureB));
        }
    }

    public void DeliverContacts() => _contacts.Deliver();

    public void OverlapCircle(Vector2 centre, float radius, LayerMask layers, List<Collider2D> found)
    {
        PushPlacements();
        var bounds = new AABB(centre.ToAether(), 2 * radius, 2 * radius);
        _world.QueryAABB(_noteCandidate, ref bounds);

        found.Clear();
        foreach (var collider in _candidates)
        {
            // The box also catches what lies only in its corners: with radius 1, a collider 1.4
            // away at (1, 1) is dropped here.
            if (layers.Contains(collider.SceneObject.Layer) && collider.DistanceTo(centre) <= radius)
                found.Add(collider);
        }
        // The delegate only appends, so the list must be empty before the next query.
        _candidates.Clear();
        CollectionsMarshal.AsSpan(found).Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    private static Collider2D ColliderOf(Fixture fixture) => (Collider2D)fixture.Tag;

    /// <summary>
    /// Queries call this as well as Step, so they see objects moved since the last step.
    /// </summary>
    private void PushPlacements()
    {
        foreach (var body in _bodies)
            body.PushPlacement();
        foreach (var collider in _colliders)
            collider.Push(_world);
    }
}
