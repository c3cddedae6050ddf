using Lumavex.Engine.Feedbacks;
using TarnCore;

namespace Tarn.Modules;

/// <summary>A registered feedback, with the duration that it had then.</summary>
public sealed record FeedbackData(string feedbackName, FeedbackPlayer feedbackPlayer, float duration);

/// <summary>Knows the feedback players on and below its object by name, and plays them or clones of them.</summary>
/// <remarks>A name that is not registered gets a warning, plays nothing and lasts 0 seconds.</remarks>
public class FeedbackManager : SingletonBehaviour<FeedbackManager>
{
    public List<FeedbackData> feedbacks = [];

    public override void Init() => instance = this;

    /// <summary>Registers the active players anew.</summary>
    public void UpdateFeedbacks()
    {
        feedbacks.Clear();
        foreach (var player in SceneObject.GetAllInChildren<FeedbackPlayer>())
        {
            player.RecomputeTotalDuration();
            feedbacks.Add(new FeedbackData(player.Name, player, player.TotalDuration));
        }
    }

    /// <summary>The first entry of exactly that name, or null.</summary>
    public FeedbackData? GetFeedbackData(string name) => feedbacks.Find(data => data.feedbackName == name);

    public float GetFeedbackDuration(string name) => FindOrWarn(name)?.duration ?? 0;

    public void PlayFeedbackNoClone(string name) => FindOrWarn(name)?.feedbackPlayer.Play();

    /// <param name="period">Seconds until the clone goes; by default, as long as it plays.</param>
    public void PlayFeedback(
        string name,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        float period = SceneObjectFeedbackExtension.WholeDuration)
    {
        if (FindOrWarn(name)?.feedbackPlayer is not { } player || !player.IsAlive())
            return;

        var clone = player.Copy(parent);
        // Turned as well as kept turned: the keeper takes the world rotation it finds before its first frame.
        (clone.Transform.Position, clone.Transform.Rotation) = (position, rotation);
        clone.Transform.SkipInterpolation();
        clone.Initialize(force: false);
        clone.Play();
        clone.SceneObject.Add<IgnoreParentRotation>().rotation = rotation;
        clone.SceneObject.DestroyAfterPeriod(period);
    }

    public void DestroyFeedback(SceneObject feedback) => feedback.Destroy();

    protected override void WhenCreated()
    {
        base.WhenCreated();
        UpdateFeedbacks();
        Log.Info($"NetworkFeedbackManager Created: {feedbacks.Count}");
    }

    private FeedbackData? FindOrWarn(string name)
    {
        var data = GetFeedbackData(name);
        if (data is null)
            Log.Warning($"No feedback named \"{name}\" is registered.");
        return data;
    }
}
