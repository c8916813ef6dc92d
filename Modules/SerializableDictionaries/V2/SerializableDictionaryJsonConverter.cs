using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brelvik.SerializableDictionaries.V2;

/// <summary>
/// The JSON form of <see cref="SerializableDictionary{TKey, TValue}"/>: an object whose members are the stored pairs
/// in order. Reading writes every member back into the stored list, a repeated key included, and then runs the
/// dictionary's after-load step, as the engine does after any load, so the first occurrence wins and the repeat is
/// flagged.
/// </summary>
public sealed class SerializableDictionaryJsonConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(PairsConverter<,>).MakeGenericType(typeToConvert.GetGenericArguments()));

    private sealed class PairsConverter<TKey, TValue> : JsonConverter<SerializableDictionary<TKey, TValue>>
    {
        public override SerializableDictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException($"A {typeToConvert.Name} is read from a JSON object, not from {reader.TokenType}.");
            var keys = (JsonConverter<TKey>)options.GetConverter(typeof(TKey));
            var pairs = new List<SerializableDictionary<TKey, TValue>.KeyValuePair>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = keys.ReadAsPropertyName(ref reader, typeof(TKey), options);
                reader.Read();
                pairs.Add(new(key, JsonSerializer.Deserialize<TValue>(ref reader, options)));
            }
            var dictionary = new SerializableDictionary<TKey, TValue>();
            dictionary.Load(pairs);
            return dictionary;
        }

        public override void Write(Utf8JsonWriter writer, SerializableDictionary<TKey, TValue> value, JsonSerializerOptions options)
        {
            var keys = (JsonConverter<TKey>)options.GetConverter(typeof(TKey));
            writer.WriteStartObject();
            foreach (var pair in value.StoredPairs)
            {
                keys.WriteAsPropertyName(writer, pair.Key, options);
                JsonSerializer.Serialize(writer, pair.Value, options);
            }
            writer.WriteEndObject();
        }
    }
}
