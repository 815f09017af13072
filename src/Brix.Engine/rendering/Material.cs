using Brix.Engine.Mathematics;

namespace Brix.Engine.Rendering;

/// <summary>A named shading choice for images, sprites and text (text materials may add an outline).</summary>
public sealed class Material(string name, MaterialKind kind = MaterialKind.Default)
{
    /// <summary>The shared desaturating material, addressed as "GrayscaleSprite".</summary>
    public static readonly Material Greyscale = new("GrayscaleSprite", MaterialKind.Greyscale);

    /// <summary>The shared material that paints around a sprite's shape (<see cref="MaterialKind.CutOut"/>).</summary>
    public static readonly Material CutOut = new("CutOutSprite", MaterialKind.CutOut);

    public string Name { get; } = name;

    public MaterialKind Kind { get; } = kind;

    /// <summary>Text outline colour (used when <see cref="OutlineWidth"/> is above 0).</summary>
    public Rgba OutlineColour { get; init; } = Rgba.Black;

    /// <summary>Text outline width in canvas units; 0 = none.</summary>
    public float OutlineWidth { get; init; }

    public override string ToString() => Name;
}
