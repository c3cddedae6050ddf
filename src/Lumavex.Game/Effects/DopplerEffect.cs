/*
 * Drives one looping flight sound from where the body is and how fast it moves. Each frame eases
 * the audio source toward the volume and pitch targets first, then works out new targets from the
 * nearest planet, so a new target is heard from the next frame on.
 */
using Lumavex.Engine.Audio;
using Lumavex.Engine.Physics;

namespace Lumavex.Game;

/// <summary>Makes the flight sound louder and higher as the body rushes past a planet.</summary>
public sealed class DopplerEffect : Component
{
    private const float LowestPitch = 0.0001f;

    // With room for a whole level, so that it does not grow in flight.
    private readonly List<Collider2D> _nearby = new(64);

    public bool muted;
    public Transform? player;
    public float detectionRadius = 10;
    public LayerMask planetLayer;
    public float maxVolume = 1;
    public float minPitch = 0.5f;
    public float maxPitch = 2;
    public float requireVelocity = 0.1f;
    public float volumeLerpSpeed = 1;
    public float pitchLerpSpeed = 1;
    public AudioSource audioSource = null!;
    public float targetVolume;
    public float targetPitch = 1;

    public void SetMuted(bool value) => muted = value;

    protected override void BeforeFirstFrame() => audioSource = Require<AudioSource>();

    protected override void Update()
    {
        // Targets set further down last frame are overwritten here before the easing, so muting
        // fades the sound out even while the body flies near planets.
        if (muted)
            (targetVolume, targetPitch) = (0, 1);
        audioSource.Volume = Ease(audioSource.Volume, targetVolume, volumeLerpSpeed);
        audioSource.Pitch = MathF.Max(LowestPitch, Ease(audioSource.Pitch, targetPitch, pitchLerpSpeed));

        if (!player.IsAlive())
            return;
        var speed = player.Require<Rigidbody2D>().Velocity.Length();
        if (speed < requireVelocity || DistanceToNearestPlanet(player.Position2D) is not { } distance)
            return;

        // A planet 5 away with a radius of 10 gives 0.5. The zero check avoids dividing by zero,
        // and the clamp covers a collider that overlaps the circle while its centre lies outside
        // it.
        var closeness = detectionRadius == 0 ? 0 : Math.Clamp(1 - distance / detectionRadius, 0, 1);
        targetVolume = maxVolume * closeness;
        // With the default pitches, closeness 0.5 at speed 4 caps the share at 1 and gives 2; a
        // share under a third would fall below 1 and is held there.
        targetPitch = MathF.Max(1, float.Lerp(minPitch, maxPitch, Math.Clamp(closeness * speed, 0, 1)));
    }

    private static float Ease(float from, float to, float speed) =>
        float.Lerp(from, to, Math.Clamp(GameTime.Delta * speed, 0, 1));

    private float? DistanceToNearestPlanet(Vector2 position)
    {
        Physics2D.OverlapCircle(position, detectionRadius, planetLayer, _nearby);
        var smallest = float.PositiveInfinity;
        foreach (var planet in _nearby)
            smallest = MathF.Min(smallest, Vector2.Distance(position, planet.Transform.Position2D));
        return _nearby.Count > 0 ? smallest : null;
    }
}
