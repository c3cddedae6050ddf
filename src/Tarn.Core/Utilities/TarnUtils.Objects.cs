/*
 * Layer mask helpers, template copying, one-shot sounds and scene changes, mostly as thin forwards
 * to the engine. The mask editors write their result back through the ref parameter, so the
 * caller's own variable changes. Both ways of changing scene end in SceneTransition.
 */
using Lumavex.Engine.Audio;

namespace TarnCore;

public sealed partial class TarnUtils
{
    public static bool IsInLayerMask(int layer, LayerMask layerMask) => layerMask.Contains(layer);

    public static void AddToLayerMask(ref LayerMask layerMask, int layer) => layerMask = layerMask.With(layer);

    public static void RemoveFromLayerMask(ref LayerMask layerMask, int layer) => layerMask = layerMask.Without(layer);

    public static bool LayerMaskIsEmpty(LayerMask layerMask) => layerMask == LayerMask.None;

    public static SceneObject? GetSceneObjectFrom(EngineObject? target) => target.GetSceneObject();

    public static SceneObject Spawn(SceneObject template, Transform? parent) => template.Copy(parent);

    public static T Spawn<T>(T template, Transform? parent) where T : Component => template.Copy(parent);

    /// <summary>Plays the clip on an object of its own, which goes when the clip has ended.</summary>
    public static AudioSource PlayClipAt(AudioClip clip, Vector3 position, float volume, float spatialBlend)
    {
        var host = new SceneObject("TempAudio");
        // Placed before Play, so that the sound starts at the requested position.
        host.Transform.Position = position;
        var source = host.Add(new AudioSource { Clip = clip, SpatialBlend = spatialBlend, Volume = volume });
        source.Play();
        // The countdown is fixed here from the clip's length: for a 2-second clip, the returned
        // source must not be used after 2 seconds.
        host.DestroyAfter(clip.Duration);
        return source;
    }

    /// <summary>Changes the scene behind the loading scene's curtain.</summary>
    public static void LoadScene(string sceneName) => SceneTransition.Load(sceneName);

    public static void ChangeScene(string sceneName) => LoadScene(sceneName);
}
