/*
 * Flies a body among a ring of planets, with 200 and with 20 of them, and compares the
 * microseconds per step. Each round of Fly has Build make a new scene, launches the body, and
 * times 500 steps.
 */
using System.Diagnostics;
using Lumavex.Game;

namespace Lumavex.Bench;

/// <summary>How the cost of a step grows with the number of planets that pull the body.</summary>
internal static class ManyPlanets
{
    private const float RingRadius = 50;
    private const int Frames = 50, StepsPerFrame = 10;

    public static Figure[] Measure()
    {
        var (many, few) = Timing.OfRounds(() => Fly(200), () => Fly(20), seconds: 6);
        // Ten times the planets at a cost in proportion would give 10, so 12 leaves little room
        // for faster growth.
        return [new Figure("planets", many / few, 12, $"A step with 200 planets: {many:F2} us; with 20: {few:F2} us")];
    }

    private static double Fly(int planets)
    {
        using var run = new HeadlessRun(new Host { Scenes = new SceneCatalog().Add("Ring", () => Build(planets)) });
        run.FrameDuration = TimeSpan.FromMilliseconds(20 * StepsPerFrame);
        var body = Scenes.Find<FlyingBody>()!;
        body.Launch(Vector2.UnitX);
        run.Frames();

        var start = Stopwatch.GetTimestamp();
        run.Frames(Frames);
        var elapsed = Stopwatch.GetElapsedTime(start);
        // After an early end the remaining frames would have had less to do, and the time would
        // come out too low.
        return body.State == FlightState.Flying
            ? elapsed.TotalMicroseconds / (Frames * StepsPerFrame)
            : throw new InvalidOperationException("The flight ended too soon.");
    }

    private static void Build(int planets)
    {
        var root = new SceneObject("Playfield");
        // Reach is the ring's diameter, so anywhere within the ring all the planets are in reach.
        new PieceBuilder(dressed: false).AddAll(root, Enumerable.Range(0, planets).Select(index => new PlanetSpec
        {
            At = Angles.ToDirection(360f * index / planets) * RingRadius,
            Reach = 2 * RingRadius,
        }));
        BodyBuilder.Add(root, dressed: false);
    }
}
