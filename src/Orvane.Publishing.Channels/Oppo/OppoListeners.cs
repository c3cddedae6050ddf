namespace Orvane.Publishing.Runtime.Listener;

/// <summary>Hears whether OPPO's ad SDK started.</summary>
public sealed class IInitListener() : ListenerProxy("com.heytap.msp.mobad.api.listener.IInitListener")
{
    public event Action OnSuccess = Ignore;
    public event Action<string?> OnFailed = Ignore;

    public void onSuccess() => OnSuccess();
    public void onFailed(string? errMsg) => OnFailed(errMsg);
}

/// <summary>Hears OPPO's rewarded videos, from load to close.</summary>
public sealed class IRewardVideoAdListener() : ListenerProxy("com.heytap.msp.mobad.api.listener.IRewardVideoAdListener")
{
    public event Action<JavaObjectRef?[]?> OnReward = Ignore;
    public event Action OnAdSuccess = Ignore;
    public event Action<int, string?> OnAdFailed = Ignore;
    public event Action<long> OnVideoPlayClose = Ignore;

    public void onReward(JavaObjectRef?[]? objects) => OnReward(objects);
    public void onAdSuccess() => OnAdSuccess();
    public void onAdFailed(int code, string? errMsg) => OnAdFailed(code, errMsg);
    public void onVideoPlayClose(long position) => OnVideoPlayClose(position);

    // Java calls these too, and would fail if it did not find them.
    public void onAdFailed(string? msg) { }
    public void onAdClick(long position) { }
    public void onVideoPlayStart() { }
    public void onVideoPlayComplete() { }
    public void onVideoPlayError(string? msg) { }
    public void onLandingPageOpen() { }
    public void onLandingPageClose() { }
}

/// <summary>Hears OPPO's banners.</summary>
public sealed class IBannerAdListener() : ListenerProxy("com.heytap.msp.mobad.api.listener.IBannerAdListener")
{
    public event Action OnAdReady = Ignore;
    public event Action OnAdClose = Ignore;
    public event Action OnAdShow = Ignore;
    public event Action OnAdClick = Ignore;
    public event Action<int, string?> OnFailed = Ignore;

    public void onAdReady() => OnAdReady();
    public void onAdClose() => OnAdClose();
    public void onAdShow() => OnAdShow();
    public void onAdClick() => OnAdClick();
    public void onAdFailed(int code, string? errMsg) => OnFailed(code, errMsg);

    // Java calls this too, and would fail if it did not find it.
    public void onAdFailed(string? msg) { }
}
