using Lumavex.Engine.Feedbacks;

namespace Tarn.Modules;

/// <summary>Puts a short-lived copy of a feedback's template somewhere. It must be set to play by itself.</summary>
public static class SceneObjectFeedbackExtension
{
    /// <summary>As a period: for as long as the feedback lasts.</summary>
    public const float WholeDuration = -1;

    private const float Grace = 0.1f;

    public static void PlayFeedback(this SceneObject? template) => template.PlayFeedback(Vector3.Zero);

    public static void PlayFeedback(this SceneObject? template, Vector3 position) =>
        template.PlayFeedback(position, Quaternion.Identity);

    public static void PlayFeedback(this SceneObject? template, Vector3 position, Quaternion rotation) =>
        template.PlayFeedback(position, rotation, null);

    public static void PlayFeedback(this SceneObject? template, Transform parent) =>
        template?.PlayFeedback(parent.Position, parent.Rotation, parent);

    public static void PlayFeedback(
        this SceneObject? template, Vector3 position, Quaternion rotation, Transform? parent) =>
        template.PlayFeedback(position, rotation, parent, WholeDuration);

    public static void PlayFeedback(
        this SceneObject? template, Vector3 position, Quaternion rotation, Transform? parent, float period)
    {
        if (!template.IsAlive())
            return;

        // Asked first, so that a template without a player leaves no copy behind.
        if (period == WholeDuration)
            template.Require<FeedbackPlayer>();
        template.Copy(position, rotation, parent).DestroyAfterPeriod(period);
    }

    internal static void DestroyAfterPeriod(this SceneObject copy, float period) =>
        copy.DestroyAfter((period == WholeDuration ? copy.Require<FeedbackPlayer>().TotalDuration : period) + Grace);
}
