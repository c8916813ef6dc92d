using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Brelvik.Templates.Core;

/// <summary>
/// Reads a saved record text that the XML reader rejects as a whole, one field at a time: a field that cannot be
/// read keeps its default and is reported, a list keeps the items that can be read, and the rest of the record is
/// kept. Damage that breaks the XML itself costs only the fields it touches when the text has the stored layout
/// (one top-level field per line group, indented by two spaces); a field nested deeper than a record can be is
/// damage too. Reading stays linear in the text.
/// </summary>
internal static partial class SaveFieldReader
{
    /// <summary>The record read field by field, or null when the text holds no record of type T at all.</summary>
    /// <param name="text">The stored XML text.</param>
    /// <param name="problems">Receives one sentence per field (or damaged stretch) that could not be read.</param>
    public static T Read<T>(string text, List<string> problems) where T : BaseData, new()
    {
        var rootName = typeof(T).GetCustomAttribute<XmlRootAttribute>()?.ElementName ?? typeof(T).Name;
        var elements = ReadElements(text, rootName, RecordText.MaxDepth(typeof(T)), problems);
        if (elements == null)
            return null;
        var serializer = new XmlSerializer(typeof(T));
        var record = new T();
        foreach (var element in elements)
        {
            var member = RecordMember.Find(typeof(T), element.Name.LocalName);
            if (member == null)
                continue;
            if (TryReadOne<T>(serializer, rootName, element, out var single))
                member.Set(record, member.Get(single));
            else if (member.IsList)
                ReadItems(serializer, rootName, element, member, record, problems);
            else
                problems.Add("the field " + member.Name + " (\"" + Shorten(element.Value) + "\") cannot be read and keeps its default");
        }
        BaseData.MakeLive(record);
        return record;
    }

    private static void ReadItems<T>(XmlSerializer serializer, string rootName, XElement list, RecordMember member, T record, List<string> problems)
    {
        var items = (System.Collections.IList)member.Get(record);
        var index = 0;
        foreach (var item in list.Elements())
        {
            if (TryReadOne<T>(serializer, rootName, new XElement(list.Name, item), out var single))
            {
                foreach (var value in (System.Collections.IList)member.Get(single))
                    items.Add(value);
            }
            else
            {
                problems.Add("the item " + index + " of " + member.Name + " (\"" + Shorten(item.Value) + "\") cannot be read and is left out");
            }
            index++;
        }
    }

    // The record of a document holding only this one field; every other field is at its default.
    private static bool TryReadOne<T>(XmlSerializer serializer, string rootName, XElement field, out T record)
    {
        try
        {
            record = (T)serializer.Deserialize(new XElement(rootName, field).CreateReader());
            return record != null;
        }
        catch (InvalidOperationException)
        {
            record = default;
            return false;
        }
    }

    /// <summary>A public field or read-write property that the XML writer writes.</summary>
    private sealed class RecordMember
    {
        private readonly FieldInfo m_Field;
        private readonly PropertyInfo m_Property;

        private RecordMember(FieldInfo field, PropertyInfo property)
        {
            m_Field = field;
            m_Property = property;
        }

        public string Name => m_Field?.Name ?? m_Property.Name;

        public bool IsList
        {
            get
            {
                var type = m_Field?.FieldType ?? m_Property.PropertyType;
                return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
            }
        }

        public static RecordMember Find(Type type, string name)
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
            var field = type.GetField(name, flags);
            if (field != null)
                return field.IsInitOnly ? null : new RecordMember(field, null);
            var property = type.GetProperty(name, flags);
            return property is { CanRead: true, CanWrite: true } ? new RecordMember(null, property) : null;
        }

        public object Get(object record) => m_Field != null ? m_Field.GetValue(record) : m_Property.GetValue(record);

