/*
 * Tests the dictionary that keeps its pairs in a list, which is both the stored form and the order
 * of enumeration, beside a lookup that finds a key's place in it. OnAfterDeserialize rebuilds the
 * lookup from the list. When a key repeats, the first pair is the live one, the later pair stays
 * in the list and KeyCollision is set. Changes must keep list and lookup in step, so the tests
 * compare StoredList, the raw list, with Entries, which is what callers enumerate.
 */
using Brelvik.SerializableDictionaries.V2;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.SerializableDictionaries;

public class SecondFormDictionaryTests : IDisposable
{
    /// <summary>
    /// A component is needed to put a dictionary through Instantiate in the copy test.
    /// </summary>
    public class Holder : Behaviour
    {
        public SerializableDictionary<int, string> Names = new();
    }

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private static SerializableDictionary<string, int> Loaded(params (string Key, int Value)[] pairs)
    {
        var dictionary = new SerializableDictionary<string, int>();
        Reload(dictionary, pairs);
        return dictionary;
    }

    /// <summary>
    /// Replaces the private list by its field name and runs the load callback, also on a dictionary
    /// that has been loaded before.
    /// </summary>
    private static void Reload(SerializableDictionary<string, int> dictionary, params (string Key, int Value)[] pairs)
    {
        StoredFields.Write(dictionary, "list",
            pairs.Select(p => new SerializableDictionary<string, int>.KeyValuePair(p.Key, p.Value)).ToList());
        dictionary.OnAfterDeserialize();
    }

    /// <summary>
    /// The raw list, including pairs that the dictionary itself does not show, such as a repeated
    /// or null key.
    /// </summary>
    private static (string, int)[] StoredList(SerializableDictionary<string, int> dictionary) =>
        StoredFields.Read<List<SerializableDictionary<string, int>.KeyValuePair>>(dictionary, "list")
            .Select(p => (p.Key, p.Value)).ToArray();

    private static (string, int)[] Entries(SerializableDictionary<string, int> dictionary) =>
        dictionary.Select(p => (p.Key, p.Value)).ToArray();

    [Fact]
    public void ARepeatedStoredKeyKeepsItsFirstValueAndIsFlagged()
    {
        // The second a and the null key are left out of the entries and the count, but all 4 pairs
        // stay in the list.
        var dictionary = Loaded(("a", 1), ("b", 2), ("a", 3), (null, 4));

        Assert.Equal(new[] { ("a", 1), ("b", 2) }, Entries(dictionary));
        Assert.Equal(2, dictionary.Count);
        Assert.True(dictionary.KeyCollision);
        Assert.Equal(4, StoredList(dictionary).Length);

        // A new load of the same instance works the flag out afresh, so it does not stick once the
        // collision is gone.
        Reload(dictionary, ("a", 1), ("b", 2));

        Assert.False(dictionary.KeyCollision);
    }

    [Fact]
    public void SettingAPresentKeyReplacesItsPairInPlace()
    {
        var dictionary = Loaded(("a", 1), ("b", 2), ("c", 3));

        // Key a keeps index 0 with its new value, and the unknown key d goes to the end.
        dictionary["a"] = 10;
        dictionary["d"] = 4;

        Assert.Equal(new[] { ("a", 10), ("b", 2), ("c", 3), ("d", 4) }, StoredList(dictionary));
    }

    [Fact]
    public void RemovingAKeyShiftsThePositionsOfLaterPairs()
    {
        var dictionary = Loaded(("a", 1), ("b", 2), ("c", 3));

        Assert.True(dictionary.Remove("a"));
        // With a gone, b is at index 0 and c at 1. Had the lookup kept 1 and 2, writing c would
        // run past the end and writing b would overwrite c.
        dictionary["c"] = 30;
        dictionary["b"] = 20;

        Assert.Equal(new[] { ("b", 20), ("c", 30) }, StoredList(dictionary));
        Assert.False(dictionary.Remove("a"));
    }

    [Fact]
    public void RemovingAKeyKeepsEveryPositionRightWhenACollisionWasLoaded()
    {
        var dictionary = Loaded(("a", 1), ("b", 2), ("a", 3), ("c", 4));

        // Removing b leaves a, a, c, so c moves from index 3 to 2. Positions have to count the
        // hidden second a; counting entries alone would put c at 1 and overwrite that pair.
        dictionary.Remove("b");
        dictionary["a"] = 10;
        dictionary["c"] = 40;
        dictionary.Remove("c");

        Assert.Equal(new[] { ("a", 10), ("a", 3) }, StoredList(dictionary));
        Assert.Equal(new[] { ("a", 10) }, Entries(dictionary));
    }

    [Fact]
    public void EntriesEnumerateInListOrderAfterRemovalsAndAdditions()
    {
        var dictionary = Loaded(("e", 5), ("a", 1), ("c", 3));

        dictionary.Remove("a");
        // A plain Dictionary may reuse the slot freed by a and list b in the middle; here b has to
        // come last.
        dictionary.Add("b", 2);

        Assert.Equal(new[] { ("e", 5), ("c", 3), ("b", 2) }, Entries(dictionary));
        // Copying into a new plain Dictionary adds the pairs in that same order.
        Assert.Equal(new[] { "e", "c", "b" }, new Dictionary<string, int>(dictionary).Keys);
    }

