using System.Globalization;
using System.Numerics;

/// <summary>Number, boolean and version parsing of data texts (invariant culture, "n%" meaning n/100).</summary>
public static partial class StringExtensions
{
    private const string UNEXPECTED_PERCENTAGE = "Unexpected percentage string";

    /// <summary>"" gives 0; otherwise an invariant 32-bit integer.</summary>
    public static int ToInt(this string text) => text == "" ? 0 : int.Parse(text, CultureInfo.InvariantCulture);

    public static float ToFloat(this string text) => ParseNumber(text, 100f);

    public static double ToDouble(this string text) => ParseNumber(text, 100d);

    public static decimal ToDecimal(this string text) => ParseNumber(text, 100m);

    /// <summary>False only for "false" in any letter case; every other text, "" included, is true.</summary>
    public static bool ToBool(this string text) => !string.Equals(text, "false", StringComparison.OrdinalIgnoreCase);

    /// <summary>"1.2.3" gives 10203: each piece weighs a power of 100. Anything malformed or too large gives 0.</summary>
    public static int ToVersionInt(this string version)
    {
        if (string.IsNullOrEmpty(version))
            return 0;
        var pieces = version.Split('.');
        long total = 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.CurrentCulture, out var piece))
                return 0;
            var weight = MathF.Pow(100f, pieces.Length - 1 - i);
            if (weight > int.MaxValue)
                return 0;
            total += (long)piece * (int)weight;
            if (total > int.MaxValue || total < int.MinValue)
                return 0;
        }
        return (int)total;
    }

    private static T ParseNumber<T>(string text, T hundred) where T : INumber<T>
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text == "")
            return T.Zero;
        if (!text.EndsWith('%'))
            return T.Parse(text, CultureInfo.InvariantCulture);
        var pieces = text.Split('%');
        if (pieces.Length != 2 || pieces[1] != "")
            throw new FormatException(UNEXPECTED_PERCENTAGE);
        return T.Parse(pieces[0], CultureInfo.InvariantCulture) / hundred;
    }
}
