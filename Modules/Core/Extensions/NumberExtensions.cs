using System.Globalization;

/// <summary>Remapping, powers, and the money, ordinal and Roman numeral texts shown to the player.</summary>
public static class NumberExtensions
{
    /// <summary>Where the currency symbol goes; the value is the number format's currency positive pattern.</summary>
    public enum CurrencySymbolPosition
    {
        NoSpaceBefore = 0,
        NoSpaceAfter = 1,
        SpaceBefore = 2,
        SpaceAfter = 3,
    }

    private const int MIN_HUGE_EXPONENT = 3;
    private const int MAX_HUGE_EXPONENT = 306;

    private static readonly double s_LargestDecimal = (double)decimal.MaxValue;

    private static readonly (int Value, string Numeral)[] s_RomanNumerals =
    {
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    };

    private static Dictionary<int, string> s_HugeMoneySuffixes;
    private static bool s_HugeMoneySuffixesInitialized;

    /// <summary>Decimal exponent (3, 6, … 306) → suffix; null until built.</summary>
    public static IReadOnlyDictionary<int, string> HugeMoneySuffixes => s_HugeMoneySuffixes;

    public static bool HugeMoneySuffixesInitialized => s_HugeMoneySuffixesInitialized;

    public static decimal Remap(this decimal value, decimal from1, decimal to1, decimal from2, decimal to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    public static double Remap(this double value, double from1, double to1, double from2, double to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>Computed in single precision, rounded to the nearest integer (halves to even).</summary>
    public static int Remap(this int value, int from1, int to1, int from2, int to2) =>
        (int)MathF.Round(((float)value).Remap(from1, to1, from2, to2));

    /// <summary>i^p in single precision, truncated toward zero.</summary>
    public static int Pow(this int i, int p) => (int)MathF.Pow(i, p);

    public static float Pow(this float f, float p) => MathF.Pow(f, p);

    /// <summary>Currency text of the value truncated downward to decimalCount places.</summary>
    public static string ToMoneyString(this double value, string currencySymbol = "$", int decimalCount = 0,
        CurrencySymbolPosition currencySymbolPosition = CurrencySymbolPosition.NoSpaceBefore)
    {
        // Truncating in decimal keeps texts such as 1.15 from showing as 1.14 through binary rounding.
        if (System.Math.Abs(value) < s_LargestDecimal && decimalCount <= 28)
        {
            var truncated = decimal.Round((decimal)value, decimalCount, MidpointRounding.ToNegativeInfinity);
            return FormatMoney(truncated, currencySymbol, decimalCount, currencySymbolPosition);
        }

        var scale = System.Math.Pow(10, decimalCount);
        return FormatMoney(System.Math.Floor(value * scale) / scale, currencySymbol, decimalCount, currencySymbolPosition);
    }

    /// <summary>Currency text of the value rounded by the formatter to decimalCount places.</summary>
    public static string ToMoneyString(this float value, string currencySymbol = "$", int decimalCount = 0,
        CurrencySymbolPosition currencySymbolPosition = CurrencySymbolPosition.NoSpaceBefore) =>
        FormatMoney(value, currencySymbol, decimalCount, currencySymbolPosition);

    public static string ToMoneyString(this int value, string currencySymbol = "$", int decimalCount = 0,
        CurrencySymbolPosition currencySymbolPosition = CurrencySymbolPosition.NoSpaceBefore) =>
        ((float)value).ToMoneyString(currencySymbol, decimalCount, currencySymbolPosition);

    /// <summary>Builds the suffix table once: K, M, B, T, then "aa" … "dt" from 10^15 to 10^306.</summary>
    public static void GenerateHugeMoneySuffixes()
    {
        if (s_HugeMoneySuffixesInitialized)
            return;
        var suffixes = new Dictionary<int, string> { [3] = "K", [6] = "M", [9] = "B", [12] = "T" };
        for (var exponent = 15; exponent <= MAX_HUGE_EXPONENT; exponent += 3)
        {
            var k = (exponent - 15) / 3;
            suffixes[exponent] = new string(new[] { (char)('a' + k / 26), (char)('a' + k % 26) });
        }
        s_HugeMoneySuffixes = suffixes;
        s_HugeMoneySuffixesInitialized = true;
    }

    /// <summary>Compact text such as "1.50K": the value over its power of 1000, truncated to decimalCount places.</summary>
    public static string ToHugeMoneyString(this double value, int decimalCount = 2)
    {
        GenerateHugeMoneySuffixes();
        var exponent = (int)(System.Math.Floor(System.Math.Log10(value) / 3) * 3);
        if (exponent < MIN_HUGE_EXPONENT)
            return value.ToMoneyString("", 0, CurrencySymbolPosition.NoSpaceAfter);
        if (exponent > MAX_HUGE_EXPONENT)
        {
            Debug.LogWarning("[HugeMoney] Arriving at max value. Clamped to 10^306. Expect weird behaviours.");
            exponent = MAX_HUGE_EXPONENT;
        }
        return (value / System.Math.Pow(10, exponent))
            .ToMoneyString(s_HugeMoneySuffixes[exponent], decimalCount, CurrencySymbolPosition.NoSpaceAfter);
    }

    public static string ToOrdinalString(this int value)
    {
        var suffix = (value % 100) switch
        {
            11 or 12 or 13 => "th",
            _ => (value % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" },
        };
        return value.ToString(CultureInfo.CurrentCulture) + suffix;
    }

    /// <summary>Roman numeral of 0..3999; 0 gives "".</summary>
    public static string ToRoman(this int number)
    {
        if (number < 0 || number > 3999)
            throw new ArgumentOutOfRangeException("insert value betwheen 1 and 3999");
        var text = new System.Text.StringBuilder();
        foreach (var (value, numeral) in s_RomanNumerals)
        {
            for (; number >= value; number -= value)
                text.Append(numeral);
        }
        return text.ToString();
    }

    private static string FormatMoney<TNumber>(TNumber value, string currencySymbol, int decimalCount,
        CurrencySymbolPosition currencySymbolPosition) where TNumber : IFormattable
    {
        var format = (NumberFormatInfo)CultureInfo.CurrentCulture.NumberFormat.Clone();
        format.CurrencySymbol = currencySymbol;
        format.CurrencyPositivePattern = (int)currencySymbolPosition;
        return value.ToString("C" + decimalCount, format);
    }
}
