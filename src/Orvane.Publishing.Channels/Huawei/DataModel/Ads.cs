namespace Orvane.Publishing.Huawei.DataModel;

/// <summary>A loaded interstitial.</summary>
public sealed class InterstitialAd(JavaObjectRef interstitialAd) : JavaObjectWrapper(interstitialAd)
{
    public string? getAdId() => Forward<string?>();
    public bool isLoaded() => Forward<bool>();
    public bool isLoading() => Forward<bool>();
    public void setAdId(string adId) => Forward([adId]);
    public void show() => Forward();
    public void show(JavaObjectRef activity) => Forward([activity]);
    public void setVideoConfiguration(JavaObjectRef configuration) => Forward([configuration]);
}

/// <summary>A loaded rewarded video.</summary>
public sealed class RewardAd(JavaObjectRef rewardAd) : JavaObjectWrapper(rewardAd)
{
    public JavaObjectRef? getReward() => Forward<JavaObjectRef?>();
    public bool isLoaded() => Forward<bool>();
    public string? getData() => Forward<string?>();
    public string? getUserId() => Forward<string?>();
    public void setVideoConfiguration(JavaObjectRef configuration) => Forward([configuration]);
}

/// <summary>What a watched video earned.</summary>
public sealed class Reward(JavaObjectRef? reward) : JavaObjectWrapper(reward)
{
    /// <summary>A placeholder with no Java object behind it, which cannot be asked anything.</summary>
    public Reward()
        : this(null) { }

    public string? getName() => Forward<string?>();
    public int getAmount() => Forward<int>();
}

/// <summary>The sizes that a banner can have. Disposing it lets go of the Java class, not of the sizes given.</summary>
public sealed class BannerAdSize : IDisposable
{
    public const string BANNER_SIZE_360_57 = "BANNER_SIZE_360_57";
    public const string BANNER_SIZE_360_144 = "BANNER_SIZE_360_144";

    private readonly JavaClassRef _bannerSizeClass = new(Constants.BannerAdSize);

    public JavaObjectRef getBannerSize(string name) => _bannerSizeClass.GetStatic<JavaObjectRef>(name);

    public void Dispose() => _bannerSizeClass.Dispose();
}
