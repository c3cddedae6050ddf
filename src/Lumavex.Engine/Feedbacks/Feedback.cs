namespace Lumavex.Engine.Feedbacks;

/// <summary>One ingredient of a <see cref="FeedbackPlayer"/>'s effect.</summary>
[Stored]
public abstract class Feedback
{
    /// <summary>Seconds of game time from the play to this feedback.</summary>
    public float Delay { get; set; }

    /// <summary>How long the feedback lasts once it has begun.</summary>
    public virtual float Duration => 0;

    public abstract void Play();
}

/// <summary>Raises an event, and counts as lasting as long as what that sets off.</summary>
public sealed class EventFeedback : Feedback
{
    public WiredEvent Raised { get; } = new();

    public float Seconds { get; set; }

    public override float Duration => Seconds;

    public override void Play() => Raised.Invoke();
}

/// <summary>Goes to another scene behind a <see cref="SceneTransition"/>.</summary>
public sealed class LoadSceneFeedback : Feedback
{
    public string DestinationSceneName { get; set; } = "";

    public TransitionSettings Transition { get; set; } = new();

    public override void Play() => SceneTransition.Load(DestinationSceneName, Transition);
}
