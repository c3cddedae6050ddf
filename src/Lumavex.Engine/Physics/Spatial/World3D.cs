/*
 * Runs the 3D physics on a library world that mirrors the enabled bodies and colliders. Step
 * pushes placements and then motion, reports touching pairs, advances the library and pulls the
 * results back; DeliverContacts hands the pairs on separately. Touching pairs come from a search
 * of the library's tree, because the broad-phase filter keeps trigger pairs from the solver.
 * Queries push placements first, take rough candidates from the same tree and then test each one.
 */
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Lumavex.Engine.Physics;

/// <summary>Keeps the library's 3D world in step with the run's bodies and colliders.</summary>
internal sealed class World3D : ISimulation, IBroadPhaseFilter, IDisposable
{
    // Solid shapes come to rest a hair apart, and still count as touching.
    private const float Skin = 0.005f;

    private static readonly RunLocal<World3D> Instance = new(() => Run.Current.AddSimulation(new World3D()));

    private readonly World _world = new() { Gravity = Vector3.Zero, AllowDeactivation = false };
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly ContactTracker<Collider> _contacts = new();
    private readonly List<IDynamicTreeProxy> _candidates = [];

    private World3D() => _world.BroadPhaseFilter = this;

    public static World3D Current => Instance.Value;

    public RigidBody CreateBody(Transform placement, MotionType motion)
    {
        var body = _world.CreateRigidBody();
        // Rigidbody applies drag itself, so damping by the library would slow a body twice.
        body.Damping = (0, 0);
        body.PlaceAt(placement);
        body.MotionType = motion;
        return body;
    }

    public RigidBody Add(Rigidbody body)
    {
        _bodies.Add(body);
        var native = CreateBody(body.Transform, MotionType.Dynamic);
        // Collider.Detach takes a shape off a shared body only if it finds this tag. Without it
        // the loop in Rigidbody.WhenDisabled would not end.
        native.Tag = body;
        return native;
    }

    public void Remove(Rigidbody body)
    {
        _bodies.Remove(body);
        _world.Remove(body.Native!);
    }

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    public void Step()
    {
        PushPlacements();
        foreach (var body in _bodies)
            body.PushMotion();

        // The library finds its contacts before it moves anything. Doing likewise reports the ones it acts on.
        foreach (var collider in _colliders)
        {
            if (IsDynamic(collider))
                ReportContacts(collider);
        }

        _world.Step(GameTime.StepDuration, multiThread: false);
        foreach (var body in _bodies)
            body.PullMotion();
    }

    public void DeliverContacts() => _contacts.Deliver();

    public void OverlapSphere(Vector3 centre, float radius, LayerMask layers, List<Collider> found)
    {
        PushPlacements();
        found.Clear();
        foreach (var candidate in Within(Bounds.Around(centre, new Vector3(2 * radius))))
        {
            var collider = ColliderOf(candidate);
            if (layers.Contains(collider.SceneObject.Layer) && collider.DistanceTo(centre) <= radius)
                found.Add(collider);
        }
        CollectionsMarshal.AsSpan(found).Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    public RayHit? CastRay(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers)
    {
        if (direction == Vector3.Zero)
            return null;

        PushPlacements();
        _candidates.Clear();
        // The tree knows nothing of maxDistance; the loop below applies it.
        _world.DynamicTree.Query(_candidates, origin, direction);

        RayHit? nearest = null;
        foreach (var candidate in _candidates)
        {
            var collider = ColliderOf(candidate);
            // The limit shrinks with each hit: with maxDistance 10 and hits at 7, 4 and 5, the 7
            // is taken, the 4 replaces it and the 5 fails. Distance counts in lengths of
            // direction, which should therefore be 1.
            if (layers.Contains(collider.SceneObject.Layer)
                && collider.DistanceTo(origin) > 0
                && collider.Shape!.RayCast(origin, direction, out var normal, out var distance)
                && distance <= (nearest?.Distance ?? maxDistance))
            {
                nearest = new RayHit(collider, origin + direction * distance, normal, distance);
            }
        }
        return nearest;
    }

    public void Dispose() => _world.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) => AreSolid(ColliderOf(a), ColliderOf(b));

    private static Collider ColliderOf(IDynamicTreeProxy proxy) => ((ColliderShape)proxy).Collider;

    private static bool AreSolid(Collider a, Collider b) => !a.IsTrigger && !b.IsTrigger;

    /// <summary>
    /// Needs PushPlacements to have run, which gives each listed collider its Shape.
    /// </summary>
    private static bool IsDynamic(Collider collider) => collider.Shape!.RigidBody.MotionType == MotionType.Dynamic;

    private static bool Touch(ColliderShape a, ColliderShape b)
    {
        var (bodyA, bodyB) = (a.RigidBody, b.RigidBody);
        if (bodyA == bodyB)
            return false;
        // Each shape carries its own place on its body, so the bodies' placements are enough.
        var areApart = NarrowPhase.Distance(
            a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position,
            out _, out _, out _, out var gap);
        // At a gap of 0.003 two solid colliders touch, but a trigger has to overlap.
        return !areApart || (gap < Skin && AreSolid(a.Collider, b.Collider));
    }

    private void ReportContacts(Collider moving)
    {
        var bounds = moving.Bounds;
        // Grown by Skin on every side, or a solid neighbour just short of contact would be missed.
        foreach (var candidate in Within(Bounds.Around(bounds.Centre, bounds.Size + new Vector3(2 * Skin))))
        {
            // Two dynamic colliders find each other; the older one reports for both.
            var other = ColliderOf(candidate);
            // The search also finds moving itself, which fails both tests. A static collider never
            // reports, so a dynamic one reports it whatever their Ids.
            if ((moving.Id < other.Id || !IsDynamic(other)) && Touch(moving.Shape!, other.Shape!))
                _contacts.Report(moving, other);
        }
    }

    /// <summary>
    /// Returns the shared list, which the next query refills, so finish with it before asking
    /// again.
    /// </summary>
    private List<IDynamicTreeProxy> Within(Bounds bounds)
    {
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, bounds.ToJitter());
        return _candidates;
    }

    private void PushPlacements()
    {
        foreach (var body in _bodies)
            body.PushPlacement();
        foreach (var collider in _colliders)
            collider.Push(this);
    }
}
