namespace Engine;

/// <summary>The index width a mesh asks for. Indices are kept as 32-bit ints either way; backends that need 16 bits split.</summary>
public enum IndexFormat
{
    UInt16,
    UInt32,
}
