using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Orvane.Publishing;

/// <summary>Fetches the remote ad configuration, with which ad units can be replaced without a new release.</summary>
public sealed partial class TosGameConfig : Singleton<TosGameConfig>
{
    private const int KeyLength = 32;
    private const int IVLength = 16;

    private static readonly UTF8Encoding StrictUtf8 =
        new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly OrvaneHttpClient _orvaneHttpClient = new(PublishSettings.Instance.tosServerUrl);
    private AdsConfig? _adsConfig;

    private static string Key => PublishSettings.Instance.tosKey;

    private static string IV => PublishSettings.Instance.tosIV;

    /// <summary>Makes the body of a configuration file: AES-256-CBC with PKCS7 padding, in Base64.</summary>
    public static string EncryptAes(string plainText)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        using var aes = CreateCipher();
        return Convert.ToBase64String(aes.EncryptCbc(StrictUtf8.GetBytes(plainText), aes.IV));
    }

    public static string DecryptAes(string cipherText)
    {
        ArgumentException.ThrowIfNullOrEmpty(cipherText);
        using var aes = CreateCipher();
        return StrictUtf8.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText), aes.IV)).TrimStart('\uFEFF');
    }

    /// <summary>Fetches the configuration unless it is held. After a failure the next call tries again.</summary>
    public async Task DownloadAdsConfig(string id)
    {
        if (_adsConfig is not null)
            return;
        if (PublishSettings.Instance.tosServerUrl == "" || Key == "" || IV == "")
            throw new SettingsException(
                "The remote ad configuration is off until tosServerUrl, tosKey and tosIV are set.");
        if (!IsSafeServer(PublishSettings.Instance.tosServerUrl))
            throw new SettingsException("The remote ad configuration is off: tosServerUrl is not an https address.");
        CheckCipherSettings();

        using var response = await _orvaneHttpClient.GetRaw($"game_config/ads/{id}.txt", timeout: 3);
        _adsConfig = JsonConvert.DeserializeObject<AdsConfig>(DecryptAes(OrvaneHttpClient.ReadText(response)))
            ?? throw new InvalidDataException("The configuration is empty.");
        Log.Info($"[Pub_Tos] unmarshal AdsConfig id:{_adsConfig.id}");
    }

    /// <summary>Null when the configuration cannot be had; reporting that is left to the caller.</summary>
    public async Task<AdsConfig?> GetTosAdsConfig(string id)
    {
        await DownloadAdsConfig(id).IgnoringFailure();
        return _adsConfig;
    }

    /// <summary>Null, and an error in the log, when the configuration cannot be had.</summary>
    public async Task<List<PlatformAds>?> GetTosPlatformAds(string id)
    {
        try
        {
            await DownloadAdsConfig(id);
            return ConvertToPlatformAdsSettings(_adsConfig!);
        }
        catch (Exception failure)
        {
            // This is how the server says that it has no such file.
            if (failure.Message.Contains("NoSuchKey"))
                ToastNotification.Show("广告位解析失败，请检查广告配置");
            Log.Error($"[Pub_Tos] Download Tos AdsConfig failed :{failure.Message}");
            return null;
        }
    }

    /// <exception cref="InvalidDataException">The configuration has no list of platforms.</exception>
    public List<PlatformAds> ConvertToPlatformAdsSettings(AdsConfig adsConfig)
    {
        var platforms = ConvertEach(
            adsConfig.adsPlatformList ?? throw new InvalidDataException("The configuration has no adsPlatformList."),
            platform => new PlatformAds(ToPlatformName(platform.platformName))
            {
                rewardAdsList = ConvertRewardAds(platform.rewardItemList),
                bannerAdsList = ConvertBannerAds(platform.bannerItemList),
                InterstitialAdsList = ConvertInterstitialAds(platform.interstitialItemList),
            });
        Log.Info("[Pub_Tos] Convert Tos AdsConfig to PlatformAdsSettings");
        return platforms;
    }

    public List<RewardAds> ConvertRewardAds(List<RewardItem>? list) =>
        ConvertEach(list, item => new RewardAds(item.sceneKey, item.rewardId));

    public List<BannerAds> ConvertBannerAds(List<BannerItem>? list) =>
        ConvertEach(list, item => new BannerAds(item.sceneKey, item.bannerId));

    public List<InterstitialAds> ConvertInterstitialAds(List<InterstitialItem>? list) =>
        ConvertEach(list, item => new InterstitialAds(item.sceneKey, item.interstitialId));

    private static List<TOut> ConvertEach<TIn, TOut>(List<TIn>? list, Func<TIn, TOut> convert) =>
        [.. (list ?? []).Where(item => item is not null).Select(convert)];

    private static PlatformName ToPlatformName(string? text) => text switch
    {
        "tobid" => PlatformName.ToBid,
        "xiaomi" => PlatformName.Xiaomi,
        "huawei" => PlatformName.Huawei,
        "honor" => PlatformName.Honor,
        "vivo" => PlatformName.Vivo,
        "oppo" => PlatformName.Oppo,
        "qq" => PlatformName.QQ,
        "ios" => PlatformName.IOS,
        _ => PlatformName.Official,
    };

    // The cipher proves nothing about where the file came from, so only an authenticated server may send it. Loopback
    // stays open for tests on this computer.
    private static bool IsSafeServer(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var server)
        && (server.Scheme == Uri.UriSchemeHttps || (server.Scheme == Uri.UriSchemeHttp && server.IsLoopback));

    /// <summary>A key of another length would quietly pick a weaker cipher, or one that no file is made with.</summary>
    private static void CheckCipherSettings()
    {
        if (!IsAsciiOfLength(Key, KeyLength))
            throw new SettingsException($"The remote ad configuration is off: tosKey is not {KeyLength} characters.");
        if (!IsAsciiOfLength(IV, IVLength))
            throw new SettingsException($"The remote ad configuration is off: tosIV is not {IVLength} characters.");
    }

    private static bool IsAsciiOfLength(string text, int length) => text.Length == length && Ascii.IsValid(text);

    private static Aes CreateCipher()
    {
        ArgumentException.ThrowIfNullOrEmpty(Key);
        ArgumentException.ThrowIfNullOrEmpty(IV);
        CheckCipherSettings();
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        aes.IV = Encoding.UTF8.GetBytes(IV);
        return aes;
    }
}
