using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

/// <summary>
/// The edge of an orbit planet's catch, inside which a pass is caught: waiting, bright while the planet holds the body,
/// and faint once it has let go. It marks a field and not a lane, since the body circles wherever it passed.
/// </summary>
public sealed class OrbitLook : Component
{
    private const float Waiting = 0.7f, Holding = 1, Spent = 0.16f;
    private const float FadeRate = 7;

    private static readonly Sprite Field = Picture("Orbit catch", 1,
        Disc(1, Hues.Orbit.Faded(0.05f)),
        Ring(0.96f, 0.08f, Hues.Orbit.Faded(0.08f)),
        DashedRing(1, 0.02f, Hues.Orbit.Paled(0.4f), dashes: 36, filled: 0.55f));

    [Stored]
    private SpriteRenderer _ring = null!;

    private float _wanted = Waiting;

    public void Capture() => Become(Holding, Sounds.Capture);

    public void LetGo() => Become(Spent, Sounds.Release);

    internal static OrbitLook AddTo(SceneObject look, float radius)
    {
        var ring = look.Show(Field, Depth.Halo, Color.White.Faded(Waiting)).Scaled(radius).Spinning(6);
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
