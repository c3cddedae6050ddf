namespace Orvane.Publishing;

// How the remote configuration is laid over the two settings, in memory only.
public sealed partial class PlatformAdsSettings
{
    /// <summary>Replaces the whole list of platforms with the remote one, if that can be had.</summary>
    public static async Task UseTosAdsConfig(string id)
    {
        if (await TosGameConfig.Instance.GetTosPlatformAds(id) is not { } platforms)
        {
            Log.Warning("[Pub_Tos] PlatformAdsSettings Use Ads Config Failed");
            return;
        }
        (_instance.Value ??= new PlatformAdsSettings()).platformAds = platforms;
        Log.Info("[Pub_Tos] PlatformAdsSettings Use Ads Config Successfully");
    }
}

public sealed partial class PublishSettings
{
    /// <summary>Takes over the app ids and thresholds that the remote configuration sets, if that can be had.</summary>
    public static async Task UseTosAdsConfig(string id)
    {
        // Without its platforms the built-in ad units stay, and they would not fit another app id.
        if (await TosGameConfig.Instance.GetTosAdsConfig(id) is not { adsPlatformList: not null } config)
        {
            Log.Warning("[Pub_Tos] PublishSettings Use Ads Config Failed");
            return;
        }

        var settings = Instance;
        Overlay(ref settings.tpIOSAppId, config.tradplusConfig?.iosAppId);
        Overlay(ref settings.tpOfficialAppId, config.tradplusConfig?.officialAppId);
        Overlay(ref settings.tpHuaweiAppId, config.tradplusConfig?.huaweiAppId);
        Overlay(ref settings.tpGroMoreAppId, config.tradplusConfig?.gromoreAppId);
        Overlay(ref settings.tobidIOSAppId, config.tobidConfig?.iosAppId);
        Overlay(ref settings.tobidAppId, config.tobidConfig?.tobidAppId);
        if (config.oceanConfig is { acquisitionShow: > 0 and var shows })
            settings.acquisitionShow = shows;
        if (config.oceanConfig is { acquisitionEcpm: > 0 and var ecpm })
            settings.acquisitionEcpm = ecpm;
        Log.Info("[Pub_Tos] PublishSettings Use Ads Config Successfully");
    }

    private static void Overlay(ref string setting, string? remote)
    {
        if (!string.IsNullOrEmpty(remote))
            setting = remote;
    }
}
