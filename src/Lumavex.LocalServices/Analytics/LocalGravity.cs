/*
 * Writes Gravity's calls to the JSON lines file, as settings.Gravity allows. Steps go through
 * Note, which is silent unless the mode is Work; reports go through Report, which throws in Fail.
 * The component from CreateHost adds scene loads to the same log.
 */
using Lumavex.Engine.Java;
using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>Stands in for Gravity.</summary>
internal sealed class LocalGravity(JsonLinesFile file, LocalServicesSettings settings, JavaThread callbacks)
    : LocalTracker("gravity", file), IGravityAnalytics
{
    protected override ServiceMode Mode => settings.Gravity;

    public Component CreateHost() => new SceneWatcher(this);

    public void Start(string accessToken, string clientId, bool isDebug, string channel) =>
        Note(new { clientId, isDebug, channel });

    /// <summary>
    /// The answer is posted to the callback thread, so it does not arrive inside this call. In
    /// Stall neither callback method is called. The openId is kept out of the note.
    /// </summary>
    public void Initialize(
        string clientId,
        string nickname,
        int version,
        string openId,
        bool syncAttribution,
        IInitializeCallback callback)
    {
        Note(new { clientId, nickname, version, syncAttribution });
        if (Mode == ServiceMode.Work)
            callbacks.Post(() => callback.onSuccess(new Dictionary<string, object>()));
        else if (Mode == ServiceMode.Fail)
            callbacks.Post(() => callback.onFailed(SetToFail));
    }

    public void TrackNativeAppAdShow(
        string unionType, string placementId, string sourceId, string adType, string adnType, float ecpm) =>
        Report(null, new { unionType, placementId, sourceId, adType, adnType, ecpm });

    public void TrackAppRegister() => Report(null, null);

    public void BindThinkingData(string accountId, string distinctId) => Note(new { accountId, distinctId });

    public void Flush() => Note();

    private void NoteScene(Scene scene, SceneLoadMode mode)
    {
        // Checked at each load, so EnableAutoTrack also takes effect after the host was created.
        // The call name is given outright, or the log would say NoteScene.
        if (AutoTracked.HasFlag(AutoTrackEvents.SceneLoad))
            Note(name: scene.Name, call: nameof(AutoTrackEvents.SceneLoad));
    }

    private sealed class SceneWatcher(LocalGravity gravity) : Component
    {
        protected override void WhenCreated()
        {
            SceneObject.KeepAcrossScenes();
            Scenes.SceneLoaded += gravity.NoteScene;
        }

        /// <summary>
        /// Undoes the subscription, which would otherwise keep this LocalGravity referenced and
        /// noting scenes after its host is gone.
        /// </summary>
        protected override void WhenDestroyed() => Scenes.SceneLoaded -= gravity.NoteScene;
    }
}
