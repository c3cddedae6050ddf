/*
 * Exercises values kept in shared assets, which outlive a scene and may be reset when another one
 * loads. The tests change or link an asset, load the second scene, and check what the asset holds
 * or what its observers were told.
 */
namespace Tarn.Core.Tests;

public sealed class SharedAssetTests : SceneTest
{
    [Theory]
    [InlineData(ResetType.SceneLoaded, true, 3)]
    [InlineData(ResetType.SceneLoaded, false, 5)]
    [InlineData(ResetType.ApplicationStarts, true, 5)]
    public void ASceneLoadResetsALoadedAsset(ResetType resetType, bool staysLoaded, int expected)
    {
        var asset = new ScriptableIntVar { resetType = resetType, observableVar = { Value = 3 } }.Load();
        asset.Add(2);
        // Loading again neither takes 5 as the new reset value nor adds a load to be undone: the
        // reset still gives 3, and one Unload is enough to prevent it.
        asset.Load();
        if (!staysLoaded)
            asset.Unload();

        LoadSecond();

        Assert.Equal(expected, asset.Get());
    }

    [Fact]
    public void EachAssetNamesTheTypeThatItHolds()
    {
        ScriptableBase[] assets =
        [
            new ScriptableBoolVar(), new ScriptableFloatVar(), new ScriptableIntVar(), new ScriptableStringVar(),
            new TarnReference(),
        ];

        Assert.Equal(
            [typeof(bool), typeof(float), typeof(int), typeof(string), typeof(EngineObject)],
            assets.Select(asset => asset.GetGenericType()));
    }

    [Fact]
    public void ALinkerWritesBeforeOrdinaryComponentsWakeAndTheResetComesAfter()
    {
        var reference = new TarnReference().Load();
        BuildSecond = () =>
        {
            // The observer is placed first yet already finds the player when it wakes, because the
            // linker writes earlier. The reset to null follows as a second change.
            HearAll(Place(new TarnReferenceObserver { target = reference }));
            Place(new TarnReferenceLinker { reference = reference, value = new SceneObject("Player") });
        };

        LoadSecond();

        AssertHeard("onChanged Player Player", "onChanged Player null");
    }
}
