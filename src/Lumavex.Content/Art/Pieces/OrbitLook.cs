using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

/// <summary>An orbit planet's ring: waiting, bright while it holds the body, and faint once it has let go.</summary>
public sealed class OrbitLook : Component
{
    private const float Waiting = 0.7f, Holding = 1, Spent = 0.16f;
    private const float FadeRate = 7;

    private static readonly Sprite Lane = Picture("Orbit lane", 1,
    [
        Ring(1, 0.2f, Hues.Orbit.Faded(0.08f)),
        Ring(1, 0.1f, Hues.Orbit.Faded(0.12f)),
        Ring(1, 0.018f, Hues.Orbit.Paled(0.35f)),
        .. Enumerable.Range(0, 6).Select(i => Disc(0.036f, Hues.Orbit.Paled(0.45f), Polar(1, i * 60))),
    ]);

    [Stored]
    private SpriteRenderer _ring = null!;

    private float _wanted = Waiting;

    public void Capture() => Become(Holding, Sounds.Capture);

    public void LetGo() => Become(Spent, Sounds.Release);

    internal static OrbitLook AddTo(SceneObject look, float radius)
    {
        var ring = look.Show(Lane, Depth.Halo, Color.White.Faded(Waiting)).Scaled(radius).Spinning(14);
        return look.Add(new OrbitLook { _ring = ring });
    }

    protected override void Update() =>
        _ring.Color = Color.White.Faded(float.Lerp(_wanted, _ring.Color.A, MathF.Exp(-FadeRate * GameTime.Delta)));

    private void Become(float brightness, AudioClip clip)
    {
        if (_wanted == brightness)
            return;
        _wanted = brightness;
        Sparks.Emit(Burst.Touch, Transform, Hues.Orbit);
        Sound.Play(clip);
    }
}
