/*
 * Supplies the table of fight backgrounds as plain data. All builds one Theme per row, and the
 * private helper C turns the packed hex numbers into SKColor values. A call builds a new list with
 * new records, and ids and shape words are passed on as written.
 */
using SkiaSharp;

namespace Brix.ArtTool.Scenery;

/// <summary>Colours and shapes of one fight background.</summary>
public sealed record Theme(
    string Id,
    SKColor SkyTop, SKColor SkyBottom, SKColor Far, SKColor Mid, SKColor Ground, SKColor GroundTop, SKColor Accent,
    string Sky, string FarShape, string MidShape, string GroundShape, string Props);

public static class Themes
{
    /// <summary>
    /// Shifts each channel of 0xRRGGBB into the low eight bits, which the byte cast keeps: 0x6FC3F5
    /// gives 0x6F, 0xC3 and 0xF5. Bits above the red channel are dropped, so the colour is opaque
    /// whatever stands there.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Arguments are positional: seven colours from SkyTop to Accent, then five words from Sky to
    /// Props. Swapping two of the same type still compiles, so check a new row against the record's
    /// order; in BgSnow, peaks is the FarShape, snowPines the MidShape and iceRocks the Props.
    /// </summary>
    public static IReadOnlyList<Theme> All() =>
    [
        new("BgMeadow", C(0x6FC3F5), C(0xD8F0FF), C(0x8FB8D8), C(0x6DBA58), C(0x7CC455), C(0x9BDB6A), C(0xFFE07A), "sun", "mountains", "roundTrees", "grass", "flowers"),
        new("BgForest", C(0x5AA8D8), C(0xC8E8F0), C(0x5E8C78), C(0x3F7A4A), C(0x5A9A42), C(0x7CBA52), C(0xFFD870), "sun", "hills", "pines", "grass", "bushes"),
        new("BgDesert", C(0xF0B45A), C(0xFFE8B8), C(0xE0A870), C(0xD89858), C(0xE8C07A), C(0xF4D494), C(0xFFF0A0), "sun", "dunes", "cacti", "sand", "rocks"),
        new("BgSwamp", C(0x6A8A7A), C(0xB8D0B0), C(0x5A7A6A), C(0x4A6A4A), C(0x5A7A4A), C(0x6A8A52), C(0xC8E070), "fog", "hills", "deadTrees", "mud", "reeds"),
        new("BgSnow", C(0x8AB8E8), C(0xE8F4FF), C(0xB8D0E8), C(0xE0ECF8), C(0xEEF6FF), C(0xFFFFFF), C(0xFFFFFF), "sun", "peaks", "snowPines", "snow", "iceRocks"),
        new("BgVolcano", C(0x5A2A3A), C(0xE07A4A), C(0x6A3A3A), C(0x4A2A2A), C(0x5A3A32), C(0x7A4A3A), C(0xFF7A2A), "embers", "volcano", "spikes", "lava", "rocks"),
        new("BgCastle", C(0x7AB0E0), C(0xE8E0F0), C(0x9AA0C0), C(0x8A8AA0), C(0x9A9AA8), C(0xB8B8C4), C(0xFFD870), "clouds", "castle", "walls", "stone", "banners"),
        new("BgBeach", C(0x4AB8F0), C(0xC8F0FF), C(0x3A98D8), C(0x58C8B8), C(0xF0D8A0), C(0xF8E8B8), C(0xFFFFFF), "sun", "sea", "palms", "sand", "shells"),
        new("BgCave", C(0x2A2438), C(0x4A3A58), C(0x3A3048), C(0x4A3E5A), C(0x5A4E60), C(0x6E6070), C(0x70E0FF), "dark", "stalactites", "crystals", "stone", "crystalsSmall"),
        new("BgGraveyard", C(0x2A3058), C(0x7A6A9A), C(0x3A3A5A), C(0x3A4A4A), C(0x4A5A48), C(0x5A6A52), C(0xE0F0FF), "moon", "hills", "tombs", "grass", "bones"),
        new("BgApocalypse", C(0x3A1A22), C(0xC0502A), C(0x4A2A2A), C(0x3A2A2A), C(0x4A3430), C(0x5E443A), C(0xFF9A3A), "embers", "ruins", "deadTrees", "mud", "rocks"),
        new("BgArena", C(0x6AA8E0), C(0xF0E0C8), C(0xB8987A), C(0xC8A07A), C(0xD8B488), C(0xE8C89A), C(0xE8453C), "clouds", "arenaStands", "columns", "sand", "banners"),
        new("DummyBg", C(0xB8C0C8), C(0xE8ECF0), C(0xC8CCD4), C(0xB0B8C0), C(0xC8C8C8), C(0xD8D8D8), C(0xFFFFFF), "none", "hills", "none", "stone", "none"),
    ];
}
