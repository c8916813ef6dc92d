using System.Text;
using Brelvik.Core;

namespace Brelvik.SavedPrefsFields;

/// <summary>
/// Writes a value as the binary record stream (MS-NRBF) that stored preference entries hold: a header,
/// the value as the root record, the message end. Text, bool, int, float, double, decimal and enumerations
/// over int are written; null is written as an empty stream.
/// </summary>
public static class BinaryRecordWriter
{
    private const byte HEADER = 0;
    private const byte SYSTEM_CLASS_WITH_MEMBERS_AND_TYPES = 4;
    private const byte CLASS_WITH_MEMBERS_AND_TYPES = 5;
    private const byte BINARY_OBJECT_STRING = 6;
    private const byte MESSAGE_END = 11;
    private const byte BINARY_LIBRARY = 12;

    private const byte BINARY_TYPE_PRIMITIVE = 0;
    private const byte PRIMITIVE_BOOLEAN = 1;
    private const byte PRIMITIVE_DOUBLE = 6;
    private const byte PRIMITIVE_INT32 = 8;
    private const byte PRIMITIVE_SINGLE = 11;

    private const int ROOT_ID = 1;
    private const int LIBRARY_ID = 2;

    private static readonly string[] s_ValueMember = { "m_value" };
    private static readonly string[] s_DecimalMembers = { "flags", "hi", "lo", "mid" };
    private static readonly string[] s_EnumMember = { "value__" };

    public static byte[] Write(object value)
    {
        if (value == null)
            return Array.Empty<byte>();

        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true))
        {
            WriteHeader(writer);
            WriteRoot(writer, value);
            writer.Write(MESSAGE_END);
        }
        return stream.ToArray();
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write(HEADER);
        writer.Write(ROOT_ID);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
    }

    private static void WriteRoot(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case string text:
                writer.Write(BINARY_OBJECT_STRING);
                writer.Write(ROOT_ID);
                writer.Write(text);
                break;
            case bool b:
                WriteSystemClass(writer, "System.Boolean", s_ValueMember, PRIMITIVE_BOOLEAN);
                writer.Write(b);
                break;
            case int i:
                WriteSystemClass(writer, "System.Int32", s_ValueMember, PRIMITIVE_INT32);
                writer.Write(i);
                break;
            case float f:
                WriteSystemClass(writer, "System.Single", s_ValueMember, PRIMITIVE_SINGLE);
                writer.Write(f);
                break;
            case double d:
                WriteSystemClass(writer, "System.Double", s_ValueMember, PRIMITIVE_DOUBLE);
                writer.Write(d);
                break;
            case decimal m:
                WriteSystemClass(writer, "System.Decimal", s_DecimalMembers, PRIMITIVE_INT32);
                var bits = decimal.GetBits(m);
                writer.Write(bits[3]);
                writer.Write(bits[2]);
                writer.Write(bits[0]);
                writer.Write(bits[1]);
                break;
            case Enum e when Enum.GetUnderlyingType(e.GetType()) == typeof(int):
                WriteEnum(writer, e);
                break;
            default:
                throw new ArgumentException($"{value.GetType()} has no stored record form", nameof(value));
        }
    }

    private static void WriteSystemClass(BinaryWriter writer, string className, string[] members, byte primitiveType)
    {
        writer.Write(SYSTEM_CLASS_WITH_MEMBERS_AND_TYPES);
        WriteClassInfo(writer, className, members, primitiveType);
    }

    private static void WriteEnum(BinaryWriter writer, Enum value)
    {
        var type = value.GetType();
        writer.Write(BINARY_LIBRARY);
        writer.Write(LIBRARY_ID);
        writer.Write(CodeModuleAttribute.FullNameOf(type));

        writer.Write(CLASS_WITH_MEMBERS_AND_TYPES);
        WriteClassInfo(writer, type.FullName, s_EnumMember, PRIMITIVE_INT32);
        writer.Write(LIBRARY_ID);
        writer.Write(Convert.ToInt32(value));
    }

    // Class info then member type info: every member is a primitive of the one given type.
    private static void WriteClassInfo(BinaryWriter writer, string className, string[] members, byte primitiveType)
    {
        writer.Write(ROOT_ID);
        writer.Write(className);
        writer.Write(members.Length);
        foreach (var member in members)
            writer.Write(member);
        foreach (var _ in members)
            writer.Write(BINARY_TYPE_PRIMITIVE);
        foreach (var _ in members)
            writer.Write(primitiveType);
    }
}
