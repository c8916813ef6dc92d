/*
 * Tests the dictionary that is stored as two parallel arrays, keys and values, and worked with as
 * a normal dictionary. OnAfterDeserialize pairs the arrays up by index, fills the working
 * dictionary and sets both arrays to null; OnBeforeSerialize writes them again from the
 * dictionary. The tests set and read the private fields by name through StoredFields, so renaming
 * a field breaks them. Damaged data is loaded as far as it pairs up and reported as one logged
 * error, which is read back from the test log.
 */
using Brelvik.SerializableDictionaries.V1;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.SerializableDictionaries;

public class FirstFormDictionaryTests : IDisposable
{
    public class Holder : Behaviour
    {
        public StringIntDictionary Scores = SerializableDictionary<string, int>.New<StringIntDictionary>();
    }

    /// <summary>
    /// xUnit creates the class anew for each test, so no world or log entry carries over from one
    /// test to the next.
    /// </summary>
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }

    /// <summary>
    /// Imitates a load by the engine: the arrays go in first, then the callback turns them into the
    /// dictionary.
    /// </summary>
    private static StringIntDictionary Loaded(string[] keys, int[] values)
    {
        var dictionary = new StringIntDictionary();
        StoredFields.Write(dictionary, "keys", keys);
        StoredFields.Write(dictionary, "values", values);
        dictionary.OnAfterDeserialize();
        return dictionary;
    }

    private static (string[] Keys, int[] Values) StoredArrays(StringIntDictionary dictionary) =>
        (StoredFields.Read<string[]>(dictionary, "keys"), StoredFields.Read<int[]>(dictionary, "values"));

    [Fact]
    public void AKeyStoredTwiceKeepsItsLastValueAndIsStoredOnceAgain()
    {
        var dictionary = Loaded(["a", "b", "a"], [1, 2, 3]);

        // The later pair wins, so a is 3 and not 1.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 2 }, dictionary.AsDictionary);
        Assert.Equal((null, null), StoredArrays(dictionary));
        Assert.Empty(m_Log.Entries);

        dictionary.OnBeforeSerialize();

        var (keys, values) = StoredArrays(dictionary);
        // Sorted by key, as a dictionary promises no order.
        Assert.Equal(new[] { ("a", 3), ("b", 2) }, keys.Zip(values).OrderBy(p => p.First));
    }

    [Fact]
    public void EmptyStoredArraysLoadAsAnEmptyDictionary()
    {
        // Empty arrays are a normal load and end up null just like filled ones.
        var dictionary = Loaded([], []);

        Assert.Empty(dictionary);
        Assert.Equal((null, null), StoredArrays(dictionary));
    }

    [Theory]
    [InlineData(new[] { "a", "b", "c" }, new[] { 1, 2 }, "skipped 1 keys without a value and 0 null keys", new[] { "a", "b" })]
    [InlineData(new[] { "a", null, "b" }, new[] { 1, 2, 3 }, "skipped 0 keys without a value and 1 null keys", new[] { "a", "b" })]
    [InlineData(new[] { null, "a", "b" }, new[] { 1 }, "skipped 2 keys without a value and 1 null keys", new string[0])]
    public void DamagedArraysLoadWhatPairsUpAndLogOneError(string[] keys, int[] values, string message, string[] loaded)
    {
        // In the last row the null key takes up the only value, so a and b are both left without
        // one: 2 keys without a value, 1 null key, nothing loaded.
        var dictionary = Loaded(keys, values);

        Assert.Equal(loaded, dictionary.Keys.Order());
        Assert.Equal(message, Assert.Single(m_Log.Messages(LogSeverity.Error)).Split(" is damaged: ")[1]);
        Assert.Equal((null, null), StoredArrays(dictionary));
    }

    [Fact]
    public void ValuesBeyondTheKeysAreIgnored()
    {
        // Only missing values and null keys are reported as damage; the spare 2 is dropped without
        // a log entry.
        var dictionary = Loaded(["a"], [1, 2]);

        Assert.Equal(1, Assert.Single(dictionary).Value);
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void PairsAreMatchedByKeyAlone()
    {
        var dictionary = SerializableDictionary<string, int>.New<StringIntDictionary>();
        dictionary["a"] = 1;

        // The value 99 differs from the stored 1 and is ignored, here and in Remove, so a pair
        // with another value still removes the entry.
        var contains = dictionary.Contains(new KeyValuePair<string, int>("a", 99));

        Assert.True(contains);
        Assert.True(dictionary.Remove(new KeyValuePair<string, int>("a", 99)));
        Assert.Empty(dictionary);
        Assert.Throws<NotImplementedException>(() => dictionary.CopyTo(new KeyValuePair<string, int>[1], 0));
    }

    [Fact]
    public void StoringADictionaryWhoseWorkingFormWasLostRepairsItWithOneError()
    {
        var dictionary = new StringIntDictionary();
        StoredFields.Write(dictionary, "dictionary", null);

        dictionary.OnBeforeSerialize();

        Assert.Equal("Null dictionary, creating new one to avoid errors", Assert.Single(m_Log.Messages(LogSeverity.Error)));
        Assert.Empty(dictionary.AsDictionary);
        // The second call works on the repaired dictionary: it writes empty arrays and adds no
        // further error.
        dictionary.OnBeforeSerialize();
        Assert.Empty(StoredArrays(dictionary).Keys);
        Assert.Empty(StoredArrays(dictionary).Values);
        Assert.Single(m_Log.Entries);
    }

    [Fact]
    public void ADataAssetReadFromJsonFillsItsDictionaries()
    {
        using var resources = new JsonResources("Settings", """{ "Scores": { "a": 1, "b": 2, "a": 3 } }""");
        // Declared after the resources, so it is disposed before their folder is deleted.
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);

        var settings = Resources.Load<Settings>("Settings");

        // A key repeated in the JSON follows the same rule as in the arrays: the last value wins.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 2 }, settings.Scores.AsDictionary);
        Assert.Empty(new StringIntDictionary());
    }

    public class Settings : DataAsset
    {
        public StringIntDictionary Scores;
    }

    [Fact]
    public void ACopiedObjectGetsItsOwnWorkingDictionary()
    {
        var original = m_World.Object("holder", typeof(Holder)).GetComponent<Holder>();
        original.Scores["a"] = 1;

        // The copy is taken with a in place, so it starts with that entry; b must then appear in
        // the copy alone.
        var copy = EngineObject.Instantiate(original);
        copy.Scores["b"] = 2;

        Assert.Equal(new[] { "a", "b" }, copy.Scores.Keys.Order());
        Assert.Equal(new[] { "a" }, original.Scores.Keys);
    }
}
