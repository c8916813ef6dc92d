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

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }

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
    public void A_key_stored_twice_keeps_its_last_value_and_is_stored_once_again()
    {
        var dictionary = Loaded(["a", "b", "a"], [1, 2, 3]);

        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 2 }, dictionary.AsDictionary);
        Assert.Equal((null, null), StoredArrays(dictionary));
        Assert.Empty(m_Log.Entries);

        dictionary.OnBeforeSerialize();

        var (keys, values) = StoredArrays(dictionary);
        Assert.Equal(new[] { ("a", 3), ("b", 2) }, keys.Zip(values).OrderBy(p => p.First));
    }

    [Fact]
    public void Empty_stored_arrays_load_as_an_empty_dictionary()
    {
        var dictionary = Loaded([], []);

        Assert.Empty(dictionary);
        Assert.Equal((null, null), StoredArrays(dictionary));
    }

    [Theory]
    [InlineData(new[] { "a", "b", "c" }, new[] { 1, 2 }, "skipped 1 keys without a value and 0 null keys", new[] { "a", "b" })]
    [InlineData(new[] { "a", null, "b" }, new[] { 1, 2, 3 }, "skipped 0 keys without a value and 1 null keys", new[] { "a", "b" })]
    [InlineData(new[] { null, "a", "b" }, new[] { 1 }, "skipped 2 keys without a value and 1 null keys", new string[0])]
    public void Damaged_arrays_load_what_pairs_up_and_log_one_error(string[] keys, int[] values, string message, string[] loaded)
    {
        var dictionary = Loaded(keys, values);

        Assert.Equal(loaded, dictionary.Keys.Order());
        Assert.Equal(message, Assert.Single(m_Log.Messages(LogSeverity.Error)).Split(" is damaged: ")[1]);
        Assert.Equal((null, null), StoredArrays(dictionary));
    }

    [Fact]
    public void Values_beyond_the_keys_are_ignored()
    {
        var dictionary = Loaded(["a"], [1, 2]);

        Assert.Equal(1, Assert.Single(dictionary).Value);
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void Pairs_are_matched_by_key_alone()
    {
        var dictionary = SerializableDictionary<string, int>.New<StringIntDictionary>();
        dictionary["a"] = 1;

        var contains = dictionary.Contains(new KeyValuePair<string, int>("a", 99));

        Assert.True(contains);
        Assert.True(dictionary.Remove(new KeyValuePair<string, int>("a", 99)));
        Assert.Empty(dictionary);
        Assert.Throws<NotImplementedException>(() => dictionary.CopyTo(new KeyValuePair<string, int>[1], 0));
    }

    [Fact]
    public void Storing_a_dictionary_whose_working_form_was_lost_repairs_it_with_one_error()
    {
        var dictionary = new StringIntDictionary();
        StoredFields.Write(dictionary, "dictionary", null);

        dictionary.OnBeforeSerialize();

        Assert.Equal("Null dictionary, creating new one to avoid errors", Assert.Single(m_Log.Messages(LogSeverity.Error)));
        Assert.Empty(dictionary.AsDictionary);
        dictionary.OnBeforeSerialize();
        Assert.Empty(StoredArrays(dictionary).Keys);
        Assert.Empty(StoredArrays(dictionary).Values);
        Assert.Single(m_Log.Entries);
    }

    [Fact]
    public void A_data_asset_read_from_json_fills_its_dictionaries()
    {
        using var resources = new JsonResources("Settings", """{ "Scores": { "a": 1, "b": 2, "a": 3 } }""");
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);

        var settings = Resources.Load<Settings>("Settings");

        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 2 }, settings.Scores.AsDictionary);
        Assert.Empty(new StringIntDictionary());
    }

    public class Settings : DataAsset
    {
        public StringIntDictionary Scores;
    }

    [Fact]
    public void A_copied_object_gets_its_own_working_dictionary()
    {
        var original = m_World.Object("holder", typeof(Holder)).GetComponent<Holder>();
        original.Scores["a"] = 1;

        var copy = EngineObject.Instantiate(original);
        copy.Scores["b"] = 2;

        Assert.Equal(new[] { "a", "b" }, copy.Scores.Keys.Order());
        Assert.Equal(new[] { "a" }, original.Scores.Keys);
    }
}
