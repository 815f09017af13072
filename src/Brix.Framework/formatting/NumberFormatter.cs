
using System.Globalization;

namespace Brix.Core.Framework;
/// <summary>The short number texts of currency, damage and power displays (88888 → 88.88K).</summary>
public static class NumberFormatter
{
    private static readonly string[] Suffixes = { string.Empty, "K", "M", "B", "T", "q", "Q", "s", "S", "O", "N" };

    private static readonly NumberFormatInfo GemsFormat = new() { NumberGroupSeparator = " ", NumberDecimalSeparator = "." };

    /// <summary>At most four digits, truncated not rounded, with a thousands suffix from 10000 on.</summary>
    public static string ToFormattedString(double value)
    {
        var a = value;
        var index = 0;
        if (a >= 10000)
        {
            while (a >= 1000)
            {
                a /= 1000;
                index++;
            }
        }

        if (index >= Suffixes.Length)
        {
            index = Suffixes.Length - 1;
            Log.Warning("NumberFormatter: Value is out of range!");
        }

        var text = a.ToString("G15", CultureInfo.InvariantCulture);
        var dot = text.IndexOf('.');
        if (dot >= 0)
        {
            var integer = text[..dot];
            var fraction = text[(dot + 1)..].TrimEnd('0');
            var room = 4 - integer.Length;
            if (fraction.Length > room)
            {
                fraction = room < 1 ? string.Empty : fraction[..room];
            }

            fraction = fraction.TrimEnd('0');
            text = fraction.Length == 0 ? integer : integer + "." + fraction;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}{1}", text, Suffixes[index]);
    }

    /// <summary>The value rounded and grouped with blanks (1234567 → 1 234 567).</summary>
    public static string ToFormattedGemsString(double value) => Math.Round(value).ToString("#,0", GemsFormat);

    /// <summary>The value rounded and grouped with commas, as power is shown in lists (3600 → 3,600).</summary>
    public static string ToGroupedString(double value) => Math.Round(value).ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>The short form, with "x" appended below 1000 (5 → 5x).</summary>
    public static string ToFormattedAmountString(double value) => ToFormattedString(value) + (value < 1000 ? "x" : string.Empty);

    public static string? RemoveZeroFromEnd(string? text) => string.IsNullOrEmpty(text) ? text : text.TrimEnd('0');

    /// <summary>Developer check: logs the short form of a fixed list of sample values.</summary>
    public static void Test()
    {
        double[] samples = { 0.001, 2, 1561, 88888, 999999, 1000000, 9999999, 23512512, 613461456, 97100125124, 1253612.12415, 4.623745663451235e18, 12345.678, -50000 };
        foreach (var value in samples)
        {
            Log.Debug(ToFormattedString(value) + " << " + value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static string FormatToMax(string text, int max) => max < 1 ? string.Empty : text.Length <= max ? text : text[..max];
}