    [Fact]
    public void PairsMatchOnlyWithAnEqualValue()
    {
        var dictionary = Loaded(("a", 1));

        // Unlike the V1 dictionary, which looks at the key alone, this one compares the value too,
        // so Remove with the wrong value leaves the entry in place.
        var withOtherValue = dictionary.Contains(new KeyValuePair<string, int>("a", 2));
        var withSameValue = dictionary.Contains(new KeyValuePair<string, int>("a", 1));

        Assert.False(withOtherValue);
        Assert.True(withSameValue);
        Assert.False(dictionary.Remove(new KeyValuePair<string, int>("a", 2)));
        Assert.True(dictionary.Remove(new KeyValuePair<string, int>("a", 1)));
        Assert.Empty(StoredList(dictionary));
    }

    [Fact]
    public void ErrorsOfTheLookupLeaveTheListUntouched()
    {
        var dictionary = Loaded(("a", 1));

        // The errors have to come up before the list is changed, or a failed Add would leave a
        // second a behind.
        Assert.Throws<ArgumentException>(() => dictionary.Add("a", 2));
        Assert.Throws<ArgumentNullException>(() => dictionary[null] = 2);
        Assert.Throws<KeyNotFoundException>(() => dictionary["z"]);
        Assert.Equal(new[] { ("a", 1) }, StoredList(dictionary));
    }

    [Fact]
    public void ClearingEmptiesEverythingButKeepsTheCollisionFlag()
    {
        var dictionary = Loaded(("a", 1), ("a", 2));

        dictionary.Clear();

        Assert.Empty(dictionary);
        Assert.Empty(StoredList(dictionary));
        // The flag describes the last load and not the present contents, so Clear leaves it set.
        Assert.True(dictionary.KeyCollision);
    }

    [Fact]
    public void CopyingToAnArrayChecksItsArgumentsFirst()
    {
        var dictionary = Loaded(("a", 1), ("b", 2));
        var target = new KeyValuePair<string, int>[3];

        // Two pairs from index 1 fill places 1 and 2; place 0 keeps its default pair, whose key is
        // null.
        dictionary.CopyTo(target, 1);

        Assert.Equal(new[] { null, "a", "b" }, target.Select(p => p.Key));
        Assert.Contains("The array cannot be null.", Assert.Throws<ArgumentNullException>(() => dictionary.CopyTo(null, 0)).Message);
        Assert.Contains("The starting array index cannot be negative.",
            Assert.Throws<ArgumentOutOfRangeException>(() => dictionary.CopyTo(target, -1)).Message);
        // From index 2 only one place is left for two pairs.
        Assert.Equal("The destination array has fewer elements than the collection.",
            Assert.Throws<ArgumentException>(() => dictionary.CopyTo(target, 2)).Message);
    }

    [Fact]
    public void ADataAssetReadFromJsonKeepsTheOrderOfItsEntries()
    {
        using var resources = new JsonResources("Table", """{ "Weights": { "7": 70, "2": 20, "5": 50 } }""");
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);

        var table = Resources.Load<Table>("Table");

        // The order 7, 2, 5 is neither ascending nor descending, so any sorting on the way would
        // show.
        Assert.Equal(new[] { 7, 2, 5 }, table.Weights.Select(p => p.Key));
    }

    [Theory]
    [InlineData("""{ "Weights": { "7": 70, "2": 20, "7": 10 } }""", true)]
    [InlineData("""{ "Weights": { "7": 70, "2": 20 } }""", false)]
    public void ADataAssetReadFromJsonKeepsTheFirstOfARepeatedKeyAndFlagsTheCollision(string json, bool collision)
    {
        using var resources = new JsonResources("Table", json);
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);

        var table = Resources.Load<Table>("Table");

        // Of the two pairs for 7 the first, 70, is kept, while the V1 dictionary takes the last.
        // Both rows give the same entries, so only the flag tells them apart.
        Assert.Equal(new[] { (7, 70), (2, 20) }, table.Weights.Select(p => (p.Key, p.Value)));
        Assert.Equal(collision, table.Weights.KeyCollision);
    }

    public class Table : DataAsset
    {
        public SerializableDictionary<int, int> Weights;
    }

    [Fact]
    public void ACopiedObjectGetsItsOwnDictionary()
    {
        var original = m_World.Object("holder", typeof(Holder)).GetComponent<Holder>();
        original.Names[1] = "one";

        var copy = EngineObject.Instantiate(original);
        copy.Names[2] = "two";
        // If the two shared a list or lookup, this would take the entry out of the original too.
        copy.Names.Remove(1);

        Assert.Equal(new[] { 2 }, copy.Names.Keys);
        Assert.Equal("one", Assert.Single(original.Names).Value);
    }
}
