using System.Collections.Concurrent;
using System.Reflection;
using System.Xml;
using System.Xml.Serialization;

namespace Brelvik.Templates.Core;

/// <summary>
/// Reads a saved record's XML text whole. A text whose elements nest deeper than a record of the type can is
/// refused before the XML reader builds anything, so reading stays linear in the text.
/// </summary>
internal static class RecordText
{
    private static readonly XmlReaderSettings s_Settings = new() { DtdProcessing = DtdProcessing.Prohibit, IgnoreWhitespace = true };
    private static readonly ConcurrentDictionary<Type, int> s_Depths = new();

    public static XmlReaderSettings Settings => s_Settings;

    /// <summary>The record the text holds (null for a nil root), or false with the reason it cannot be read whole.</summary>
    public static bool TryRead(string text, Type type, out object record, out string failure)
    {
        record = null;
        failure = null;
        try
        {
            CheckDepth(text, type);
            using var reader = new StringReader(text);
            record = new XmlSerializer(type).Deserialize(reader);
            return true;
        }
        catch (XmlException e)
        {
            failure = e.Message;
        }
        catch (InvalidOperationException e)
        {
            failure = InnermostMessage(e);
        }
        return false;
    }

    public static bool TryRead<T>(string text, out T record, out string failure)
    {
        var read = TryRead(text, typeof(T), out var value, out failure);
        record = (T)value;
        return read;
    }

    /// <summary>The deepest an element of a record of the type can sit below the root (whose depth is 0).</summary>
    public static int MaxDepth(Type type) => s_Depths.GetOrAdd(type, t => Depth(t, new HashSet<Type>()));

    /// <summary>The exception for an element the reader is on that nests deeper than <paramref name="maxDepth"/>.</summary>
    public static XmlException TooDeep(XmlReader reader, int maxDepth)
    {
        var position = reader as IXmlLineInfo;
        return new XmlException($"The element {reader.LocalName} nests {reader.Depth} levels deep, deeper than the {maxDepth} a record can.",
            null, position?.LineNumber ?? 0, position?.LinePosition ?? 0);
    }

    private static void CheckDepth(string text, Type type)
    {
        var maxDepth = MaxDepth(type);
        using var reader = XmlReader.Create(new StringReader(text), s_Settings);
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.Depth > maxDepth)
                throw TooDeep(reader, maxDepth);
        }
    }

    private static int Depth(Type type, HashSet<Type> open)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (IsText(type))
            return 0;
        if (!open.Add(type))
            throw new NotSupportedException($"The record type {type.Name} holds itself, so its saved text has no depth limit.");
        var item = ItemType(type);
        var depth = 1 + (item != null ? Depth(item, open) : MemberTypes(type).Select(member => Depth(member, open)).DefaultIfEmpty(0).Max());
        open.Remove(type);
        return depth;
    }

    // Types the XML writer writes as the text of their element.
    private static bool IsText(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
        || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid) || type == typeof(byte[]);

    private static Type ItemType(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    // The members the XML writer writes: public fields that can be set, and public read-write properties.
    private static IEnumerable<Type> MemberTypes(Type type)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in type.GetFields(flags))
        {
            if (!field.IsInitOnly)
                yield return field.FieldType;
        }
        foreach (var property in type.GetProperties(flags))
        {
            if (property.GetGetMethod() != null && property.GetSetMethod() != null && property.GetIndexParameters().Length == 0)
                yield return property.PropertyType;
        }
    }

    private static string InnermostMessage(Exception exception)
    {
        while (exception.InnerException != null)
            exception = exception.InnerException;
        return exception.Message;
    }
}
