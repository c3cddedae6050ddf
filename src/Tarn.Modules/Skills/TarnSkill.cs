using TarnCore;

namespace Tarn.SkillAPI;

/// <summary>A skill of an actor, made of the parts that are on and below its object when it is created.</summary>
public class TarnSkill : Mechanic
{
    public List<TarnSkillTrigger> triggers = [];
    public List<TarnSkillLimiter> limiters = [];
    public List<TarnSkillExecutor> executors = [];

    /// <summary>If every limiter has passed, runs the executors on the actor's root and resets the limiters.</summary>
    public void Trigger()
    {
        if (limiters.Exists(static limiter => !limiter.passed))
            return;
        foreach (var executor in executors)
            executor.Execute(RequiredOwner.SceneObject);
        foreach (var limiter in limiters)
            limiter.onReset.Invoke();
    }

    protected override void WhenCreated()
    {
        triggers = Adopt<TarnSkillTrigger>();
        limiters = Adopt<TarnSkillLimiter>();
        executors = Adopt<TarnSkillExecutor>();
    }

    private List<T> Adopt<T>() where T : TarnSkillBehaviour
    {
        var parts = SceneObject.GetAllInChildren<T>(includeInactive: true);
        foreach (var part in parts)
            part.master = this;
        return parts;
    }
}
