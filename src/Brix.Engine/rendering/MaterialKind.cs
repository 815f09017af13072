namespace Brix.Engine.Rendering;

/// <summary>How a renderer shades a graphic.</summary>
public enum MaterialKind
{
    Default,

    /// <summary>Desaturated: grey = luminance of the texel, then tinted by the colour.</summary>
    Greyscale,

    /// <summary>
    /// The colour where the texture is clear, nothing where it is opaque (alpha = colour alpha × (1 − texel alpha)):
    /// a shade drawn with a graphic's sprite leaves a hole of that graphic's shape.
    /// </summary>
    CutOut,
}
