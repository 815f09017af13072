using System.Globalization;

namespace Brix.Client.Debug.ExpeditionEditor;

/// <summary>A minimum and a maximum, written "min,max" in the editor's fields.</summary>
public sealed record IntPair(int Min, int Max)
{
    /// <summary>Reads "min,max"; anything else is refused naming the field.</summary>
    public static IntPair Parse(string text, string field)
    {
        var parts = (text ?? string.Empty).Split(',');
        if (parts.Length != 2
            || !int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var min)
            || !int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var max))
        {
            throw new FormatException(field + ": \"" + text + "\" is not two integers separated by \",\"");
        }

        return new IntPair(min, max);
    }

    public override string ToString() => Min.ToString(CultureInfo.InvariantCulture) + "," + Max.ToString(CultureInfo.InvariantCulture);
}
