using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>A number of like particles, thrown out from one point.</summary>
/// <param name="Reach">How far the farthest one travels.</param>
internal sealed record Spray(Sprite Sprite, int Count, float Seconds, float Reach, float StartSize, float EndSize)
{
    /// <summary>The width of the fan, in degrees.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>1 fades over the whole life, 2 over its second half, and so on.</summary>
    public float Staying { get; init; } = 2;

    public float Delay { get; init; }

    /// <summary>How far along the heading the point lies.</summary>
    public float Ahead { get; init; }

    /// <summary>How far from the point they begin.</summary>
    public float Rim { get; init; }

    /// <summary>Falls in on the point instead.</summary>
    public bool IsInward { get; init; }
}

/// <summary>
/// The scene's pool of particles. They run on real time, so a burst plays out behind a panel that pauses.
/// </summary>
internal sealed class Sparks : Component
{
    private const int Capacity = 160;

    private static readonly RunLocal<Sparks?> Current = new(() => null);

    private readonly Particle[] _particles = new Particle[Capacity];

    // Its own generator, so that no effect can change what the game draws from GameRandom.
    private readonly Random _random = new(1);

    /// <param name="at">Gives the burst its place, heading and size.</param>
    public static void Emit(Burst burst, Transform at, Color color)
    {
        if (!Current.Value.IsAlive())
            Current.Value = new SceneObject("Sparks").Add<Sparks>();
        foreach (var spray in burst.Sprays)
            Current.Value.Emit(spray, at, color);
    }

    protected override void Update()
    {
        foreach (ref var particle in _particles.AsSpan())
        {
            if (particle.Spray is not null)
                particle.Advance(GameTime.UnscaledDelta);
        }
    }

    private void Emit(Spray spray, Transform at, Color color)
    {
        // A large piece gets a wider burst, but not in proportion, or it would fill the screen.
        var (emitted, size) = (0, MathF.Sqrt(at.Scale.X));
        foreach (ref var particle in _particles.AsSpan())
        {
            if (emitted == spray.Count)
                return;
            if (particle.Spray is not null)
                continue;

            var angle = at.Angle + spray.Spread * ((emitted++ + _random.NextSingle()) / spray.Count - 0.5f);
            var vigour = spray.Count == 1 ? 1 : float.Lerp(0.35f, 1, _random.NextSingle());
            var renderer = particle.Renderer ?? SceneObject.Show(spray.Sprite, Depth.Sparks);
            (renderer.Sprite, renderer.Enabled, renderer.Transform.LocalAngle) = (spray.Sprite, true, angle);
            particle = new Particle
            {
                Renderer = renderer,
                Spray = spray,
                Origin = at.ToWorld(Vector3.UnitX * spray.Ahead).AsVector2()
                    + Figures.Polar(spray.Rim * at.Scale.X, angle),
                Travel = Figures.Polar(spray.Reach * vigour * size, angle),
                Size = size,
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
        public float Size, Age, Life;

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
            Renderer.Transform.Resize(Size * float.Lerp(Spray.StartSize, Spray.EndSize, eased));
            Renderer.Color = Age < 0
                ? Color.Clear
                : Color.Paled(0.7f * MathF.Pow(left, 5)).Faded(Math.Min(1, left * Spray.Staying));
            Renderer.Transform.SkipInterpolation();
        }
    }
}
