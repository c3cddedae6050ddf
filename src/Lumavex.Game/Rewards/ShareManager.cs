using Orvane.Publishing;

namespace Lumavex.Game;

/// <summary>Shares the game with the store's community.</summary>
public sealed class ShareManager : Component
{
    public void ShowShare() => SDKTapTapV4.ShareToTapTap("分享游戏", "Lumavex");
}
