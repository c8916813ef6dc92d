using System.Xml.Serialization;
using Brelvik.SavedPrefsFields;

/// <summary>Record texts: XML of plain records, and the Base64 binary records of stored preference entries.</summary>
public static partial class StringExtensions
{
    /// <summary>The XML text of <paramref name="toSerialize"/> written as <paramref name="type"/> (utf-16 declaration, indented).</summary>
    public static string XMLSerialize<T>(T toSerialize, Type type)
    {
        var serializer = new XmlSerializer(type);
        using var writer = new StringWriter();
        serializer.Serialize(writer, toSerialize);
        return writer.ToString();
    }

    /// <summary>Reads a <typeparamref name="T"/> from XML text; members without an element keep their constructor value.</summary>
    public static T XMLDeserialize<T>(this string toDeserialize)
    {
        var serializer = new XmlSerializer(typeof(T));
        using var reader = new StringReader(toDeserialize);
        return (T)serializer.Deserialize(reader);
    }

    /// <summary>The Base64 text of the binary record of <paramref name="value"/>; null gives the empty text.</summary>
    public static string Binarise(object value) => Convert.ToBase64String(BinaryRecordWriter.Write(value));

    /// <summary>
    /// The value a <see cref="Binarise"/> text holds. Fails on text that is not Base64 or not an accepted record.
    /// </summary>
    public static object Debinarise(this string text) => BinaryRecordReader.Read(Convert.FromBase64String(text));
}
