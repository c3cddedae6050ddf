using Lumavex.Engine.Audio;

namespace Lumavex.Content;

/// <summary>
/// Silences a sound whose volume is steered on game time, which would otherwise drone on through a pause.
/// </summary>
internal sealed class HushInPause : Component
{
    public AudioSource Source { get; set; } = null!;

    protected override void AfterUpdate()
    {
        if (GameTime.Scale == 0)
            Source.Volume = 0;
    }
}
