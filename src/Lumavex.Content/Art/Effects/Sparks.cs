using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>A number of like particles, thrown out from one point.</summary>
/// <param name="Reach">How far the farthest one travels.</param>
internal sealed record Spray(Sprite Sprite, int Count, float Seconds, float Reach, float StartSize, float EndSize)
{
    /// <summary>The width of the fan, in degrees.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>How far the colour is mixed with white at birth.</summary>
    public float Heat { get; init; } = 0.8f;

    /// <summary>1 fades over the whole life, 2 over its second half, and so on.</summary>
    public float Staying { get; init; } = 2;

    public float Delay { get; init; }

    /// <summary>Falls in on the point instead.</summary>
    public bool IsInward { get; init; }
}

/// <summary>The scene's pool of particles. They run on real time, so a burst plays out behind a panel that pauses.</summary>
internal sealed class Sparks : Component
{
    private const int Capacity = 160;

    private static readonly RunLocal<Sparks?> Current = new(() => null);

    private readonly Particle[] _particles = new Particle[Capacity];

    // Its own generator, so that no effect can change what the game draws from GameRandom.
    private readonly Random _random = new(1);

    public static void Emit(ReadOnlySpan<Spray> sprays, Vector2 origin, float heading, Color color)
    {
        if (!Current.Value.IsAlive())
            Current.Value = new SceneObject("Sparks").Add<Sparks>();
        foreach (var spray in sprays)
            Current.Value!.Emit(spray, origin, heading, color);
    }

    protected override void Update()
    {
        foreach (ref var particle in _particles.AsSpan())
        {
            if (particle.Spray is not null)
                particle.Advance(GameTime.UnscaledDelta);
        }
    }

    private void Emit(Spray spray, Vector2 origin, float heading, Color color)
    {
        var emitted = 0;
        foreach (ref var particle in _particles.AsSpan())
        {
            if (emitted == spray.Count)
                return;
            if (particle.Spray is not null)
                continue;

            var angle = heading + spray.Spread * ((emitted++ + _random.NextSingle()) / spray.Count - 0.5f);
            var vigour = spray.Count == 1 ? 1 : float.Lerp(0.35f, 1, _random.NextSingle());
            var renderer = particle.Renderer ?? SceneObject.Show(spray.Sprite, Depth.Sparks);
            (renderer.Sprite, renderer.Enabled, renderer.Transform.LocalAngle) = (spray.Sprite, true, angle);
            particle = new Particle
            {
                Renderer = renderer,
                Spray = spray,
                Origin = origin,
                Travel = Figures.Polar(spray.Reach * vigour, angle),
                Color = color,
                Age = -spray.Delay,
                Life = spray.Seconds * (0.5f + vigour / 2),
            };
            particle.Advance(0);
        }
    }

    private struct Particle
    {
        public SpriteRenderer Renderer;

        /// <summary>Null while the slot is free.</summary>
        public Spray? Spray;

        public Vector2 Origin, Travel;
        public Color Color;
        public float Age, Life;

        public void Advance(float seconds)
        {
            Age += seconds;
            if (Age >= Life)
            {
                (Spray, Renderer.Enabled) = (null, false);
                return;
            }

            var left = 1 - Math.Max(0, Age) / Life;
            var eased = 1 - left * left * left;
            Renderer.Transform.LocalPosition2D = Origin + Travel * (Spray!.IsInward ? eased - 1 : eased);
            Renderer.Transform.Resize(float.Lerp(Spray.StartSize, Spray.EndSize, eased));
            Renderer.Color = Age < 0 ? Color.Clear : Color.Paled(Spray.Heat * MathF.Pow(left, 5)).Faded(Math.Min(1, left * Spray.Staying));
            Renderer.Transform.SkipInterpolation();
        }
    }
}
