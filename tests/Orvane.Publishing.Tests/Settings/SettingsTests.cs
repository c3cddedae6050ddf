/*
 * Checks how settings given as JSON become ad unit lookups and default values, and how the raw
 * data file is read from disk. Start makes a headless game whose settings source holds one named
 * file, so a lookup in another settings file finds it missing.
 */
namespace Orvane.Publishing.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void FlatteningKeepsTheLastUnitOfOurPlatformAndLookupsFallBackToTheDefault()
    {
        using var game = Start("PlatformAdsSettings", """
            { "platformAds": [
              { "platformName": "ToBid", "rewardAdsList": [
                { "scene": "default", "rewardId": "early" }, { "scene": "hint", "rewardId": "hint-unit" } ] },
              { "platformName": "ToBid", "rewardAdsList": [
                { "scene": "default", "rewardId": "late" }, { "scene": "hint", "rewardId": "" },
                { "scene": "shop" } ] },
              { "platformName": "Oppo", "bannerAdsList": [{ "scene": "default", "bannerId": "foreign" }] }
            ] }
            """);
        // Until the lists are flattened below, even a scene that has a unit gives an empty string.
        Assert.Equal("", PlatformAdsSettings.GetRewardId("hint"));

        PlatformAdsSettings.SetAdsDataByPlatform();

        string[] sceneKeys = ["hint", "shop", "unknown"];
        // The later "late" replaces "early", but the later empty id for "hint" does not replace
        // "hint-unit". "shop" has no id and "unknown" no entry, so both take the default, "late".
        Assert.Equal(["hint-unit", "late", "late"], sceneKeys.Select(PlatformAdsSettings.GetRewardId));
        Assert.Equal("", PlatformAdsSettings.GetBannerId("default"));
    }

    [Fact]
    public void AMissingFileFailsWithItsMessageAndAMissingMemberKeepsItsDefault()
    {
        using var game = Start("PublishSettings", """{ "ageLimit": "AgeGreater16" }""");

        Assert.Equal(
            (16, "2030-01-15", ""),
            (PublishSettings.GetAgeLimit, PublishSettings.NoAdsDate, PublishSettings.ToBidAppId));
        // Only PublishSettings was supplied, so this lookup has no file to read.
        Assert.Equal(
            "请确保Platform Ads 配置文件存在并正确配置相关信息后继续",
            Assert.Throws<SettingsException>(() => PlatformAdsSettings.GetRewardId("default")).Message);
    }

    [Fact]
    public void TheRawDataFileIsReadWithoutItsByteOrderMarkAndMayBeMissing()
    {
        using var game = new HeadlessRun();
        Directory.CreateDirectory(Path.GetDirectoryName(JsonLocal.FilePath)!);
        // The mark is written as a character because WriteAllText adds none by default.
        File.WriteAllText(JsonLocal.FilePath, "\uFEFF[\"星\"]");

        var text = JsonLocal.Instance.ReadJson();
        File.Delete(JsonLocal.FilePath);

        Assert.Equal(("[\"星\"]", ""), (text, JsonLocal.Instance.ReadJson()));
    }

    private static HeadlessRun Start(string name, string json) => new(new Host
    {
        Scenes = new SceneCatalog().Add("Empty", () => { }),
        Settings = new MemorySettingsSource { [name] = json },
    });
}
