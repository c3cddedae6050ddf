using TarnCore;

namespace Tarn.Modules;

/// <summary>The base of components that pick targets for a skill.</summary>
public class TargetFinder : Component;

/// <summary>Lists the objects around a centre, unsorted and once for each of their 2D colliders in reach.</summary>
public class RadiusTargetFinder2D : TargetFinder
{
    public LayerMask mask;
    public IntStat maxTargets = new();
    public FloatStat radius = new();
    public WiredEvent<SceneObject> OnEachTargetFound = new();

    public List<SceneObject> FindTargets() => FindTargetsFromCenter(SceneObject);

    /// <param name="center">A scene object or any of its components.</param>
    public List<SceneObject> FindTargetsFromCenter(object center)
    {
        var targets = new List<SceneObject>();
        foreach (var collider in SkillAPI.InCircle(center.RequireSceneObject().Transform, radius, mask))
        {
            if (targets.Count >= maxTargets.Value)
                break;
            Log.Info($"Found target: {collider.Name}");
            targets.Add(collider.SceneObject);
            OnEachTargetFound.Invoke(collider.SceneObject);
        }
        return targets;
    }
}
