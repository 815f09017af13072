
using System.Globalization;
using Brix.Engine.Mathematics;

namespace Brix.Core.Framework;
/// <summary>Colours as hex text: "RRGGBB" out, "RRGGBB" or "RRGGBBAA" (with optional "#" or "0x") in.</summary>
public static class HexColor
{
    /// <summary>Red, green and blue as two upper-case hex digits each; alpha is not written.</summary>
    public static string ColorToHex(Rgba color) => Byte(color.R).ToString("X2", CultureInfo.InvariantCulture)
        + Byte(color.G).ToString("X2", CultureInfo.InvariantCulture)
        + Byte(color.B).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>Reads the colour; a text shorter than six digits or with non-hex digits raises the parse error.</summary>
    public static Rgba HexToColor(string hex)
    {
        hex = hex.Replace("0x", string.Empty, StringComparison.Ordinal).Replace("#", string.Empty, StringComparison.Ordinal);
        var r = byte.Parse(hex.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var g = byte.Parse(hex.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var b = byte.Parse(hex.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var a = hex.Length == 8 ? byte.Parse(hex.AsSpan(6, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) : (byte)255;
        return Rgba.FromBytes(r, g, b, a);
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
