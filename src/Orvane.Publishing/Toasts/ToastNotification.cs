/*
 * Shows one toast at a time by copying a template under the root. Show removes the current toast,
 * fills the copy, hands its time to ToastNotificationMessage, then sizes and places the root.
 * PhysicsStep fades the CanvasGroup in, or out while isHiding is set; an expired message sets that
 * flag, and the toast is removed once it has faded. WhenCreated must have run first, since it
 * publishes the root and the template that Show needs.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;

namespace Orvane.Publishing;

/// <summary>The root of the toasts: short messages over the game, one at a time. Main thread only.</summary>
public sealed partial class ToastNotification : Component, IHoverListener
{
    /// <summary>
    /// Added once per physics step, so a fade from 0 to 1 takes 20 steps.
    /// </summary>
    private const float FadeInStep = 0.05f;
    /// <summary>
    /// From 1, 12 steps leave 0.04 and the 13th falls below FadedOut.
    /// </summary>
    private const float FadeOutStep = 0.08f;
    private const float FadedOut = 0.01f;

    private static readonly Color LightThemeInk = new(0.26f, 0.26f, 0.26f);

    /// <summary>Has a <see cref="ToastNotificationMessage"/> and the parts Text, Background, Icons and Timer.</summary>
    public Transform? _messageTemplate;
    public bool _showTimerRender = true;
    public bool _darkTheme = true;
    public float _minimumMessageTime = 3;
    public Vector2 _margin = new(20, 100);
    /// <summary>
    /// Read directly by the pointer handlers, so unlike its neighbours it has no shared copy.
    /// </summary>
    public bool _stopOnOver = true;
    public bool _hideOnClick = true;
    public MessageScreenPosition _messageScreenPosition = MessageScreenPosition.TopCenter;
    public TimerDirection _timerDirection = TimerDirection.LeftToRight;

    public static void Show(string messageText, string iconName) => Show(messageText, -1, iconName);

    /// <summary>Replaces the toast on screen. With no root to show it on, the text goes to the log.</summary>
    /// <param name="timerInSeconds">-1 for <see cref="minimumMessageTime"/>; 0 to stay until hidden.</param>
    /// <exception cref="ArgumentException">The template has no such icon.</exception>
    public static void Show(string messageText, float timerInSeconds = -1, string iconName = "")
    {
        if (toastNotification is not UiRect root || !root.IsAlive() || !messageTemplate.IsAlive())
        {
            Log.Warning($"[Toast] {messageText}");
            return;
        }
        // Checked before Hide, so that an unknown icon leaves the toast on screen as it was.
        if (!string.IsNullOrEmpty(iconName) && Part(messageTemplate, "Icons").FindChild(Capitalize(iconName)) is null)
            throw new ArgumentException($"The toast has no icon named {iconName}.", nameof(iconName));

        Log.Info($"A toast says: {messageText}");
        Hide();
        // A fade-out begun for the old toast would otherwise go on and remove the new one.
        isHiding = false;
        root.Get<CanvasGroup>()?.Alpha = 0;

        var message = (UiRect)messageTemplate.Copy(root);
        message.Name = "Message";
        // Hide passes over inactive children, so the copy must be active to be removable later.
        message.SceneObject.SetActive(true);
        Fill(message, messageText, iconName);
        StartCountdown(message, timerInSeconds <= -1 ? minimumMessageTime : timerInSeconds);

        // Comes after Fill, which may narrow the background, and before Place, which computes with
        // the root's size.
        root.Size = Part(message, "Background").Size;
        message.Size = root.Size;
        Place(root);
    }

    public static void Hide()
    {
        if (!toastNotification.IsAlive())
            return;
        foreach (var child in toastNotification.Children)
        {
            if (!child.SceneObject.IsActiveSelf)
                continue;

            // Switched off at once, or an expired toast would start fading out its successor.
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Yields the form that icon names must have, one capital and then small letters: "wARNING"
    /// gives "Warning".
    /// </summary>
    public static string Capitalize(string text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();

    /// <summary>
    /// With _stopOnOver false, both handlers leave isStoped as it was, since x | false and x &amp;
    /// true are x. With it true, entering pauses and leaving resumes.
    /// </summary>
    void IHoverListener.PointerEntered(Pointer pointer) => isStoped |= _stopOnOver;

    void IHoverListener.PointerExited(Pointer pointer) => isStoped &= !_stopOnOver;

    protected override void WhenCreated()
    {
        messageTemplate = _messageTemplate;
        minimumMessageTime = _minimumMessageTime;
        hideOnClick = _hideOnClick;
        darkTheme = _darkTheme;
        showTimerRender = _showTimerRender;
        timerDirection = _timerDirection;
        messageScreenPosition = _messageScreenPosition;
        margin = _margin;
        toastNotification = Transform;
        // Noted once, here; a CanvasGroup added later does not change it.
        isCanvasGroup = Get<CanvasGroup>() is not null;

        var root = (UiRect)Transform;
        // Place later moves the anchors but not the pivot, and its arithmetic counts on a
        // bottom-left pivot.
        root.AnchorMin = root.AnchorMax = root.Pivot = Anchor.BottomLeft;
    }

    protected override void PhysicsStep()
    {
        if (Get<CanvasGroup>() is not { } group)
            return;
        group.Alpha += isHiding ? -FadeOutStep : FadeInStep;
        if (isHiding && group.Alpha < FadedOut)
        {
            Hide();
            isHiding = false;
        }
    }

    private static UiRect Part(Transform message, string name) =>
        message.FindChild(name) as UiRect
            ?? throw new InvalidOperationException($"The toast has no part named {name}.");

    private static void Fill(UiRect message, string messageText, string iconName)
    {
        var text = Part(message, "Text").Require<Label>();
        var background = Part(message, "Background").Require<Image>();
        var icons = Part(message, "Icons");
        text.Text = messageText;
        text.Alignment = messageScreenPosition == MessageScreenPosition.Center ? Anchor.Centre : Anchor.Left;

        var icon = string.IsNullOrEmpty(iconName) ? null : Part(icons, Capitalize(iconName)).Require<Image>();
        if (icon is null)
        {
            // Without an icon the background loses one and a half icon widths: with icons 40 wide,
            // 580 becomes 520. This changes the copy, not the template.
            background.Rect.Size -= new Vector2(1.5f * ((UiRect)icons.Children[0]).Size.X, 0);
            text.Rect.Size *= 0.9f;
            text.Rect.Offset = Vector2.Zero;
        }
        icon?.Enabled = true;

        // The template's own colours serve as the dark theme, so only the light one repaints.
        if (darkTheme)
            return;
        text.Color = LightThemeInk;
        background.Color = Color.White.WithAlpha(0.78f);
        Part(message, "Timer").Require<Image>().Color = LightThemeInk.WithAlpha(0.39f);
        icon?.Color = LightThemeInk.WithAlpha(0.7f);
    }

    private static void StartCountdown(UiRect message, float seconds)
    {
        var timer = Part(message, "Timer");
        // A toast of 0 seconds never runs down, so it shows no bar.
        timer.Require<Image>().Enabled = showTimerRender && seconds != 0;

        var countdown = message.Require<ToastNotificationMessage>();
        countdown.timerRectTransform = timer;
        countdown.messageTime = seconds;
        countdown.leftToRight = timerDirection == TimerDirection.LeftToRight;
    }

    private static void Place(UiRect root)
    {
        var anchor = messageScreenPosition switch
        {
            MessageScreenPosition.TopLeft => Anchor.TopLeft,
            MessageScreenPosition.TopCenter => Anchor.Top,
            MessageScreenPosition.TopRight => Anchor.TopRight,
            MessageScreenPosition.BottomLeft => Anchor.BottomLeft,
            MessageScreenPosition.BottomCenter => Anchor.Bottom,
            MessageScreenPosition.BottomRight => Anchor.BottomRight,
            _ => Anchor.Centre,
        };

        // The margin pushes away from whichever edge the anchor is on, and not at all along a centred axis.
        root.AnchorMin = root.AnchorMax = anchor;
        // With anchor (0.5, 1), margin (20, 12) and size (580, 68) this is (0, -12) - (290, 68) =
        // (-290, -80): the bottom-left corner of a toast centred 12 below the top edge.
        root.Offset = margin * (Vector2.One - 2 * anchor) - root.Size * anchor;
    }
}
