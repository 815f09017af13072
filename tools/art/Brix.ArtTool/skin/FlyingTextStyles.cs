/*
 * Builds the table of floating text styles that SkinGenerator writes to ui/flyingtexts. A local
 * helper fills in what the rows share, so a row gives its id, colour and size, plus any motion or
 * prefix of its own.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Skin;

/// <summary>Floating text styles: font, size, colours, outline and the motion the text makes before it fades.</summary>
public static class FlyingTextStyles
{
    /// <summary>
    /// Both colours are text made by Palette.Hex, and a null Prefix means the row gave none.
    /// </summary>
    public sealed record Style(string Id, string Font, int Size, string Colour, string Outline, float OutlineWidth,
        float Rise, float Duration, float Punch, string? Prefix);

    public static object Build()
    {
        // Outline width is a ninth of the size, so 36 gives 4 and larger text gets a heavier edge.
        // Rows that omit punch, rise or duration get 1.15, 0.9 and 0.9.
        Style S(string id, SKColor col, int size, float punch = 1.15f, string? prefix = null, string font = "title", float rise = 0.9f, float duration = 0.9f) =>
            new(id, "fonts/Comfortaa-Bold.ttf", size, Palette.Hex(col), Palette.Hex(Palette.Outline), size / 9f, rise, duration, punch, prefix);
        // Holds Palette.Cream, not SKColors.White.
        var white = Palette.Cream;
        var bonus = new SKColor(0xFF, 0xA8, 0x30);
        var reduced = new SKColor(0xB8, 0xB0, 0xB8);
        var heal = new SKColor(0x7E, 0xE0, 0x5A);
        var skill = new SKColor(0xFF, 0xE0, 0x6A);
        var passive = new SKColor(0xC8, 0x9A, 0xFF);
        var styles = new List<Style>
        {
            S("FlyingText Normal", white, 36),
            S("FlyingText Bonus", bonus, 40),
            S("FlyingText Reduced", reduced, 32, 1.05f),
            S("FlyingText Crit Normal", white, 52, 1.45f, "!"),
            S("FlyingText Crit Bonus", bonus, 56, 1.5f, "!"),
            S("FlyingText Crit Reduced", reduced, 46, 1.35f, "!"),
            S("FlyingText Heal", heal, 36, 1.1f, "+", rise: 1.1f),
            S("FlyingText Heal Crit", heal, 50, 1.4f, "+", rise: 1.2f),
            S("FlyingText Normal Skill", skill, 42, 1.25f),
            S("FlyingText Crit Normal Skill", skill, 58, 1.55f, "!"),
            S("FlyingText PassiveSkill", passive, 36, 1.15f),
            S("FlyingText Crit PassiveSkill", passive, 50, 1.45f, "!"),
            S("FlyingText Shield", new SKColor(0x8F, 0xD0, 0xFF), 34, 1.1f),
            S("FlyingText BonusEnergy", new SKColor(0x4F, 0xD8, 0xF0), 34, 1.1f, "+"),
            S("FlyingUIText", white, 44, 1.1f, rise: 1.4f, duration: 1.4f),
            S("FlyingUIRewardText", Palette.Gold, 44, 1.2f, "+", rise: 1.2f, duration: 1.2f),
        };
        // Wrapped in an object so the list sits under a styles property rather than at the top
        // level.
        return new { styles };
    }
}
