/*
 * Divides the time of a physics step in the running game by that of a bare physics world with the
 * same round pieces and launch. A first replay of the level's solution counts the flight's steps,
 * which tells FlyBare how many to take. Timing.OfRounds then alternates the two, and each returns
 * microseconds per step. The game rounds share one replay and pilot, so each flies to its end
 * before the next begins.
 */
using System.Diagnostics;
using Lumavex.Game;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Lumavex.Bench;

/// <summary>A physics step of the busiest level, against the physics library alone.</summary>
internal static class LevelStep
{
    // Steps cannot be timed without the frame around them, so each frame holds as many as it can.
    private const int StepsPerFrame = 12;

    public static Figure[] Measure()
    {
        var level = Levels.Busiest;
        using var replay = new Replay(level, dressed: true);
        var steps = replay.Fly(level.Solution!).Path.Count;
        var pilot = Scenes.Find<Pilot>()!;
        // Twelve steps of 20 ms make a frame of 240 ms, which the division in FlyInGame relies on.
        replay.Run.FrameDuration = TimeSpan.FromMilliseconds(20 * StepsPerFrame);

        var (game, bare) = Timing.OfRounds(() => FlyInGame(replay, pilot), () => FlyBare(level, steps), seconds: 6);
        var details = $"A step of level {level.Number}, with {level.AllPieces.Count() + 1} pieces: {game:F2} us; "
            + $"of the bare world: {bare:F2} us";
        return [new Figure("step", game / bare, 5, details)];
    }

    private static double FlyInGame(Replay replay, Pilot pilot)
    {
        var routine = pilot.Play(replay.Level.Solution!, new Flight(), orbitSteps: 1, beforeLaunch: null);
        var body = replay.Flow.Body;
        replay.Run.Until(() => body.IsUnderWay);

        var (total, frames) = (TimeSpan.Zero, 0);
        while (routine.IsRunning)
        {
            var start = Stopwatch.GetTimestamp();
            replay.Run.Frames();
            // The frame in which the flight ends may hold fewer than 12 steps, so it is left out
            // of both the time and the count.
            if (body.IsUnderWay)
                (total, frames) = (total + Stopwatch.GetElapsedTime(start), frames + 1);
        }
        return total.TotalMicroseconds / (frames * StepsPerFrame);
    }

    // Nothing but gravity acts here, from where the pieces start. What scenery carries goes round its pivot.
    private static double FlyBare(Level level, int steps)
    {
        RoundSpec[] pieces = [level.Start, .. level.AllPieces.OfType<RoundSpec>()];
        var world = new World(AetherVector.Zero);
        var bodies = pieces.ToDictionary(
            piece => piece, piece => world.CreateCircle(piece.Radius, 1, ToAether(piece.At), BodyType.Kinematic));
        // Sensors do not push back, so the body flies on through a piece and keeps its course for
        // all the steps.
        foreach (var piece in bodies.Values)
            piece.FixtureList[0].IsSensor = true;
        var carried = level.Pieces.OfType<ScenerySpec>()
            .SelectMany(scenery => scenery.Carries.OfType<RoundSpec>(), (scenery, piece) =>
                (bodies[piece], ToAether(scenery.At), float.DegreesToRadians(scenery.Speed)))
            .ToArray();

        var direction = Angles.ToDirection(level.Solution!.Aim);
        var muzzle = level.Start.At + direction * Launcher.MuzzleDistance;
        var body = world.CreateCircle(FlyingBody.Radius, 1, ToAether(muzzle), BodyType.Dynamic);
        (body.Mass, body.LinearVelocity) = (1, ToAether(direction * level.Start.Speed));
        var pulls = pieces.Where(piece => piece.Mass > 0).Select(piece => (ToAether(piece.At), piece.Mass)).ToArray();

        // The first step also makes the library's buffers.
        world.Step(GameTime.StepDuration);
        var start = Stopwatch.GetTimestamp();
        for (var step = 0; step < steps; step++)
        {
            // The velocity of a turn about the pivot, at right angles to the arm: a piece 2 to the
            // right of it, at 1 radian per second, gets (0, 2). It is set anew in each step
            // because the arm has turned.
            foreach (var (piece, pivot, speed) in carried)
                piece.LinearVelocity = new AetherVector(pivot.Y - piece.Position.Y, piece.Position.X - pivot.X) * speed;
            var force = AetherVector.Zero;
            foreach (var (place, mass) in pulls)
            {
                var offset = place - body.Position;
                var distance = offset.Length();
                // The offset over the cube of the distance makes a pull that falls with its
                // square. Nearer than 0.25 the pull is dropped, since it would grow without bound
                // and divide by zero at the centre.
                if (distance >= 0.25f)
                    force += offset * (Playfield.G * GameTime.StepDuration * mass / (distance * distance * distance));
            }
            body.ApplyForce(force);
            world.Step(GameTime.StepDuration);
        }
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / steps;
    }

    private static AetherVector ToAether(Vector2 vector) => new(vector.X, vector.Y);
}
