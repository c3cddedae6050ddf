namespace Orvane.Publishing;

/// <summary>Whose ad units a list holds.</summary>
public enum PlatformName
{
    Official,
    ToBid,
    Xiaomi,
    Huawei,
    Honor,
    Vivo,
    Oppo,
    QQ,
    _233,
    IOS,
}

/// <summary>One platform's ad units, by the scene key of the place where each is offered.</summary>
public sealed class PlatformAds(PlatformName platformName)
{
    public PlatformName platformName = platformName;
    public List<RewardAds> rewardAdsList = [new(PlatformAdsSettings.DefaultScene)];
    public List<BannerAds> bannerAdsList = [new(PlatformAdsSettings.DefaultScene)];
    public List<InterstitialAds> InterstitialAdsList = [new(PlatformAdsSettings.DefaultScene)];
}

/// <summary>The rewarded-video unit of one scene key.</summary>
public record struct RewardAds(string? scene, string? rewardId = "");

/// <summary>The banner unit of one scene key.</summary>
public record struct BannerAds(string? scene, string? bannerId = "");

/// <summary>The interstitial unit of one scene key.</summary>
public record struct InterstitialAds(string? scene, string? interstitialId = "");
