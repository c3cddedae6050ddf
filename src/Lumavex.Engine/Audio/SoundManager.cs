namespace Lumavex.Engine.Audio;

/// <summary>The loudspeaker as a component, so that scene content can refer to it and wire events to it.</summary>
public sealed class SoundManager : Component
{
    public void SetMasterVolume(float volume) => Sound.MasterVolume = volume;

    public void Play(AudioClip clip) => Sound.Play(clip);
}
