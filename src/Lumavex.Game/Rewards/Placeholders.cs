namespace Lumavex.Game;

/// <summary>The place for an interstitial ad. This game shows none.</summary>
public sealed class AdsShower : Component
{
    public bool showInterstitialOnStart = true;

    public void ShowInterstitialAd()
    {
    }
}

/// <summary>The place for a leaderboard. This game has none.</summary>
public sealed class LeaderboardManager : Component
{
    public SceneObject? leaderboardButton;

    public void Show()
    {
    }

    public void ReportHighestScore(int score)
    {
    }
}