        public void Set(object record, object value)
        {
            if (m_Field != null)
                m_Field.SetValue(record, value);
            else
                m_Property.SetValue(record, value);
        }
    }

    /// <summary>
    /// The root's child elements, read in order. Where the XML is broken, reading starts again at the next line
    /// that opens a top-level field; the field that was being read is reported. Null when the root is not T's.
    /// </summary>
    private static List<XElement> ReadElements(string text, string rootName, int maxDepth, List<string> problems)
    {
        text = text.Replace("\r\n", "\n", StringComparison.Ordinal);
        var lines = text.Split('\n');
        var lineStarts = LineStarts(lines);
        var elements = new List<XElement>();
        var part = new TailReader("", text, 0);
        var offset = 0;
        while (true)
        {
            string field = null;
            var fieldLine = 0;
            int failedLine;
            string failure;
            try
            {
                using var reader = XmlReader.Create(part, RecordText.Settings);
                if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != rootName)
                    return offset == 0 ? null : elements;
                if (reader.IsEmptyElement)
                    return elements;
                reader.Read();
                while (reader.MoveToContent() == XmlNodeType.Element)
                {
                    field = reader.LocalName;
                    fieldLine = offset + ((IXmlLineInfo)reader).LineNumber;
                    // The field ends at its end tag, so it is kept even when the text breaks right after it.
                    elements.Add(ReadField(reader, maxDepth));
                    field = null;
                    reader.Read();
                }
                return elements;
            }
            catch (XmlException e)
            {
                failedLine = offset + e.LineNumber;
                failure = e.Message;
            }
            if (offset == 0 && elements.Count == 0 && field == null && !RootOpensBefore(lines, rootName, failedLine))
                return null;
            if (field == null)
            {
                field = FieldOpenedOn(lines, failedLine);
                fieldLine = failedLine;
            }
            // Reading goes on at the first field after the one that broke, which may open on the line that failed.
            var next = NextFieldLine(lines, field != null ? fieldLine : failedLine);
            var what = field != null ? "the field " + field : "the text";
            problems.Add(what + " is damaged at line " + failedLine + " (" + failure + ")"
                + (field != null ? " and keeps its default" : next < 0 ? "; what follows keeps its defaults" : "; reading goes on at line " + (next + 1)));
            if (next < 0)
                return elements;
            part = new TailReader("<" + rootName + ">\n", text, lineStarts[next]);
            offset = next - 1;
        }
    }

    /// <summary>
    /// The element the reader is on, whole, leaving the reader on its end tag (or on the element itself when it is
    /// empty). An element nested deeper than <paramref name="maxDepth"/> is damage.
    /// </summary>
    private static XElement ReadField(XmlReader reader, int maxDepth)
    {
        var field = StartElement(reader);
        if (reader.IsEmptyElement)
            return field;
        var depth = reader.Depth;
        var open = field;
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    if (reader.Depth > maxDepth)
                        throw RecordText.TooDeep(reader, maxDepth);
                    var child = StartElement(reader);
                    open.Add(child);
                    if (!reader.IsEmptyElement)
                        open = child;
                    break;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace:
                    open.Add(new XText(reader.Value));
                    break;
                case XmlNodeType.EndElement when reader.Depth == depth:
                    return field;
                case XmlNodeType.EndElement:
                    open = open.Parent;
                    break;
            }
        }
        // The reader itself fails on an element the text leaves open.
        throw new XmlException("The text ends inside the field " + field.Name.LocalName + ".");
    }

    private static XElement StartElement(XmlReader reader)
    {
        var element = new XElement(XNamespace.Get(reader.NamespaceURI) + reader.LocalName);
        for (var more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
        {
            var name = reader.Name == "xmlns" ? XName.Get("xmlns") : XNamespace.Get(reader.NamespaceURI) + reader.LocalName;
            element.SetAttributeValue(name, reader.Value);
        }
        reader.MoveToElement();
        return element;
    }

    private static int[] LineStarts(string[] lines)
    {
        var starts = new int[lines.Length];
        for (var i = 1; i < lines.Length; i++)
            starts[i] = starts[i - 1] + lines[i - 1].Length + 1;
        return starts;
    }

    // Whether a line before the failed one opens the expected root.
    private static bool RootOpensBefore(string[] lines, string rootName, int failedLine)
    {
        for (var i = 0; i < failedLine - 1 && i < lines.Length; i++)
        {
            var match = OpeningTag().Match(lines[i]);
            if (match.Success && match.Groups[1].Value != "?xml")
                return match.Groups[1].Value == rootName;
        }
        return false;
    }

    // The top-level field whose opening line is the given 1-based line, if it is one.
    private static string FieldOpenedOn(string[] lines, int line)
    {
        var match = line >= 1 && line <= lines.Length ? FieldLine().Match(lines[line - 1]) : Match.Empty;
        return match.Success ? match.Groups[1].Value : null;
    }

    // The 0-based index of the first line after the given 1-based line that opens a top-level field, or -1.
    private static int NextFieldLine(string[] lines, int afterLine)
    {
        for (var i = afterLine; i < lines.Length; i++)
        {
            if (FieldLine().IsMatch(lines[i]))
                return i;
        }
        return -1;
    }

    private static string Shorten(string value) => value.Length <= 40 ? value : value[..40] + "…";

    [GeneratedRegex(@"^\s*<([?\w.:-]+)")]
    private static partial Regex OpeningTag();

    // A top-level field as the record writer lays it out: two spaces, then its opening tag.
    [GeneratedRegex(@"^  <([\w.-]+)")]
    private static partial Regex FieldLine();

    /// <summary>A head, then a text from a position on, read without copying the text.</summary>
    private sealed class TailReader(string head, string text, int start) : TextReader
    {
        private int m_Head;
        private int m_Position = start;

        public override int Peek() => m_Head < head.Length ? head[m_Head] : m_Position < text.Length ? text[m_Position] : -1;

        public override int Read()
        {
            if (m_Head < head.Length)
                return head[m_Head++];
            return m_Position < text.Length ? text[m_Position++] : -1;
        }

        public override int Read(char[] buffer, int index, int count) => Read(buffer.AsSpan(index, count));

        public override int Read(Span<char> buffer)
        {
            var fromHead = System.Math.Min(buffer.Length, head.Length - m_Head);
            head.AsSpan(m_Head, fromHead).CopyTo(buffer);
            m_Head += fromHead;
            var fromText = System.Math.Min(buffer.Length - fromHead, text.Length - m_Position);
            text.AsSpan(m_Position, fromText).CopyTo(buffer[fromHead..]);
            m_Position += fromText;
            return fromHead + fromText;
        }
    }
}
