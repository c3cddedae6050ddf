namespace Orvane.Publishing.Channels.Tests;

/// <summary>
/// One member of the family of ad helpers: how to drive it, how its SDK answers, and the calls it must make.
/// </summary>
internal sealed record AdChannel
{
    /// <summary>Starts and enables the helper, and lets the SDK report its start.</summary>
    public required Action Start { get; init; }
    public required Action<string> Load { get; init; }
    public required Func<bool> IsReady { get; init; }
    public required Action<Action?, bool> Show { get; init; }
    public required Action<string> LoadBanner { get; init; }
    public required Action Destroy { get; init; }

    public required Action AnswerLoaded { get; init; }
    public required Action AnswerFailed { get; init; }
    public required Action AnswerReward { get; init; }

    /// <summary>The callbacks of a video from its opening to its close.</summary>
    public required Action AnswerPlayed { get; init; }

    /// <summary>Delivers a banner with that view, and has it shown if it does not show itself.</summary>
    public required Action<JavaObject> AnswerBanner { get; init; }

    public required string StartCalls { get; init; }
    public required string ShowCalls { get; init; }
    public required string BannerCalls { get; init; }
    public required string DestroyCalls { get; init; }
    /// <summary>
    /// The handles that the helper keeps once its video has been shown and replaced, and a banner shown: the two
    /// frames are the banner's container and the activity's content view.
    /// </summary>
    public required string HeldHandles { get; init; }

    public required string LoadError { get; init; }
    public required string MissingKeyError { get; init; }

    /// <summary>The unit that is loaded again after a load for the scene key "shop".</summary>
    public string ReloadedUnit { get; init; } = "r-shop";

    public static AdChannel Named(string name, ScriptedJava java) => name switch
    {
        "Xiaomi" => XiaomiScript.Create(java),
        "OPPO" => OppoScript.Create(java),
        "vivo" => VivoScript.Create(java),
        _ => HonorScript.Create(java),
    };
}
