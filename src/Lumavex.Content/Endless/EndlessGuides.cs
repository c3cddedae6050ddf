/*
 * Keeps a beacon on the planet to reach and a dotted line ahead of the orbiting body. AddTo puts
 * the line, the beacon and this component on a child of the run's object, and AfterUpdate then
 * redraws both guides from the run's current state, which it only reads.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Game;
using static Lumavex.Content.Figures;

namespace Lumavex.Content.Screens;

/// <summary>Marks the planet to reach, and shows which way a release would throw the body.</summary>
internal sealed class EndlessGuides(EndlessRun run, LineRenderer sight, SpriteRenderer beacon) : Component
{
    private const float SightGap = 0.3f;
    private const float LongestSight = 3, ShortestSight = 1.5f;
    private const float BeaconFadeRate = 3;

    /// <summary>
    /// Drawn at radius 1, so that MarkTarget can size it by the catch radius directly.
    /// </summary>
    private static readonly Sprite Beacon = Picture("Beacon", 1,
        Glow(1, Hues.Gold.Faded(0.5f)),
        Ring(1, 0.16f, Hues.Gold.Faded(0.12f)),
        Ring(1, 0.035f, Hues.Gold));

    public static void AddTo(EndlessRun run)
    {
        var guides = run.SceneObject.AddChild("Guides");
        var sight = Looks.Preview(guides.Add<LineRenderer>());
        // Has to follow Preview, which sets an end colour of its own.
        sight.EndColor = sight.EndColor.WithAlpha(0.15f);
        guides.Add(new EndlessGuides(run, sight, guides.Show(Beacon, Depth.Hint)));
    }

    protected override void AfterUpdate()
    {
        MarkTarget();
        DrawSight();
    }

    private void MarkTarget()
    {
        // Checked before the position is overwritten below. A new target hides the beacon at once,
        // and it then fades in over a third of a second.
        var hasMoved = beacon.Transform.Position2D != run.Current.To;
        beacon.Color = Color.White.Faded(hasMoved ? 0 : MathF.Min(1, beacon.Color.A + BeaconFadeRate * GameTime.Delta));
        beacon.Transform.Position2D = run.Current.To;
        beacon.Transform.Resize(run.Following.Catch);
    }

    private void DrawSight()
    {
        // Cleared before the check, so that no old line is left once the body stops orbiting.
        sight.Points.Clear();
        if (run.Body is not { State: FlightState.Orbiting } body)
            return;

        // From where the body is drawn rather than from its velocity, which turns in steps.
        var at = body.Transform.DrawnPosition;
        var outward = (at - run.Current.From).Direction();
        // The outward direction turned a quarter, with the sign of the cross product choosing the
        // way the body circles: outward (1, 0) with velocity (0, -2) gives (0, -1).
        var tangent = new Vector2(-outward.Y, outward.X) * MathF.Sign(Vectors.Cross(outward, body.Rigidbody.Velocity));
        sight.Points.Add(new Vector3(at + tangent * SightGap, 0));
        // Harder stretches show less: the line ends 3 from the body at hardness 0, 2.25 at 0.5 and
        // 1.5 at 1.
        sight.Points.Add(new Vector3(at + tangent * float.Lerp(LongestSight, ShortestSight, run.Current.Hardness), 0));
    }
}
