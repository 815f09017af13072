/*
 * Describes one character's appearance as an immutable record of plain values: build, colours,
 * face, headgear, clothing and weapon names. Id and Kind must be given, while the other properties
 * fall back to a default, so a character states just where it differs. The string properties
 * accept any text, so a misspelled name gets past the compiler.
 */
using SkiaSharp;

namespace Brix.ArtTool.Units;

public enum BodyPlan { Humanoid, Robed, Blob }

public enum FaceStyle { Normal, Glow, Skull }

/// <summary>Everything that makes one character look like itself; the painters read only this.</summary>
public sealed record UnitLook
{
    public required string Id { get; init; }
    public required string Kind { get; init; }
    public string Profession { get; init; } = "Warrior";
    public string Element { get; init; } = "Fire";
    public BodyPlan Plan { get; init; } = BodyPlan.Humanoid;
    public float Scale { get; init; } = 1f;
    public float Width { get; init; } = 1f;
    /// <summary>
    /// The three-argument SKColor constructor sets alpha to 255, so this default and the other
    /// default colours are opaque.
    /// </summary>
    public SKColor Skin { get; init; } = new(0xF6, 0xC9, 0xA0);
    public SKColor Hair { get; init; } = new(0x6B, 0x3E, 0x26);
    public string HairStyle { get; init; } = "short";
    public SKColor Outfit { get; init; } = new(0x4F, 0x6F, 0xC8);
    public SKColor Outfit2 { get; init; } = new(0xE8, 0xD8, 0xB8);
    public SKColor Boots { get; init; } = new(0x6B, 0x44, 0x2A);
    public SKColor Eyes { get; init; } = new(0x2B, 0x1D, 0x1A);
    public string Headgear { get; init; } = "none";
    public SKColor HeadgearColour { get; init; } = new(0xB9, 0xC4, 0xD0);
    /// <summary>
    /// Bool properties without an initialiser start as false, so these features are opt-in;
    /// HasHeads is the one that starts true.
    /// </summary>
    public bool Armor { get; init; }
    public bool Cape { get; init; }
    public bool Beard { get; init; }
    public bool PointyEars { get; init; }
    public bool BigEars { get; init; }
    public bool Tusks { get; init; }
    public bool Horns { get; init; }
    public bool Stitches { get; init; }
    public FaceStyle Face { get; init; } = FaceStyle.Normal;
    public SKColor GlowColour { get; init; } = new(0xFF, 0xE0, 0x60);
    public string Blob { get; init; } = "";
    public string WeaponMain { get; init; } = "";
    public string WeaponBack { get; init; } = "";
    public bool HasHeads { get; init; } = true;
}
