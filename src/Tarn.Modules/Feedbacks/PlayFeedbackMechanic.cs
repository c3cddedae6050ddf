using Lumavex.Engine.Feedbacks;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Plays one feedback of an actor, or a clone of it, where it stands or somewhere else.</summary>
public class PlayFeedbackMechanic : Mechanic
{
    public FeedbackPlayer? feedback;
    public bool cloneFeedback;
    public bool followTarget;

    /// <summary>Without cloning, this destroys the mechanic's own feedback.</summary>
    public bool destroyAfterPlay;

    public FeedbackPlayer GetOrCloneFeedback()
    {
        if (!feedback.IsAlive())
            throw new InvalidOperationException($"{this} has no feedback.");
        return cloneFeedback ? feedback.Copy(feedback.Transform.Position, feedback.Transform.Rotation) : feedback;
    }

    public void PlayFeedback() => Play(GetOrCloneFeedback());

    public void PlayFeedbackAtPosition(Vector3 position) => Play(PlacedAt(position));

    /// <param name="target">A scene object or any of its components.</param>
    public void PlayFeedbackAt(object target)
    {
        var place = target.RequireSceneObject().Transform;
        var player = PlacedAt(place.Position);
        if (followTarget)
            player.Transform.SetParent(place);
        Play(player);
    }

    private FeedbackPlayer PlacedAt(Vector3 position)
    {
        var player = GetOrCloneFeedback();
        player.Transform.Position = position;
        player.Transform.SkipInterpolation();
        return player;
    }

    private void Play(FeedbackPlayer player)
    {
        player.Play();
        if (destroyAfterPlay)
            player.SceneObject.DestroyAfter(player.TotalDuration);
    }
}
