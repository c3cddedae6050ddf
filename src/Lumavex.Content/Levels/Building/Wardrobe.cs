/*
 * Adds looks and sounds to playfield objects that are already built, with one Dress overload for
 * each kind: level, body, launcher, piece and scenery. Each makes its visuals or sounds as
 * children and mostly wires them to events of the object, so the play calls them without knowing
 * them. The builders call in here only when dressed, so nothing that the play depends on may be
 * put here. Components that a look listens to must exist before Dress is called.
 */
using Lumavex.Engine.Audio;
using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>The one place where the playfield gets its looks and sounds, wired to the events of the play.</summary>
internal static class Wardrobe
{
    public static void Dress(LevelFlow flow, Level level)
    {
        // The body is looked up at each call, not captured once, so the backdrop follows whichever
        // body the flow has at the time.
        Backdrop.Add(level.Chapter, level.Number).Focus = () => flow.Body.Transform.DrawnPosition;
        Looks.FieldEdge(flow.SceneObject, Playfield.Field);

        var hints = flow.SceneObject.AddChild("Hints");
        foreach (var mark in level.Hints.Launch)
        {
            var on = AddHint(hints, mark.At, on => Looks.PieceGhost(on, showsHeading: true));
            on.Angle = mark.Heading;
            // Marks are drawn for a piece of Looks.PieceRadius, so the ratio brings them to the
            // size of the real one.
            on.Resize(mark.Radius / Looks.PieceRadius);
        }
        foreach (var point in level.Hints.Route)
            AddHint(hints, point, Looks.RouteDot);
        foreach (var point in level.Hints.Release)
            AddHint(hints, point, Looks.ReleaseMark);
    }

    public static void Dress(FlyingBody body)
    {
        var look = Looks.Body(body.SceneObject);
        (look.Ghost, look.Shield) = (body.Ghost, body.Shield);
        body.onLaunched.Wire(look.Launch);
        body.onGlanced.Wire(look.ShieldHit);
        body.onDied.WireThrough(look.Die);
        // Passing a level hides the body, while a death goes through the look's own Die.
        body.onPassed.Wire(look.SetVisible, false);
        body.Ghost.onGhosted.Wire(look.SetGhost, true);
        body.Ghost.onUnGhosted.Wire(look.SetGhost, false);
        body.Shield.onShielded.Wire(look.SetShielded, true);
        body.Shield.onUnShielded.Wire(look.SetShielded, false);

        var voice = body.SceneObject.AddChild("Flight sound");
        // Starts silent and does not play until the launch; the Doppler effect beside it has the
        // volume and pitch limits.
        var source = voice.Add(new AudioSource { Clip = Sounds.FlightLoop, Loop = true, Volume = 0 });
        var doppler = voice.Add(new DopplerEffect
        {
            player = body.Transform,
            planetLayer = LayerMask.Of(Playfield.PieceLayer),
            detectionRadius = 4,
            maxVolume = 0.8f,

            // Up a fifth, the hum is still in the key of the other sounds.
            maxPitch = 1.5f,
            volumeLerpSpeed = 8,
            pitchLerpSpeed = 3,
        });
        voice.Add(new HushInPause { Source = source });
        body.onLaunched.Wire(source.Play);
        // Both ways for a flight to end mute the hum.
        body.onDied.Wire(doppler.SetMuted, true);
        body.onPassed.Wire(doppler.SetMuted, true);
    }

    public static void Dress(Launcher launcher)
    {
        var pointer = Looks.AimPointer(launcher.Controller.SceneObject);
        // The pointer is of use only while aiming, so the launch hides it.
        launcher.Body.onLaunched.Wire(pointer.SetActive, false);
        launcher.Controller.onEveryXAngleChanged.Wire(
            launcher.SceneObject.AddChild("Tick").Add(new Reaction { Clip = Sounds.AimTick }).Play);

        Looks.Preview(launcher.Preview.CertainLine);
        Looks.OrbitPreview(launcher.Preview.OrbitLine);
        var guess = launcher.Preview.Simulator.lineRenderer;
        (guess.StartColor, guess.EndColor) = (Hues.Player.Faded(0.22f), Hues.Player.Faded(0.14f));
        // One step beneath the preview depth.
        guess.SortingOrder = Depth.Preview - 1;
    }

