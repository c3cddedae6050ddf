namespace Lumavex.Engine;

/// <summary>The loading scene of a <see cref="SceneTransition"/>, and its timing in seconds of real time.</summary>
public sealed record TransitionSettings
{
    public const string DefaultLoadingScene = "LoadingFade";

    public string LoadingSceneName { get; init; } = DefaultLoadingScene;

    public float BeforeEntryFade { get; init; }

    public float EntryFade { get; init; } = 0.25f;

    public float AfterEntryFade { get; init; } = 0.1f;

    public float BeforeExitFade { get; init; } = 0.25f;

    public float ExitFade { get; init; } = 0.2f;
}
