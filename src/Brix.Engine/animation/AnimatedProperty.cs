namespace Brix.Engine.Animation;

/// <summary>What a clip track changes on its object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position x (for rects: the same move of the anchored position).</summary>
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,

    /// <summary>Both scale axes.</summary>
    Scale,

    /// <summary>Local rotation in degrees.</summary>
    Rotation,

    /// <summary>Canvas group alpha if the object has one, else the graphic's or sprite renderer's alpha.</summary>
    Alpha,

    /// <summary>Colour of the graphic or sprite renderer (keys hold colours).</summary>
    Colour,

    /// <summary>Sprite of the image or sprite renderer (keys hold sprites; no blending).</summary>
    Sprite,

    /// <summary>The object's active flag (value above 0.5 = active; no blending).</summary>
    Active,
}