    public static void Dress(Piece piece, RoundSpec spec)
    {
        var scale = spec.Radius / Looks.PieceRadius;
        var on = piece.SceneObject.AddChild("Looks");
        // Only this child is scaled, so the colliders keep the radius that the spec gave them.
        on.Transform.Resize(scale);

        // A planet shows its pull in its own colour, and an orbit planet by its ring.
        if (spec is { Mass: > 0 } and not (PlanetSpec or OrbitSpec))
            Looks.Pull(on, spec.Mass, spec is BlackHoleSpec ? Hues.BlackHole : Hues.Steel);
        switch (spec)
        {
            case StartSpec:
                Looks.StartPlanet(on);
                break;
            case GoalSpec:
                piece.onTouched.Wire(Looks.Goal(on).Play);
                break;
            case PlanetSpec:
                // The seed comes from the position, so a planet looks the same each time it is
                // built: at (2, 1) it is 74 + 101 = 175.
                Looks.Planet(on, seed: (int)MathF.Abs(spec.At.X * 37 + spec.At.Y * 101), spec.Mass);
                break;
            case BlackHoleSpec:
                Looks.BlackHole(on);
                break;
            case OrbitSpec orbit:
                // The ring sits under the scaled child, so the catch is divided by the scale
                // first: with a scale of 2, a catch of 3 goes in as 1.5 and shows as 3.
                var ring = Looks.OrbitPlanet(on, orbit.Catch / scale);
                piece.onCaptured.Wire(ring.Capture);
                piece.onReleased.Wire(ring.LetGo);
                break;
            case CannonSpec:
                piece.Require<CannonOnTrigger>().onShoot.Wire(Looks.Cannon(on).Play);
                break;
            case GhostSpec:
                piece.onTouched.Wire(Looks.GhostPlanet(on).Play);
                break;
            case ShieldSpec:
                var (bubble, touch) = Looks.ShieldPlanet(on);
                piece.SceneObject.Add(new ShieldPlanetMaterialController { spriteRenderers = [bubble] });
                piece.onTouched.Wire(touch.Play);
                break;
            case TeleportSpec teleport:
                // Pairs count from 1 and the look from 0.
                piece.Require<TeleportOnTrigger>().onTeleport.Wire(Looks.Teleport(on, teleport.Pair - 1).Play);
                break;
            case ExitSpec exit:
                piece.onTouched.Wire(Looks.TeleportExit(on, exit.Pair - 1).Play);
                break;
        }
    }

    /// <param name="mount">At the pivot, and does not turn.</param>
    public static void Dress(SceneObject mount, SceneObject pivot, ScenerySpec spec)
    {
        // A hub is drawn only when no carried piece sits on the pivot itself, where it would cover
        // the hub or be covered.
        if (spec.Carries.All(piece => piece.At != spec.At))
            Looks.Hub(pivot);
        // A piece on the pivot has no arm, and its zero vector would have no direction.
        foreach (var arm in spec.Carries.Select(piece => piece.At - spec.At).Where(arm => arm != Vector2.Zero))
        {
            Looks.Arm(pivot, arm);
            // The limits are relative to where the arm starts: an arm at 90 degrees with limits
            // -30 and 45 gets an arc from 60 to 135.
            if (spec is SwingSpec swing)
                Looks.Track(
                    mount, arm.Length(), Angles.OfDirection(arm) + swing.From, Angles.OfDirection(arm) + swing.To);
        }
        if (spec is TurnSpec)
        {
            // Rounding to a tenth lets pieces at nearly the same distance share one circle: 2.98
            // and 3.02 both give 3.
            var radii = spec.Carries.Select(piece => MathF.Round(Vector2.Distance(piece.At, spec.At), 1));
            foreach (var radius in radii.Where(radius => radius > 0).Distinct())
                Looks.Track(mount, radius);
        }
    }

    private static Transform AddHint(SceneObject hints, Vector2 at, Func<SceneObject, SceneObject> addMark)
    {
        var point = hints.AddChild("Hint point").Add<HintPoint>();
        point.Transform.Position2D = at;
        var mark = addMark(point.SceneObject);
        // Only the mark is hidden; the hint point stays active and shows it on onShow.
        mark.SetActive(false);
        point.onShow.Wire(mark.SetActive, true);
        return point.Transform;
    }
}
