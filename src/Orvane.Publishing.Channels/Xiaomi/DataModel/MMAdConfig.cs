/*
 * Wraps the Java object that holds the settings of an ad request, which MMAdLoader.Load hands to
 * the SDK. The properties keep no copy: each read or write crosses the bridge to the Java field
 * whose name is worked out from the property's own name. Orientations take a longer way, because
 * Java holds them as enumeration constants that must be translated by name. Activities and
 * containers are passed through Java setter methods instead of fields.
 */
using System.Runtime.CompilerServices;

namespace Orvane.Publishing.Xiaomi.DataModel;

/// <summary>What one MiMo ad request asks for. Each property is the Java field of its name in camel case.</summary>
public sealed class MMAdConfig(JavaObjectRef config) : JavaObjectWrapper(config)
{
    /// <summary>
    /// These are plain integers whose values repeat between the groups: 1 is
    /// VIDEO_OPTION_AUTO_PLAY_WIFI, VIDEO_CONTAINER_RENDER_SDK and TYPE_BANNER alike. The compiler
    /// therefore cannot catch a constant taken from the wrong group.
    /// </summary>
    public const int VIDEO_OPTION_AUTO_PLAY = 0;
    public const int VIDEO_OPTION_AUTO_PLAY_WIFI = 1;
    public const int VIDEO_OPTION_AUTO_PLAY_NEVER = 2;
    public const int VIDEO_CONTAINER_RENDER_SDK = 1;
    public const int VIDEO_CONTAINER_RENDER_DEV = 2;
    public const int TYPE_BANNER = 1;
    public const int TYPE_INTERACTION_AD = 2;

    public MMAdConfig()
        : this(new JavaObjectRef(Constants.MMAdConfig))
    {
    }

    /// <summary>Named like the constants of the Java enumeration, since they cross the bridge by name.</summary>
    public enum Orientation
    {
        /// <summary>
        /// Renaming a member breaks both directions: SetOrientation looks up the Java constant by
        /// this name, and GetOrientation parses the Java name back into it.
        /// </summary>
        ORIENTATION_HORIZONTAL,
        ORIENTATION_VERTICAL,
    }

    public int AdCount => Get<int>();
    public int ImageWidth { get => Get<int>(); set => Set(value); }
    public int ImageHeight { get => Get<int>(); set => Set(value); }
    public int ViewWidth { get => Get<int>(); set => Set(value); }
    public int ViewHeight { get => Get<int>(); set => Set(value); }
    public Orientation VideoOrientation { get => GetOrientation(); set => SetOrientation(value); }
    public bool SupportDeeplink { get => Get<bool>(); set => Set(value); }
    public int VideoAutoPlayPolicy { get => Get<int>(); set => Set(value); }
    public bool VideoAutoPlayMuted { get => Get<bool>(); set => Set(value); }
    public bool VideoNeedCoverImage { get => Get<bool>(); set => Set(value); }
    public bool VideoNeedProgressBar { get => Get<bool>(); set => Set(value); }
    public bool VideoEnableDetailPage { get => Get<bool>(); set => Set(value); }
    public bool VideoEnableUserControl { get => Get<bool>(); set => Set(value); }
    public bool VideoEnableLoop { get => Get<bool>(); set => Set(value); }
    /// <summary>
    /// Only the first letter changes case, so this reaches the field "videoADContainerRender".
    /// Tidying the property's spelling would make it look for another field.
    /// </summary>
    public int VideoADContainerRender { get => Get<int>(); set => Set(value); }
    public int NativeAdType { get => Get<int>(); set => Set(value); }
    public int RewardCount { get => Get<int>(); set => Set(value); }
    public string? RewardName { get => Get<string?>(); set => Set(value); }
    public string? UserId { get => Get<string?>(); set => Set(value); }
    public int SplashAdTimeOut { get => Get<int>(); set => Set(value); }
    public int SloganColor { get => Get<int>(); set => Set(value); }
    public string? ChannelId { get => Get<string?>(); set => Set(value); }
    public bool PreRoll { get => Get<bool>(); set => Set(value); }
    public Orientation InterstitialOrientation { get => GetOrientation(); set => SetOrientation(value); }
    public string? InterstitialType { get => Get<string?>(); set => Set(value); }

    public void SetRewardVideoActivity(JavaObjectRef activity) => Handle.Call("setRewardVideoActivity", activity);

    public void SetBannerContainer(JavaObjectRef container) => Handle.Call("setBannerContainer", container);

    public void SetBannerActivity(JavaObjectRef activity) => Handle.Call("setBannerActivity", activity);

    public void SetInsertActivity(JavaObjectRef activity) => Handle.Call("setInsertActivity", activity);

    public void SetSplashActivity(JavaObjectRef activity) => Handle.Call("setSplashActivity", activity);

    public void SetSplashContainer(JavaObjectRef container) => Handle.Call("setSplashContainer", container);

    /// <summary>
    /// Lowers the first letter and keeps the rest, so "AdCount" becomes "adCount". The name must
    /// not be empty, since its first character is read unchecked.
    /// </summary>
    private static string FieldOf(string property) => char.ToLowerInvariant(property[0]) + property[1..];

    /// <summary>
    /// The compiler passes the name of the property that calls this, which is why the accessors
    /// above name no field. Renaming a property therefore changes the Java field it reads.
    /// </summary>
    private T Get<T>([CallerMemberName] string property = "") => Handle.Get<T>(FieldOf(property));

    private void Set(object? value, [CallerMemberName] string property = "") => Handle.Set(FieldOf(property), value);

    private Orientation GetOrientation([CallerMemberName] string property = "")
    {
        // The property name is passed on explicitly, because otherwise the compiler would supply
        // "GetOrientation" and the wrong field would be read. An orientation that is still null in
        // Java throws here instead of passing for the enumeration's first member.
        using var constant = Get<JavaObjectRef?>(property) ?? throw new JavaException($"{property} has not been set.");
        // Parsing is case-sensitive, and a Java constant without a member of the same name throws
        // an ArgumentException.
        return Enum.Parse<Orientation>(constant.Call<string>("name"));
    }

    private void SetOrientation(Orientation value, [CallerMemberName] string property = "")
    {
        using var enumeration = new JavaClassRef(Constants.Orientation);
        // Fetches the Java constant by the member's name, for example ORIENTATION_VERTICAL,
        // because the field holds an object and not a number. Both references are released when
        // the method ends, after the field has been set.
        using var constant = enumeration.GetStatic<JavaObjectRef>(value.ToString());
        Set(constant, property);
    }
}
