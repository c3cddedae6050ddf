using Orvane.Publishing;
using Orvane.Publishing.Runtime;

namespace Lumavex.Game;

/// <summary>Explains a video button that would otherwise seem dead.</summary>
public static class VideoNotice
{
    public const string Text = "暂时没有可播放的视频，请稍后再试";

    /// <summary>Call it before asking for the video, since showing one uses it up.</summary>
    public static void ShowIfNoneIsReady()
    {
        if (!SDKAndroid.Instance.IsRewardedAdsReady(PublishManager.AdSceneKey))
            ToastNotification.Show(Text);
    }
}
