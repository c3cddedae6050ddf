using TarnCore;

namespace Tarn.SkillAPI;

/// <summary>A part of a <see cref="TarnSkill"/>.</summary>
public class TarnSkillBehaviour : Component
{
    /// <summary>Set by the skill when it is created.</summary>
    public TarnSkill? master;
}

/// <summary>Fires its skill, for a wired event, a button or a graph.</summary>
public class TarnSkillTrigger : TarnSkillBehaviour
{
    public void Trigger() => (master ?? throw new MissingComponentException(SceneObject, typeof(TarnSkill))).Trigger();
}

/// <summary>Holds its skill back until the scene lets it pass.</summary>
public class TarnSkillLimiter : TarnSkillBehaviour
{
    public bool passed;

    /// <summary>Raised after each use of the skill. It does not clear <see cref="passed"/> by itself.</summary>
    public WiredEvent onReset = new();
}

/// <summary>Raises one of the things that its skill does.</summary>
public class TarnSkillExecutor : TarnSkillBehaviour
{
    public WiredEvent<SceneObject> onExecute = new();
    public float executeDelay;

    /// <summary>A delayed execution happens even if the executor is destroyed meanwhile.</summary>
    public void Execute(SceneObject target) => TarnUtils.RunAfterSeconds(() => onExecute.Invoke(target), executeDelay);
}
