namespace Lumavex.Engine.Audio;

/// <summary>Sound that belongs to no object.</summary>
public static class Sound
{
    private static readonly RunLocal<float> Master = new(() => 1);

    /// <summary>Scales all sound, from 0 to 1.</summary>
    public static float MasterVolume
    {
        get => Master.Value;
        set
        {
            Master.Value = Math.Clamp(value, 0, 1);
            Output?.MasterVolume = Master.Value;
        }
    }

    internal static IAudioOutput? Output => Run.Current.Host.Audio;

    /// <summary>Plays a clip to its end, whatever becomes of the scene.</summary>
    public static void Play(AudioClip clip, float volume = 1, float pitch = 1) => Output?.PlayOnce(clip, volume, pitch);
}
