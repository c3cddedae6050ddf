using Lumavex.Engine.UI;

namespace Lumavex.Engine;

/// <summary>
/// Replaces the loaded scenes behind a loading scene that fades in and out. The component stands in that loading
/// scene and names what is to fade.
/// </summary>
/// <remarks>When the destination cannot be built, the curtain lifts on the scenes that were there.</remarks>
public sealed class SceneTransition : Component
{
    private static readonly RunLocal<Journey?> Current = new(() => null);

    public static bool IsUnderWay => Current.Value is not null;

    /// <summary>The destination of the transition that is under way, or null.</summary>
    public static string? SceneToLoadName => Current.Value?.Destination;

    public CanvasGroup? Curtain { get; set; }

    /// <summary>Starts a transition, unless one is under way. The player's input is blocked until it ends.</summary>
    /// <exception cref="ArgumentException">The catalog lacks the destination or the loading scene.</exception>
    public static void Load(string sceneName, TransitionSettings? settings = null)
    {
        if (IsUnderWay)
            return;
        settings ??= new TransitionSettings();
        Scenes.Catalog.Require(sceneName);
        Scenes.Load(settings.LoadingSceneName, SceneLoadMode.Additive);

        var shield = Canvas.Create("Scene transition", sortingOrder: int.MaxValue);
        shield.SceneObject.KeepAcrossScenes();
        shield.Add(new Image { Color = Graphics.Color.Clear });
        shield.Add(new PlayBlocker());
        Current.Value = shield.Add(new Journey(sceneName, settings));
    }

    protected override void WhenCreated() => Curtain?.Alpha = 0;

    /// <summary>The steps of one transition, on an object that outlives the scenes involved.</summary>
    private sealed class Journey(string destination, TransitionSettings settings) : Component
    {
        public string Destination => destination;

        protected override void WhenCreated() => StartRoutine(Travel());

        protected override void WhenDestroyed() => Current.Value = null;

        private static IEnumerable<Wait> Fade(CanvasGroup? curtain, float from, float to, float seconds)
        {
            for (var elapsed = 0f; elapsed < seconds;)
            {
                yield return Wait.NextFrame;
                elapsed += GameTime.UnscaledDelta;
                curtain?.Alpha = float.Lerp(from, to, Easing.Smooth(elapsed / seconds));
            }
            curtain?.Alpha = to;
        }

        private IEnumerator<Wait> Travel()
        {
            yield return Wait.RealSeconds(settings.BeforeEntryFade);
            var loadingScene = Scenes.Loaded.LastOrDefault(scene => scene.Name == settings.LoadingSceneName);
            var curtain = Scenes.Find<SceneTransition>()?.Curtain;
            foreach (var wait in Fade(curtain, 0, 1, settings.EntryFade))
                yield return wait;

            // The curtain is drawn whole at the end of this frame, before the destination replaces what it covers.
            if (settings.AfterEntryFade > 0)
                yield return Wait.RealSeconds(settings.AfterEntryFade);

            Run.Current.Scenes.QueueLoad(destination, SceneLoadMode.Single, activate: true, spared: loadingScene);
            yield return Wait.RealSeconds(settings.BeforeExitFade);
            foreach (var wait in Fade(curtain, 1, 0, settings.ExitFade))
                yield return wait;

            if (loadingScene is not null)
                Scenes.Unload(loadingScene);
            SceneObject.Destroy();
            Log.Info($"The curtain is up on {Scenes.Active}.");
        }
    }
}
