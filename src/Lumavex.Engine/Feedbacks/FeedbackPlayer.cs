namespace Lumavex.Engine.Feedbacks;

/// <summary>Plays a list of feedbacks as one effect, each after its own delay.</summary>
public sealed class FeedbackPlayer : Component
{
    private float? _totalDuration;

    public List<Feedback> Feedbacks { get; init; } = [];

    /// <summary>Whether it plays by itself before its first frame.</summary>
    public bool PlayOnStart { get; set; }

    public WiredEvent Played { get; } = new();

    /// <summary>Seconds from a play until the last feedback is over, as last computed.</summary>
    public float TotalDuration => _totalDuration ??= Measure();

    /// <summary>Brings <see cref="TotalDuration"/> up to date after a change to the list.</summary>
    public void RecomputeTotalDuration() => _totalDuration = Measure();

    /// <summary>Readies the player for a play.</summary>
    /// <param name="force">Whether to drop, too, what an earlier play is still waiting to do.</param>
    public void Initialize(bool force)
    {
        if (force)
            StopAllRoutines();
        RecomputeTotalDuration();
    }

    /// <summary>The first feedback of that kind, or null.</summary>
    public T? Find<T>() where T : Feedback => Feedbacks.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Feedbacks without a delay play at once, even on an inactive object; the others need it active.
    /// </summary>
    public void Play()
    {
        foreach (var feedback in Feedbacks)
        {
            if (feedback.Delay <= 0)
                feedback.Play();
            else if (SceneObject.IsActive)
                StartRoutine(PlayLater(feedback));
        }
        Played.Invoke();
    }

    protected override void BeforeFirstFrame()
    {
        if (PlayOnStart)
            Play();
    }

    private static IEnumerator<Wait> PlayLater(Feedback feedback)
    {
        yield return Wait.Seconds(feedback.Delay);
        feedback.Play();
    }

    private float Measure() => Feedbacks.Select(feedback => feedback.Delay + feedback.Duration).DefaultIfEmpty().Max();
}
