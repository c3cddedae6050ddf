/*
 * Keeps one settings object, filled from JSON into public fields, and hands its values out through
 * static properties. PublishingJson sets IncludeFields, without which the serializer would skip
 * plain fields; a key absent from the JSON leaves the field's initialiser standing.
 * UseTosAdsConfig later writes remote ids and thresholds into the same object. The properties go
 * through Instance at every read, so they show those values once the overlay has run, while a copy
 * taken earlier stays old.
 */
using System.Globalization;

namespace Orvane.Publishing;

/// <summary>The ids, keys and switches of every channel and outside service, read from PublishSettings.json.</summary>
public sealed partial class PublishSettings
{
    /// <summary>
    /// A null from Load becomes a SettingsException, so callers of Instance need no null check.
    /// Remote data cannot stand in for this asset, because TosGameConfig takes its server address,
    /// key and vector from here.
    /// </summary>
    private static readonly RunLocal<PublishSettings> _instance = new(() =>
        SettingsAssets.Load<PublishSettings>(nameof(PublishSettings), PublishingJson.Default)
        ?? throw new SettingsException("请确保Game Publish 配置文件存在并正确配置相关信息后继续"));

    public string miAppId = "";
    public string miAppKey = "";
    public string miAppName = "";
    public string vivoAppId = "";
    public string vivoMediaID = "";
    public string oppoAppId = "";
    public string oppoAppKey = "";
    public string oppoAppSecret = "";
    public string honorAppId = "";
    public string honorCpId = "";
    public string honorMediaId = "";
    public string honorAppKey = "";

    public string umengAndroidAppKey = "";
    public string umengIosAppkey = "";
    public string volcAndroidAppKey = "";
    public string volcIosAppkey = "";
    public string volcOceanAndroidAppId = "";
    public string volcOceanIosAppId = "";
    public string gravityAndroidToken = "";
    public string gravityIosToken = "";
    public string thinkingDataAppId = "";
    public string buglyAndroidAppKey = "";
    public string buglyIosAppkey = "";

    /// <summary>
    /// The serializer matches keys to field names, so renaming a field cuts it off from existing
    /// JSON. UseTosAdsConfig replaces each id in this group only when the remote text is neither
    /// null nor empty.
    /// </summary>
    public string tpIOSAppId = "";
    public string tpHuaweiAppId = "";
    public string tpOfficialAppId = "";
    public string tpGroMoreAppId = "";
    public string tobidAppId = "";
    public string tobidIOSAppId = "";

    public string tapClientID = "";
    public string tapClientToken = "";
    public string tapServerURL = "";
    public bool tapRegionCN = true;
    public string qqAppId = "";
    public string wxAppId = "";
    public string _233AppId = "";
    public string _233AppKey = "";
    public string _233AppName = "";
    public int _233interstitialPosId;
    public int _233videoPosId;
    public int _233bannerPosId;

    public bool showSplash = true;
    public string privacyContent = "";
    public GameAgeLimit ageLimit = GameAgeLimit.AgeGreater12;
    public string tosConifgId = "";
    /// <summary>
    /// The remote value counts only above 0: a remote 8 replaces 6, while 0, which is also what a
    /// missing key gives, leaves 6.
    /// </summary>
    public int acquisitionShow = 6;
    public float acquisitionEcpm = 500;
    /// <summary>
    /// Worked out when the object is created, so without this key in the JSON the start is the
    /// current local day of each run. The invariant culture keeps the year Gregorian; a Thai
    /// culture would write it 543 higher.
    /// </summary>
    public string noAdStartDate = GameTime.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    public int noAdMonthNum = 2;

    /// <summary>The https root of the publisher's configuration server, ending in a slash.</summary>
    public string tosServerUrl = "";

    /// <summary>32 characters: the AES key of the remote ad configuration.</summary>
    public string tosKey = "";

    /// <summary>16 characters: the initialisation vector that goes with <see cref="tosKey"/>.</summary>
    public string tosIV = "";

    public string volcReportUrl = "";

    /// <exception cref="SettingsException">The build has no such settings, or they cannot be read.</exception>
    public static PublishSettings Instance => _instance.Value;

    public static string StoreAppName => Instance.miAppName;
    public static string VivoMediaID => Instance.vivoMediaID;
    public static string HonorMediaId => Instance.honorMediaId;
    /// <summary>
    /// Reads the Android field alone; umengIosAppkey has no influence here.
    /// </summary>
    public static string UmengAppKey => Instance.umengAndroidAppKey;
    public static string VolcAppKey => Instance.volcAndroidAppKey;
    public static string VolcOceanAppId => Instance.volcOceanAndroidAppId;
    public static string GravityToken => Instance.gravityAndroidToken;
    public static string ThinkingDataAppId => Instance.thinkingDataAppId;
    public static string BuglyAppKey => Instance.buglyAndroidAppKey;
    public static string TPGroMoreId => Instance.tpGroMoreAppId;
    public static string ToBidAppId => Instance.tobidAppId;
    public static string taptapClientID => Instance.tapClientID;
    public static string taptapClientToken => Instance.tapClientToken;
    public static string taptapServerURL => Instance.tapServerURL;
    public static bool taptapRegionCN => Instance.tapRegionCN;
    public static bool ShowSplash => Instance.showSplash;
    public static string GetPrivacyContent => Instance.privacyContent;
    /// <summary>
    /// The cast checks nothing: a 10 in the JSON, though not a named member, comes out as 10.
    /// </summary>
    public static int GetAgeLimit => (int)Instance.ageLimit;
    public static string TosConfigID => Instance.tosConifgId;
    public static int OceanAcquisitionShow => Instance.acquisitionShow;
    public static float OceanAcquisitionEcpm => Instance.acquisitionEcpm;
    public static string NoAdsDate => Instance.noAdStartDate;
    public static int NoAdsMonth => Instance.noAdMonthNum;

    // These belong to other channels. A build for one of them points them at that channel's fields.
    public static string StoreAppID => "";
    public static string StoreAppKey => "";
    public static string StoreAppSecret => "";
    public static string StoreCPId => "";
    public static string TPAppId => "";
    public static string WxAppID => "";
    /// <summary>
    /// Gives 0 whatever _233interstitialPosId holds.
    /// </summary>
    public static int _233InterstitialPosId => 0;
    public static int _233VideoPosId => 0;
    public static int _233BannerPosId => 0;
}

/// <summary>The youngest age that the game is rated for.</summary>
public enum GameAgeLimit
{
    /// <summary>
    /// The numbers are the ages themselves, since GetAgeLimit hands them out by a cast:
    /// AgeGreater12 gives 12. Renumbering would also change what numbers in existing JSON mean.
    /// </summary>
    AgeGreater8 = 8,
    AgeGreater12 = 12,
    AgeGreater16 = 16,
    AgeGreater18 = 18,
}
