namespace Lumavex.Engine.Audio;

/// <summary>
/// Plays one clip at a time, with a volume and pitch that can change meanwhile. Disabling it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private IVoice? _voice;
    private double _endsAt;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayWhenEnabled { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _voice?.Adjust(field, Pitch);
        }
    } = 1;

    /// <summary>The playing speed: 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = value;
            _voice?.Adjust(Volume, field);
        }
    } = 1;

    /// <summary>
    /// How far the source counts as placed in the world, from 0 to 1. The mono output does not use it.
    /// </summary>
    public float SpatialBlend { get; set; }

    public bool IsPlaying => GameTime.RealTime < _endsAt;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;
        _voice = Sound.Output?.Play(Clip, Volume, Pitch, Loop);
        _endsAt = Loop ? double.PositiveInfinity : GameTime.RealTime + Clip.Duration / Pitch;
    }

    public void Stop()
    {
        _voice?.Stop();
        (_voice, _endsAt) = (null, 0);
    }

    protected override void WhenEnabled()
    {
        if (PlayWhenEnabled)
            Play();
    }

    protected override void WhenDisabled() => Stop();
}
