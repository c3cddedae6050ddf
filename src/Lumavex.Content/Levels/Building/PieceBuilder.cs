/*
 * Turns specs into scene objects: Add makes one round piece, and AddAll sorts a mixed list into
 * round pieces and scenery. Scenery calls AddAll again for what it carries, so specs can nest.
 * Each piece gets its body, attractor and trigger first, then its ability, then its looks.
 * Teleports and exits are remembered across calls, so both ends of a pair must go through the same
 * builder.
 */
using Lumavex.Engine.Physics;
using Lumavex.Game;
using TarnCore;

namespace Lumavex.Content;

/// <summary>Builds pieces and the scenery that carries them, and joins teleports to their exits.</summary>
/// <param name="dressed">False leaves out all that is only seen or heard.</param>
public sealed class PieceBuilder(bool dressed = true)
{
    /// <summary>
    /// Added to the cannon's radius for the forward offset of a shot: a radius of 1 gives 1.22.
    /// </summary>
    private const float MuzzleClearance = 0.22f;

    private readonly Dictionary<int, Transform> _exits = [];
    private readonly List<(TeleportOnTrigger Teleport, int Pair)> _teleports = [];

    public Piece Add(SceneObject parent, RoundSpec spec) => SceneObject.BuildWhole(() =>
    {
        var root = Place(parent, spec.PieceKind.ToString(), spec);
        root.Add(new Rigidbody2D { IsKinematic = true });
        // Massless pieces get an attractor too, only switched off, so code that requires the
        // component from any piece still finds it.
        root.Add(new PhysicsAttractor
        {
            customMass = { Value = spec.Mass },
            maxDistance = { Value = spec.PullReach },
            isAttracting = { Value = spec.Mass > 0 },
        });
        var piece = root.Add(
            new Piece { Kind = spec.PieceKind, Radius = spec.Radius, Catch = (spec as OrbitSpec)?.Catch ?? 0 });

        // On a child, or the orbiter would take every piece for an orbit planet.
        if (spec is not ExitSpec)
            AddTrigger(root.AddChild("Surface"), spec.Radius);
        // Must come before the dressing, which requires the cannon and teleport triggers that are
        // added here.
        AddAbility(piece, spec);

        if (dressed)
            Wardrobe.Dress(piece, spec);
        return piece;
    });

    public void AddAll(SceneObject parent, IEnumerable<PieceSpec> specs)
    {
        foreach (var spec in specs)
        {
            // What is not scenery has to be a RoundSpec, or the cast throws.
            if (spec is ScenerySpec scenery)
                AddScenery(parent, scenery);
            else
                Add(parent, (RoundSpec)spec);
        }
    }

    private static SceneObject Place(SceneObject parent, string name, PieceSpec spec)
    {
        var placed = parent.AddChild(name);
        placed.Transform.Position2D = spec.At;
        return placed;
    }

    private static void AddTrigger(SceneObject on, float radius)
    {
        on.Layer = Playfield.PieceLayer;
        on.Add(new CircleCollider2D { Radius = radius, IsTrigger = true });
    }

    private void AddScenery(SceneObject parent, ScenerySpec spec)
    {
        // The mount stays still and the pivot turns inside it, so tracks drawn on the mount do not
        // turn with the carried pieces.
        var mount = Place(parent, "Scenery", spec);
        var pivot = mount.AddChild("Pivot");
        // A swing keeps its speed positive and puts the sign into its first direction: -40 becomes
        // 40, starting towards the minimum.
        pivot.Add<Component>(spec is SwingSpec swing
            ? new SelfRotationRange
            {
                minDelta = swing.From,
                maxDelta = swing.To,
                rotationSpeed = MathF.Abs(swing.Speed),
                rotatingTowardsMax = swing.Speed > 0,
            }
            : new SelfRotation { rotationSpeed = new Vector3(0, 0, spec.Speed) });
        AddAll(pivot, spec.Carries);

        if (dressed)
            Wardrobe.Dress(mount, pivot, spec);
    }

    private void AddAbility(Piece piece, RoundSpec spec)
    {
        var (root, bodies) = (piece.SceneObject, LayerMask.Of(Playfield.BodyLayer));
        switch (spec)
        {
            // A second trigger, on the root itself and as wide as the contact radius, besides the
            // one on the surface child. This is the one that lets the orbiter find the planet.
            case OrbitSpec:
                AddTrigger(root, piece.ContactRadius);
                break;
            case CannonSpec cannon:
                root.Transform.Angle = cannon.Angle;
                root.Add(new CannonOnTrigger
                {
                    targetLayer = bodies,
                    shootSpeed = { Value = cannon.Speed },
                    shootForwardOffset = { Value = cannon.Radius + MuzzleClearance },
                });
                break;
            case GhostSpec ghost:
                root.Add(new GhostOnTrigger { ghostDuration = { Value = ghost.Seconds } });
                break;
            case ShieldSpec shield:
                root.Add(new ShieldOnTrigger { shieldDuration = { Value = shield.Seconds } });
                break;
            case TeleportSpec teleport:
                var trigger =
                    new TeleportOnTrigger { targetLayer = bodies, velocityMultiplier = { Value = teleport.Boost } };
                _teleports.Add((root.Add(trigger), teleport.Pair));
                JoinTeleports();
                break;
            case ExitSpec exit:
                // A second exit of the same pair replaces the first here, but teleports already
                // joined keep the one they have.
                _exits[exit.Pair] = root.Transform;
                JoinTeleports();
                break;
        }
    }

    /// <summary>
    /// Runs after each teleport and each exit, so the two may come in either order; a teleport
    /// whose exit is not there yet waits for a later call.
    /// </summary>
    private void JoinTeleports()
    {
        foreach (var (teleport, pair) in _teleports)
        {
            // Skipping those already joined also keeps onTeleport from being wired twice.
            if (teleport.outTransform is not null || !_exits.TryGetValue(pair, out var exit))
                continue;
            teleport.outTransform = exit;
            // An exit has no surface trigger, so its touch event is raised by the teleport that
            // leads to it.
            teleport.onTeleport.Wire(exit.Require<Piece>().onTouched.Invoke);
        }
    }
}
