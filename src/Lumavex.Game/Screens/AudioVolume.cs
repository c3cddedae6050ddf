/*
 * Applies the stored volume before the first frame and then follows the setting's change event,
 * from creation until destruction, when the same method is removed as listener.
 */
using Lumavex.Engine.Audio;

namespace Lumavex.Game;

/// <summary>Keeps the master volume at the player's setting.</summary>
public sealed class AudioVolume : Component
{
    public required SoundManager manager;

    protected override void WhenCreated() => SettingManager.OnAudioValueChange.AddListener(SetVolume);

    protected override void BeforeFirstFrame() => SetVolume(SettingManager.AudioValue);

    protected override void WhenDestroyed() => SettingManager.OnAudioValueChange.RemoveListener(SetVolume);

    private void SetVolume(float volume) => manager.SetMasterVolume(volume);
}
