namespace Orvane.Publishing;

/// <summary>Which ad unit serves which scene key, read from PlatformAdsSettings.json.</summary>
/// <remarks>Every lookup gives the empty text until one platform's lists have been flattened into the maps.</remarks>
public sealed partial class PlatformAdsSettings
{
    /// <summary>The scene key whose unit serves every key that has none of its own.</summary>
    public const string DefaultScene = "default";

    private static readonly RunLocal<PlatformAdsSettings?> _instance = new(() => null);

    public List<PlatformAds> platformAds = [new(PlatformName.Official)];

    private readonly Dictionary<string, string> _bannerAds = [];
    private readonly Dictionary<string, string> _rewardAds = [];
    private readonly Dictionary<string, string> _interstitialAds = [];

    /// <exception cref="SettingsException">The build has no such settings, or they cannot be read.</exception>
    public static PlatformAdsSettings Instance => _instance.Value ??=
        SettingsAssets.Load<PlatformAdsSettings>(nameof(PlatformAdsSettings), PublishingJson.Default)
        ?? throw new SettingsException("请确保Platform Ads 配置文件存在并正确配置相关信息后继续");

    public static IReadOnlyDictionary<string, string> RewardAds => Instance._rewardAds;

    public static IReadOnlyDictionary<string, string> BannerAds => Instance._bannerAds;

    public static IReadOnlyDictionary<string, string> InterstitialAds => Instance._interstitialAds;

    public static string GetRewardId(string sceneKey) => Lookup(RewardAds, sceneKey);

    public static string GetBannerId(string sceneKey) => Lookup(BannerAds, sceneKey);

    public static string GetInterstitialId(string sceneKey) => Lookup(InterstitialAds, sceneKey);

    /// <summary>Fills the maps for the ad network of this build.</summary>
    public static void SetAdsDataByPlatform() => ConvertAdsToMapDataByPlatform(PlatformName.ToBid);

    /// <summary>Adds the platform's units to the maps; of two for one scene key, the later wins.</summary>
    public static void ConvertAdsToMapDataByPlatform(PlatformName platformName)
    {
        var settings = Instance;
        foreach (var platform in settings.platformAds)
        {
            if (platform?.platformName != platformName)
                continue;
            foreach (var (scene, id) in platform.bannerAdsList)
                Put(settings._bannerAds, scene, id);
            foreach (var (scene, id) in platform.rewardAdsList)
                Put(settings._rewardAds, scene, id);
            foreach (var (scene, id) in platform.InterstitialAdsList)
                Put(settings._interstitialAds, scene, id);
        }
    }

    private static void Put(Dictionary<string, string> units, string? scene, string? id)
    {
        if (!string.IsNullOrEmpty(scene) && !string.IsNullOrEmpty(id))
            units[scene] = id;
    }

    private static string Lookup(IReadOnlyDictionary<string, string> units, string sceneKey) =>
        units.GetValueOrDefault(sceneKey) ?? units.GetValueOrDefault(DefaultScene) ?? "";
}
