/*
 * Times the game's path preview against a plain loop over arrays. SetUp finds an aim whose preview
 * runs to full length, copies the simulator's places, strengths and reaches, and checks that both
 * ways end at the same point. Measure then runs the two benchmark methods and divides their
 * medians.
 */
using BenchmarkDotNet.Attributes;
using Lumavex.Game;

namespace Lumavex.Bench;

/// <summary>A preview of full length among the busiest level's pieces, against the same sums over arrays.</summary>
public class Preview
{
    private const int Length = AttractSimulator.MostPoints;

    private readonly Vector2[] _points = new Vector2[Length];
    private Replay _replay = null!;
    private AttractSimulator _simulator = null!;
    private Vector2[] _places = [];
    private float[] _strengths = [], _reaches = [];
    private Vector2 _muzzle;

    [GlobalSetup]
    public void SetUp()
    {
        _replay = new Replay(Levels.Busiest);
        _simulator = _replay.Flow.Launcher.Preview.Simulator;
        // First stops at the first aim that fits, which leaves the flow at that aim and the
        // simulator with its path; the lines below read from both. With no such aim it throws.
        _ = Enumerable.Range(0, 360).First(aim =>
        {
            _replay.Flow.Aim = aim;
            return Game() == Length;
        });

        _muzzle = _simulator.Player.Transform.Position2D;
        _places = [.. _simulator.Stars.Select(star => star.Transform.Position2D)];
        _strengths = [.. _simulator.Stars.Select(star => Playfield.G * star.mass)];
        _reaches = [.. _simulator.Stars.Select(star => star.maxDistance.Value)];
        if (PlainLoop() != Length || Vector2.Distance(_points[^1], _simulator.position) > 0.01f)
            throw new InvalidOperationException("The plain loop takes another path.");
    }

    [GlobalCleanup]
    public void CleanUp() => _replay.Dispose();

    [Benchmark]
    public int Game()
    {
        _simulator.Simulation();
        return _simulator.lineRenderer.Points.Count;
    }

    [Benchmark]
    public int PlainLoop()
    {
        var (position, velocity, dt) = (_muzzle, _simulator.velocityStart, _simulator.dt);
        for (var step = 0; step < Length; step++)
        {
            var acceleration = Vector2.Zero;
            for (var i = 0; i < _places.Length; i++)
            {
                var offset = _places[i] - position;
                var squared = offset.LengthSquared();
                // Too near a star the path ends, and step is then the number of points written.
                if (squared < 0.6f * 0.6f)
                    return step;
                // With strength 8 and an offset of (0, 2), squared is 4 and the divisor 8, so the
                // star adds (0, 2), a pull of 8 / 2².
                if (_strengths[i] > 0 && squared <= _reaches[i] * _reaches[i])
                    acceleration += offset * (_strengths[i] / (squared * MathF.Sqrt(squared)));
            }
            // The velocity changes first and the new one moves the point; the other order would
            // give another path.
            velocity += acceleration * dt;
            _points[step] = position += velocity * dt;
        }
        return Length;
    }

    internal static Figure[] Measure()
    {
        var times = Timing.OfMethods<Preview>();
        var (game, plain) = (times[nameof(Game)] / 1000, times[nameof(PlainLoop)] / 1000);
        var details = $"A preview of {Length} points: {game:F2} us; the plain loop: {plain:F2} us";
        return [new Figure("preview", game / plain, 2, details)];
    }
}
