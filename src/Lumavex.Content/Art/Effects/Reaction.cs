using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>
/// What the player sees and hears when something happens at this object: a jolt, a burst and a sound.
/// </summary>
public sealed class Reaction : Component
{
    private const float JoltSeconds = 0.45f;

    [Stored]
    internal Burst? Burst;

    private float _joltLeft;

    public AudioClip? Clip { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The share by which the object swells before it settles again.</summary>
    public float Jolt { get; set; }

    public void Play()
    {
        _joltLeft = JoltSeconds;
        if (Burst is not null)
            Sparks.Emit(Burst, Transform, Color);
        if (Clip is not null)
            Sound.Play(Clip);
    }

    protected override void Update()
    {
        if (_joltLeft <= 0)
            return;
        _joltLeft = Math.Max(0, _joltLeft - GameTime.UnscaledDelta);
        var left = _joltLeft / JoltSeconds;
        Transform.Resize(1 + Jolt * left * left * float.SinPi(3 * left));
    }
}
