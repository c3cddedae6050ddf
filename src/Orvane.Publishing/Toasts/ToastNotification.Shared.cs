/*
 * Keeps the toast settings and state in one SharedState, which the static properties read and
 * write. The root's WhenCreated copies its own fields over the settings, so values set before that
 * are lost. Show reads the theme, position, margin and timer settings once for each toast, while
 * isStoped and hideOnClick also act on the toast already on screen.
 */
namespace Orvane.Publishing;

// What the root component shares with every caller, so that showing a toast needs no reference to it.
public sealed partial class ToastNotification
{
    private static readonly RunLocal<SharedState> Shared = new(() => new SharedState());

    /// <summary>Whether the countdown is paused.</summary>
    public static bool isStoped { get => Shared.Value.IsStopped; set => Shared.Value.IsStopped = value; }

    public static bool showTimerRender { get => Shared.Value.ShowsTimer; set => Shared.Value.ShowsTimer = value; }

    public static TimerDirection timerDirection { get => Shared.Value.Timer; set => Shared.Value.Timer = value; }

    public static MessageScreenPosition messageScreenPosition
    {
        get => Shared.Value.Position;
        set => Shared.Value.Position = value;
    }

    public static Vector2 margin { get => Shared.Value.Margin; set => Shared.Value.Margin = value; }

    public static bool darkTheme { get => Shared.Value.IsDark; set => Shared.Value.IsDark = value; }

    /// <summary>
    /// A default, not a lower bound: Show uses it for a time of -1 or less, while a toast asked to
    /// last 1 second does so even when this is 3.
    /// </summary>
    public static float minimumMessageTime { get => Shared.Value.Seconds; set => Shared.Value.Seconds = value; }

    public static bool hideOnClick { get => Shared.Value.HidesOnClick; set => Shared.Value.HidesOnClick = value; }

    /// <summary>Whether a fade-out is running.</summary>
    public static bool isHiding { get => Shared.Value.IsHiding; set => Shared.Value.IsHiding = value; }

    /// <summary>Whether the root can fade.</summary>
    public static bool isCanvasGroup { get => Shared.Value.CanFade; private set => Shared.Value.CanFade = value; }

    /// <summary>
    /// Show copies it for each toast, and only logs the message when it is not alive.
    /// </summary>
    public static Transform? messageTemplate { get => Shared.Value.Template; set => Shared.Value.Template = value; }

    /// <summary>The root panel, whose children the toasts are.</summary>
    public static Transform? toastNotification { get => Shared.Value.Root; private set => Shared.Value.Root = value; }

    private sealed class SharedState
    {
        public bool IsStopped;
        public bool ShowsTimer;
        public TimerDirection Timer;
        /// <summary>
        /// Starts as TopLeft, the enum's first member, until a root brings its own.
        /// </summary>
        public MessageScreenPosition Position;
        public Vector2 Margin;
        public bool IsDark;
        public float Seconds = 3;
        public bool HidesOnClick = true;
        public bool IsHiding;
        public bool CanFade;
        public Transform? Template;
        public Transform? Root;
    }
}
