/*
 * Checks the reports of the observable list and dictionary, what happens when a listener throws or
 * makes changes itself, and how collections come through a copy or a load. Listeners write what
 * they hear with Note, and AssertHeard compares the notes in order.
 */
namespace Tarn.Core.Tests;

public sealed class CollectionTests : SceneTest
{
    [Fact]
    public void TheListReportsEachChange()
    {
        var list = new ObservableList<string>();
        list.OnChange += (operation, index, previous, next) => Note($"{operation}", index, previous, next);

        list.Add("a");
        list.Insert(0, "b");
        // The list is now b, a and becomes b, b. Remove takes the first of them, at index 0. The
        // two calls that fail after it add no report.
        list[1] = "b";
        Assert.True(list.Remove("b"));
        Assert.False(list.Remove("z"));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(1));
        list.RemoveAt(0);
        list.Clear();

        AssertHeard(
            "Add 0 null a", "Insert 0 null b", "Set 1 a b",
            "RemoveAt 0 b null", "RemoveAt 0 b null", "Clear -1 null null");
    }

    [Fact]
    public void ARecordWhoseListenerFailedComesAgainWithTheNextChange()
    {
        var (list, isBroken) = (new ObservableList<int>(), true);
        // The throw happens while the arguments are worked out, so nothing is noted for the first
        // record.
        list.OnChange += (_, _, _, next) => Note("got", isBroken ? throw new FormatException() : next);

        Assert.Throws<FormatException>(() => list.Add(1));
        isBroken = false;
        // The failed record was kept, so this change delivers two, 1 and then 2, as the logged
        // count shows.
        list.Add(2);

        AssertHeard("got 1", "got 2");
        Assert.Equal("NotifyListChanged, cachedChanges.Count: 2", Run.Log.Lines[^1]);
    }

    [Fact]
    public void TheDictionaryEndsEachReportWithComplete()
    {
        var map = new ObservableDictionary<string, int>(new Dictionary<string, int> { ["old"] = 9 });
        map.OnChange += (operation, key, previous, next) => Note($"{operation}", key, previous, next);

        map["a"] = 1;
        // The key exists, so this changes nothing and reports nothing: the next Set still gives 1
        // as the previous value.
        map.Add("a", 7);
        map["a"] = 2;
        // Removal by pair takes the entry out, as the next line proves, but the expected reports
        // hold none for it.
        Assert.True(map.Remove(KeyValuePair.Create("old", 9)));
        Assert.False(map.Remove("old"));
        map.Remove("a");
        map.Clear();

        const string Complete = "Complete null 0 0";
        AssertHeard("Add a 0 1", Complete, "Set a 1 2", Complete, "Remove a 2 0", Complete, "Clear null 0 0", Complete);
    }

    [Theory]
    [InlineData(ObservableDictionaryOperation.Add, typeof(InvalidOperationException))]
    [InlineData(ObservableDictionaryOperation.Complete, null)]
    public void AListenerMayChangeTheDictionaryOnlyOnComplete(ObservableDictionaryOperation moment, Type? failure)
    {
        var map = new ObservableDictionary<int, int>();
        map.OnChange += (operation, _, _, _) =>
        {
            // On Complete this Add causes a Complete of its own. The listener then adds the same
            // key again, which changes nothing and reports nothing, so the recursion ends.
            if (operation == moment)
                map.Add(2, 2);
        };

        Assert.Equal(failure, Record.Exception(() => map.Add(1, 1))?.GetType());
        // Holds in both cases: the Add refused with an exception has stored its entry all the
        // same.
        Assert.Equal([1, 2], map.Keys);
    }

    [Fact]
    public void CollectionsSurviveACopyAndPointAtItsOwnObjects()
    {
        var (template, outsider) = (SceneObject.CreateTemplate("Template"), new SceneObject("Outsider"));
        var part = template.AddChild("Part");
        var source = template.Add(new Inventory
        {
            Map = { [part] = outsider, [outsider] = part },
            List = { part },
            Wrapped = { ["part"] = part },
        });

        var copy = source.Copy();
        var copiedPart = copy.Transform.Children[0].SceneObject;

        // References to objects inside the template move to their copies, as keys and as values,
        // while those to objects outside stay as they are.
        Assert.Equal([new(copiedPart, outsider), new(outsider, copiedPart)], copy.Map.ToArray());
        Assert.Equal([copiedPart], copy.List);
        Assert.Same(copiedPart, copy.Wrapped["part"]);
        Assert.Equal([part, outsider], source.Map.Keys);
    }

    [Theory]
    [InlineData(new[] { "a", "a" }, new[] { 1, 2 }, "[a, 2]")]
    [InlineData(new[] { "a", "b" }, new[] { 1 }, "[old, 9]")]
    [InlineData(new[] { "a" }, null, "[old, 9]")]
    public void OnlyMatchingArraysAreLoaded(string[] keys, int[]? values, string expected)
    {
        // With equal lengths the arrays replace the old entry, and for the repeated key "a" the
        // later value, 2, wins. Unequal lengths or a null array leave the old entry in place.
        var map = new Loadable { ["old"] = 9 };
        map.Load(keys, values);
        Assert.Equal(expected, string.Concat(map));
    }

    private sealed class Wrapper : SerializableDictionary.Cache<SceneObject>;

    private sealed class Inventory : Component
    {
        public ObservableDictionary<SceneObject, SceneObject> Map { get; } = [];

        public ObservableList<SceneObject> List { get; } = [];

        public SerializableDictionary<string, SceneObject, Wrapper> Wrapped { get; } = [];
    }

    private sealed class Loadable : SerializableDictionary<string, int>
    {
        /// <summary>
        /// Sets the stored arrays and then calls the hook that rebuilds the dictionary from them,
        /// in the order a deserializer would.
        /// </summary>
        public void Load(string[] storedKeys, int[]? storedValues)
        {
            (keys, values) = (storedKeys, storedValues);
            OnAfterDeserialize();
        }
    }
}
