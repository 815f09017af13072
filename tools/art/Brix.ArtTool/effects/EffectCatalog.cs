/*
 * Lists the flipbooks to be generated: twenty fixed ones, then four for each element in Palette,
 * forty in all. EffectGenerator walks the list, lets EffectPainter draw the frames by style name,
 * and copies rate, looping, anchor and blend into the index.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Effects;

/// <summary>A flipbook: style, colour, frame count and size, play rate, looping, where it sits on a unit.</summary>
public sealed record EffectSpec(string Id, string Style, SKColor Colour, int Frames, int Size, int Fps, bool Loop, string Anchor, string Blend = "add");

/// <summary>
/// An id must be unique, as it names the atlas file and its frames. It also seeds the random
/// placement, so renaming an effect changes how it looks.
/// </summary>
public static class EffectCatalog
{
    public static IReadOnlyList<EffectSpec> All()
    {
        // The three numbers are frames, pixel size and frames per second: Teleport plays 10 frames
        // at 20 per second, so half a second. A style must be one that EffectPainter.Paint knows,
        // or generation throws. An effect that does not loop needs at least two frames, because
        // its phase is divided by frames minus one.
        var list = new List<EffectSpec>
        {
            new("Teleport", "teleport", new SKColor(0x6F, 0xC0, 0xFF), 10, 160, 20, false, "feet"),
            new("TeleportGreen", "teleport", new SKColor(0x6F, 0xE0, 0x5A), 10, 160, 20, false, "feet"),
            new("TeleportOrange", "teleport", new SKColor(0xFF, 0x9A, 0x3C), 10, 160, 20, false, "feet"),
            new("Heal", "heal", new SKColor(0x6F, 0xE0, 0x5A), 8, 128, 16, false, "pivot"),
            new("BuffUp", "buff", new SKColor(0xFF, 0xC8, 0x3D), 8, 128, 16, false, "pivot"),
            new("DebuffDown", "debuff", new SKColor(0xB0, 0x5C, 0xF2), 8, 128, 16, false, "pivot"),
            new("Shield", "shield", new SKColor(0x6F, 0xC0, 0xFF), 8, 128, 10, true, "pivot"),
            new("Burn", "burn", new SKColor(0xF5, 0x56, 0x3F), 8, 128, 14, true, "feet"),
            new("Poison", "poison", new SKColor(0x8B, 0xD6, 0x3A), 8, 128, 12, true, "pivot"),
            new("Stun", "stun", new SKColor(0xFF, 0xD8, 0x4A), 8, 128, 12, true, "headTop", "alpha"),
            new("Freeze", "freeze", new SKColor(0x8F, 0xD8, 0xFF), 8, 128, 8, true, "pivot", "alpha"),
            new("MindControl", "mind", new SKColor(0xC0, 0x50, 0xFF), 8, 128, 12, true, "headTop"),
            new("Resurrect", "resurrect", new SKColor(0xFF, 0xE0, 0x80), 12, 160, 16, false, "feet"),
            new("Explosion", "explosion", new SKColor(0xFF, 0x8A, 0x3C), 10, 160, 20, false, "pivot"),
            new("BossAlarm", "alarm", new SKColor(0xE8, 0x45, 0x3C), 8, 192, 10, true, "screen", "alpha"),
            new("ResetBeam", "beam", new SKColor(0x6F, 0xC0, 0xFF), 10, 160, 14, false, "screen"),
            new("TimeTravel", "clock", new SKColor(0x6F, 0xC0, 0xFF), 10, 160, 12, true, "screen", "alpha"),
            new("Slash", "slash", new SKColor(0xFF, 0xF0, 0xC0), 8, 128, 24, false, "pivot"),
            new("Smoke", "smoke", new SKColor(0x9A, 0x90, 0x98), 8, 128, 16, false, "feet", "alpha"),
            new("LevelUp", "buff", new SKColor(0x6F, 0xE0, 0x5A), 8, 128, 16, false, "pivot"),
        };
        foreach (var e in Palette.Elements)
        {
            var col = Palette.Element(e);
            // EffectGenerator builds the Impact and Caster ids from the same element names for its
            // rays and chains, so these prefixes must change in both places.
            list.Add(new("Impact" + e, "impact", col, 8, 128, 24, false, "hit"));
            list.Add(new("Burst" + e, "burst", col, 8, 128, 18, false, "pivot"));
            list.Add(new("Caster" + e, "glow", col, 6, 128, 12, true, "pivot"));
            list.Add(new("Aura" + e, "aura", col, 8, 128, 10, true, "feet"));
        }
        return list;
    }
}
