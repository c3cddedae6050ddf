/*
 * Builds a fresh MMAdConfig for each ad request, with image and view sizes that depend on the kind
 * of ad. MiAdsHelper passes the result straight to its Load, which disposes it, so a config serves
 * one request and must not be kept. Each public method also sets the current activity on the
 * config, through a reference that it disposes before returning.
 */
using Orvane.Publishing.Xiaomi.DataModel;

namespace Orvane.Publishing.Xiaomi;

/// <summary>The sizes and settings with which each kind of MiMo ad is requested.</summary>
internal static class MiAdRequests
{
    public static MMAdConfig Reward()
    {
        var config = new MMAdConfig
        {
            SupportDeeplink = true,
            ImageHeight = 1920,
            ImageWidth = 1080,
            ViewWidth = 1080,
            ViewHeight = 1920,
            RewardCount = 5,
            RewardName = "金币",
            UserId = "test1234",
        };
        using var activity = PubUtils.GetCurrentActivity();
        config.SetRewardVideoActivity(activity);
        return config;
    }

    public static MMAdConfig Interstitial()
    {
        var config = Sized(image: (1080, 1920), view: (1080, 1920));
        // The choice is fixed when the request is made, not when the ad is shown. A 1080 by 2340
        // screen gives vertical, 2340 by 1080 gives horizontal, and a square one falls to
        // horizontal too.
        config.InterstitialOrientation = Screen.Size.Y > Screen.Size.X
            ? MMAdConfig.Orientation.ORIENTATION_VERTICAL
            : MMAdConfig.Orientation.ORIENTATION_HORIZONTAL;
        using var activity = PubUtils.GetCurrentActivity();
        config.SetInsertActivity(activity);
        return config;
    }

    public static MMAdConfig Banner(JavaObjectRef container)
    {
        var config = Sized(image: (640, 320), view: (600, 90));
        config.SetBannerContainer(container);
        using var activity = PubUtils.GetCurrentActivity();
        config.SetBannerActivity(activity);
        return config;
    }

    private static MMAdConfig Sized((int Width, int Height) image, (int Width, int Height) view) => new()
    {
        SupportDeeplink = true,
        ImageWidth = image.Width,
        ImageHeight = image.Height,
        ViewWidth = view.Width,
        ViewHeight = view.Height,
    };
}
