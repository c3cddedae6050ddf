/*
 * Holds the Java class and interface names of the Huawei bridges as strings, and the numbers
 * passed to them. A misspelt name still compiles and shows only when Java is asked for it, so a
 * renamed Java class has to be renamed here too. As constants, the values are copied into the
 * assemblies that use them, which must be rebuilt after a change.
 */
namespace Orvane.Publishing.Huawei;

/// <summary>The Java names of the Huawei bridges, and the values that their callers pass.</summary>
public static class Constants
{
    public const string HuaweiGameService = "com.orvane.pub.huawei.HmsGameService";
    /// <summary>
    /// Joined with the prefix at the end of the class, this gives
    /// "com.orvane.pub.huawei.listener.IInitListener".
    /// </summary>
    public const string InitListener = Listeners + "IInitListener";
    public const string AccountListener = Listeners + "IAccountListener";
    public const string AntiAddictionListener = Listeners + "IAntiAddictionListener";
    public const string GetGamePlayerListener = Listeners + "IGetGamePlayerListener";
    public const string SavePlayerRoleListener = Listeners + "ISavePlayerRoleListener";
    /// <summary>
    /// Written out in full because it belongs to Huawei's own SDK and not to the bridge's listener
    /// package.
    /// </summary>
    public const string CheckUpdateListener = "com.huawei.updatesdk.service.otaupdate.CheckUpdateCallBack";
    public const string AccountAuthResult = "com.huawei.hms.support.account.result.AccountAuthResult";
    public const string PlayerRoleInfo = "com.huawei.hms.jos.games.player.PlayerRoleInfo";
    public const string UpdateKey_INFO = "updatesdk_update_info";
    public const int SIGN_IN_INTENT = 3000;

    public const string HuaweiAdService = "com.orvane.pub.huawei.HuaweiAdsService";
    public const string AdListener = Listeners + "IAdListener";
    public const string RewardAdLoadListener = Listeners + "IRewardAdLoadListener";
    public const string RewardAdStatusListener = Listeners + "IRewardAdStatusListener";
    public const string SplashAdDisplayListener = Listeners + "ISplashAdDisplayListener";
    public const string SplashAdLoadListener = Listeners + "ISplashAdLoadListener";
    /// <summary>
    /// The dollar sign is how Java's binary names mark a nested class, here Builder within
    /// VideoConfiguration; a dot would not find it.
    /// </summary>
    public const string VideoConfigurationBuilder = "com.huawei.hms.ads.VideoConfiguration$Builder";
    public const string BannerAdSize = "com.huawei.hms.ads.BannerAdSize";

    // A banner's colour, as ARGB.
    public const int BLACK = unchecked((int)0xFF000000);
    /// <summary>
    /// With full alpha the literal exceeds int's range, and the constant cast would not compile
    /// without unchecked. The bits are kept: 0xFF0000FF becomes -16776961, the signed int that Java
    /// uses for this colour.
    /// </summary>
    public const int BLUE = unchecked((int)0xFF0000FF);
    public const int CYAN = unchecked((int)0xFF00FFFF);
    public const int DKGRAY = unchecked((int)0xFF444444);
    public const int GRAY = unchecked((int)0xFF888888);
    public const int GREEN = unchecked((int)0xFF00FF00);
    public const int LTGRAY = unchecked((int)0xFFCCCCCC);
    public const int MAGENTA = unchecked((int)0xFFFF00FF);
    public const int RED = unchecked((int)0xFFFF0000);
    /// <summary>
    /// An alpha of zero leaves the top bit clear, so no cast is needed.
    /// </summary>
    public const int TRANSPARENT = 0;
    public const int WHITE = unchecked((int)0xFFFFFFFF);
    public const int YELLOW = unchecked((int)0xFFFFFF00);

    // A splash ad's orientation.
    public const int SCREEN_ORIENTATION_LANDSCAPE = 0;
    /// <summary>
    /// The orientation numbers are those of Android's ActivityInfo, so they cannot be renumbered
    /// here.
    /// </summary>
    public const int SCREEN_ORIENTATION_PORTRAIT = 1;
    public const int SCREEN_ORIENTATION_LOCKED = 14;

    // The networks on which a video plays by itself.
    public const int WIFI_ONLY = 0;
    public const int BOTH_WIFI_AND_DATA = 1;
    public const int FORBID_AUTO_PLAY = 2;
    public const int INVALID = -1;

    /// <summary>
    /// Ends in a dot so that a bare interface name can follow directly.
    /// </summary>
    private const string Listeners = "com.orvane.pub.huawei.listener.";
}
