namespace Orvane.Publishing;

// The shape of the configuration's JSON. Any key may be missing.
public sealed partial class TosGameConfig
{
    /// <summary>The whole configuration.</summary>
    public sealed record AdsConfig(
        string? id,
        List<AdsPlatform>? adsPlatformList,
        TradplusConfig? tradplusConfig,
        TobidConfig? tobidConfig,
        OceanConfig? oceanConfig);

    /// <summary>The ad units of one platform.</summary>
    public sealed record AdsPlatform(
        string? platformName,
        List<RewardItem>? rewardItemList,
        List<BannerItem>? bannerItemList,
        List<InterstitialItem>? interstitialItemList);

    /// <summary>The rewarded-video unit of one scene key.</summary>
    public sealed record RewardItem(string? sceneKey, string? rewardId);

    /// <summary>The banner unit of one scene key.</summary>
    public sealed record BannerItem(string? sceneKey, string? bannerId);

    /// <summary>The interstitial unit of one scene key.</summary>
    public sealed record InterstitialItem(string? sceneKey, string? interstitialId);

    /// <summary>The game's ids with the TradPlus network.</summary>
    public sealed record TradplusConfig(
        string? iosAppId, string? officialAppId, string? huaweiAppId, string? gromoreAppId);

    /// <summary>The game's ids with the ToBid network.</summary>
    public sealed record TobidConfig(string? iosAppId, string? tobidAppId);

    /// <summary>The thresholds at which a player counts as acquired.</summary>
    public sealed record OceanConfig(int acquisitionShow, int acquisitionEcpm);
}
