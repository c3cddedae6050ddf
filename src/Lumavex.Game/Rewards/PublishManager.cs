using Orvane.Publishing.Runtime;
using TarnCore;

namespace Lumavex.Game;

/// <summary>The edition of this build, and the one way to a rewarded video.</summary>
public sealed class PublishManager : SingletonBehaviour<PublishManager>
{
    internal const string AdSceneKey = "default";

    /// <summary>The tester's edition: every level is open, and the unlock videos hardly have to wait.</summary>
    public bool IsGM;

    /// <summary>The edition without stamina and hearts, whose only videos are for hints.</summary>
    public bool IsOnlyTipsAd;

    /// <summary>Shows a video, and runs the action on the main thread only if it was watched.</summary>
    public void VedioAds(Action? onSucceed)
    {
        SDKAndroid.Instance.HandleEntryAdScenario(AdSceneKey);
        SDKAndroid.Instance.HandleAdsShow(
            () => onSucceed?.Invoke(), isCallBackMainThread: true, AdSceneKey, cancelAc: null);
    }
}
