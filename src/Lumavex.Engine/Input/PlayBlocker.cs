namespace Lumavex.Engine;

/// <summary>Marks something that covers the play, such as a popup or a video, for as long as it is running.</summary>
/// <remarks>Its graphics already catch the pointer; this is how the play knows to leave the keys alone too.</remarks>
public sealed class PlayBlocker : Component
{
    private static readonly RunLocal<List<PlayBlocker>> Running = new(() => []);

    public static bool IsAnyRunning => Running.Value.Count > 0;

    protected override void WhenEnabled() => Running.Value.Add(this);

    protected override void WhenDisabled() => Running.Value.Remove(this);
}
