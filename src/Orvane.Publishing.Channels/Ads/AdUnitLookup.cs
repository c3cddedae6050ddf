using System.Runtime.CompilerServices;

namespace Orvane.Publishing.Channels;

/// <summary>Finds the ad unit of exactly one scene key. When there is none it logs why and gives null.</summary>
/// <param name="namesOperation">Whether the line about a missing key says which operation asked.</param>
internal sealed class AdUnitLookup(string tag, bool namesOperation = false)
{
    public string? Reward(string? sceneKey, [CallerMemberName] string operation = "") =>
        Find(PlatformAdsSettings.RewardAds, "reward", sceneKey, operation);

    public string? Interstitial(string? sceneKey, [CallerMemberName] string operation = "") =>
        Find(PlatformAdsSettings.InterstitialAds, "interstitial", sceneKey, operation);

    public string? Banner(string? sceneKey, [CallerMemberName] string operation = "") =>
        Find(PlatformAdsSettings.BannerAds, "banner", sceneKey, operation);

    private string? Find(IReadOnlyDictionary<string, string> units, string kind, string? sceneKey, string operation)
    {
        if (sceneKey is null || !units.TryGetValue(sceneKey, out var id))
            Log.Error($"{tag} {(namesOperation ? $"{operation}: " : "")}the scene key does not exist");
        else if (string.IsNullOrEmpty(id))
            Log.Error($"{tag} the {kind} id is empty");
        else
            return id;
        return null;
    }
}
