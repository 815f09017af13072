namespace Brix.Engine.Ui;

/// <summary>How a canvas scaler picks the scale factor.</summary>
public enum ScaleMode
{
    /// <summary>One canvas unit per window pixel times <see cref="CanvasScaler.ConstantScale"/>.</summary>
    ConstantPixelSize,

    /// <summary>Fit the reference resolution to the window, blending width and height by the match value.</summary>
    ScaleWithScreenSize,

    /// <summary>
    /// The whole reference resolution stays in the window: the height is matched on windows at least as wide as
    /// the reference, the width on narrower ones, decided again at every fit so a resized window follows.
    /// </summary>
    MatchByAspect,
}
