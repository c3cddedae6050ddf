namespace Lumavex.Content;

/// <summary>What a build chooses in <c>Edition.json</c>.</summary>
public sealed class Edition
{
    /// <summary>For testers: every level is open, and unlock videos need hardly any wait.</summary>
    public bool IsGM { get; init; }

    /// <summary>The edition without stamina and hearts, whose endless mode is always open.</summary>
    public bool IsOnlyTipsAd { get; init; }

    /// <summary>The players' community; without one, the settings have no button for it.</summary>
    public string CommunityUrl { get; init; } = "";

    public static Edition Load() => SettingsAssets.Load<Edition>(nameof(Edition), ContentJson.Default) ?? new Edition();
}
