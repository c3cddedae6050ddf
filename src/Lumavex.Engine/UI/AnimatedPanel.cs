namespace Lumavex.Engine.UI;

/// <summary>
/// Fades and grows its object into view and out again, also during a pause. The object needs a
/// <see cref="CanvasGroup"/> and is inactive while hidden, so a panel that starts hidden is built inactive.
/// </summary>
public sealed class AnimatedPanel : Component
{
    private const float HiddenScale = 0.88f;

    private float _progress;
    private bool _isLeaving;

    /// <summary>The part that grows while the whole fades; none for a plain fade.</summary>
    public Transform? Body { get; set; }

    public float ShowSeconds { get; set; } = 0.24f;

    public float HideSeconds { get; set; } = 0.14f;

    /// <summary>Raised as the panel starts to appear.</summary>
    public WiredEvent Shown { get; } = new();

    /// <summary>Raised as the panel starts to leave.</summary>
    public WiredEvent Hidden { get; } = new();

    /// <summary>Whether the panel is in view or on its way there.</summary>
    public bool IsShown => SceneObject.IsActiveSelf && !_isLeaving;

    public void Show()
    {
        if (IsShown)
            return;
        _isLeaving = false;
        SceneObject.SetActive(true);
        Apply();
        Shown.Invoke();
    }

    /// <summary>Its controls go dead at once, so that a double click cannot press one twice.</summary>
    public void Hide()
    {
        if (!IsShown)
            return;
        _isLeaving = true;
        Apply();
        Hidden.Invoke();
    }

    protected override void WhenEnabled() => Apply();

    protected override void Update()
    {
        if (_progress == 1 && !_isLeaving)
            return;
        _progress = Math.Clamp(_progress + GameTime.UnscaledDelta / (_isLeaving ? -HideSeconds : ShowSeconds), 0, 1);
        Apply();
        if (_progress != (_isLeaving ? 0 : 1))
            return;
        SceneObject.SetActive(!_isLeaving);
        Log.Info($"{Name} is {(_isLeaving ? "closed" : "open")}.");
    }

    private void Apply()
    {
        var group = Require<CanvasGroup>();
        group.Alpha = Easing.Out(_progress);
        group.Interactable = !_isLeaving;
        Body?.LocalScale = new Vector3(float.Lerp(HiddenScale, 1, Easing.OutBack(_progress)));
    }
}
