/*
 * Sample enumerations for the stored-value tests: int-based with a gap and a negative number,
 * nested in a class, unlisted, and byte-based as a case to refuse.
 */
using Brelvik.Core;

namespace Toolkit.Tests.SavedPrefsFields;

[CodeModule("Brelvik.Tests.Records")]
public enum Shade
{
    Dark = 0,
    Light = 7,
    Below = -3,
}

[CodeModule("Brelvik.Tests.Records")]
public static class Palette
{
    public enum Tone
    {
        Warm = 1,
        Cold = 2,
    }
}

/// <summary>An enumeration no stored field has declared.</summary>
public enum Unlisted
{
    One = 1,
}

public enum SmallShade : byte
{
    Dim = 1,
}
