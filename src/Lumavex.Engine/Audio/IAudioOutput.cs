namespace Lumavex.Engine.Audio;

/// <summary>The host's loudspeaker. Called on the main thread.</summary>
public interface IAudioOutput
{
    /// <summary>Scales every voice, from 0 to 1.</summary>
    float MasterVolume { set; }

    IVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Plays a clip that nobody will adjust or stop, so the output is free to reuse its voice.</summary>
    void PlayOnce(AudioClip clip, float volume, float pitch) => Play(clip, volume, pitch, loop: false);
}

/// <summary>One playing of a clip. It ends by itself unless it loops, and ignores every call after its end.</summary>
public interface IVoice
{
    void Adjust(float volume, float pitch);

    void Stop();
}
