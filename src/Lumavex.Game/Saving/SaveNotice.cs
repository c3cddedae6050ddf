using Orvane.Publishing;

namespace Lumavex.Game;

/// <summary>Tells the player of trouble with their progress, since few read the log. Safe from any thread.</summary>
public static class SaveNotice
{
    public const string Damaged = "存档已损坏，已尽量恢复并保留原件";

    /// <summary>For damage of which nothing could be kept: the game starts afresh.</summary>
    public const string Lost = "存档已损坏，无法恢复，已保留原件";

    public const string NotStored = "进度保存失败，请检查磁盘空间和权限";

    private const float Seconds = 8;

    public static void Show(string text) => MainThread.Post(() => ToastNotification.Show(text, Seconds));
}
