/*
 * Holds the shared colours, the lists of element, profession and quality names, and the arithmetic
 * that derives new shades. Element and Quality map a name to its colour and fall back to a grey
 * for a name they do not know, without an error. Lighter and Darker both go through Mix, so
 * rounding and clamping are settled in one place.
 */
using SkiaSharp;

namespace Brix.ArtTool.Core;

/// <summary>The house palette: every generator takes its colours from here so the game reads as one style.</summary>
public static class Palette
{
    public static readonly SKColor Outline = new(0x2B, 0x1D, 0x1A);
    public static readonly SKColor Ink = new(0x3A, 0x28, 0x22);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xDD);
    public static readonly SKColor Paper = new(0xF3, 0xE3, 0xC3);
    public static readonly SKColor Wood = new(0x9A, 0x5B, 0x34);
    public static readonly SKColor WoodDark = new(0x6B, 0x3B, 0x22);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x3D);
    public static readonly SKColor GoldDark = new(0xC9, 0x84, 0x1C);
    public static readonly SKColor Steel = new(0xB9, 0xC4, 0xD0);
    public static readonly SKColor SteelDark = new(0x6E, 0x7B, 0x8B);
    public static readonly SKColor Leather = new(0x8A, 0x55, 0x33);
    /// <summary>
    /// The fourth value is alpha, so this colour is translucent, unlike the others here.
    /// </summary>
    public static readonly SKColor Shadow = new(0x1A, 0x10, 0x18, 0x70);
    public static readonly SKColor Navy = new(0x24, 0x2E, 0x4F);
    public static readonly SKColor NavyLight = new(0x36, 0x45, 0x70);
    public static readonly SKColor Green = new(0x5B, 0xC2, 0x4A);
    public static readonly SKColor Red = new(0xE8, 0x45, 0x3C);
    public static readonly SKColor Blue = new(0x3F, 0x8C, 0xF5);
    public static readonly SKColor Purple = new(0xA2, 0x5B, 0xF0);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x3C);
    public static readonly SKColor White = SKColors.White;

    /// <summary>
    /// Effect ids are built from these names, and the order decides ties when a colour is matched
    /// to its closest element. Each name also needs a case in Element, or it turns grey.
    /// </summary>
    public static readonly string[] Elements = ["Water", "Fire", "Metal", "Sun", "Moon"];
    public static readonly string[] Professions = ["Warrior", "Ranger", "Mage", "Support"];
    public static readonly string[] Qualities = ["Default", "Common", "Rare", "Epic", "Legendary"];

    public static SKColor Element(string element) => element switch
    {
        "Water" => new SKColor(0x3F, 0xA9, 0xF5),
        "Fire" => new SKColor(0xF5, 0x56, 0x3F),
        "Metal" => new SKColor(0x9F, 0xB0, 0xC4),
        "Sun" => new SKColor(0xFF, 0xC2, 0x2E),
        "Moon" => new SKColor(0x9B, 0x6B, 0xFF),
        _ => new SKColor(0xC8, 0xC8, 0xC8),
    };

    /// <summary>
    /// Matching is case-sensitive, and an unknown quality looks the same as Default.
    /// </summary>
    public static SKColor Quality(string quality) => quality switch
    {
        "Default" => new SKColor(0x8C, 0x93, 0x9C),
        "Common" => new SKColor(0x6F, 0xC2, 0x5A),
        "Rare" => new SKColor(0x3F, 0x8C, 0xF5),
        "Epic" => new SKColor(0xB0, 0x5C, 0xF2),
        "Legendary" => new SKColor(0xFF, 0x9F, 0x1C),
        _ => new SKColor(0x8C, 0x93, 0x9C),
    };

    /// <summary>
    /// Alpha is mixed as well, and white is opaque, so a translucent colour gets more solid: alpha
    /// 100 at 0.5 becomes 178. Set the alpha after this call, not before.
    /// </summary>
    public static SKColor Lighter(this SKColor c, float amount) => Mix(c, SKColors.White, amount);
    /// <summary>
    /// Moves towards a warm, near-black tone and not pure black. That tone is opaque too, so alpha
    /// rises as in Lighter.
    /// </summary>
    public static SKColor Darker(this SKColor c, float amount) => Mix(c, new SKColor(0x20, 0x10, 0x18), amount);
    public static SKColor WithA(this SKColor c, byte a) => c.WithAlpha(a);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // With t held to 0..1 each channel stays between its two inputs, so the byte casts below
        // cannot overflow.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
            (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
            (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// Alpha comes last and only when the colour is not opaque: Shadow gives #1A101870, Gold gives
    /// #FFC83D.
    /// </summary>
    public static string Hex(SKColor c) => c.Alpha == 255
        ? $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}"
        : $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}{c.Alpha:X2}";
}
