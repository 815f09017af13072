namespace Brix.Engine.Rendering;

/// <summary>How a renderer shades a graphic.</summary>
public enum MaterialKind
{
    Default,

    /// <summary>Desaturated: grey = luminance of the texel, then tinted by the colour.</summary>
    Greyscale,
}
