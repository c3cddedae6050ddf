namespace Lumavex.Engine;

/// <summary>Marks something that covers the play, such as a popup or a video, for as long as it is running.</summary>
/// <remarks>Its graphics already catch the pointer; this is how the play knows to leave the keys alone too.</remarks>
public sealed class PlayBlocker : Component
{
    private static readonly RunLocal<List<PlayBlocker>> Running = new(() => []);

    public static bool IsAnyRunning => Running.Value.Count > 0;

    /// <summary>Whether a blocker is running, and the newest one is not on or above that object.</summary>
    public static bool Covers(Transform target) =>
        Running.Value is [.., var newest] && !target.IsWithin(newest.Transform);

    protected override void WhenEnabled() => Running.Value.Add(this);

    protected override void WhenDisabled() => Running.Value.Remove(this);
}
