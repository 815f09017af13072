namespace Brix.Engine.Raylib.Text;

/// <summary>
/// The characters every game font is loaded with. Raylib rasterises only what it is given, so Czech, Polish,
/// Russian and Ukrainian letters must be listed here or they draw as '?'.
/// </summary>
public static class GlyphRanges
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1: German, French, Spanish, Portuguese, Italian
        (0x0100, 0x017F), // Latin Extended-A: Czech, Polish, Turkish, ...
        (0x0400, 0x045F), // Cyrillic: Russian, Ukrainian, Belarusian, Bulgarian, Serbian
        (0x0490, 0x0491), // Ґ ґ
        (0x2013, 0x2014), // en and em dash
        (0x2018, 0x201E), // quotes, incl. „ for Czech, Polish and German
        (0x2022, 0x2022), // bullet
        (0x2026, 0x2026), // ellipsis
        (0x20AC, 0x20AC), // euro
        (0x2116, 0x2116), // numero sign
    ];

    /// <summary>All code points, ascending, without repeats.</summary>
    public static int[] All { get; } = Build();

    public static bool Contains(int codepoint)
    {
        foreach (var (first, last) in Ranges)
        {
            if (codepoint >= first && codepoint <= last)
            {
                return true;
            }
        }
        return false;
    }

    private static int[] Build()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++)
            {
                list.Add(c);
            }
        }
        return list.ToArray();
    }
}
