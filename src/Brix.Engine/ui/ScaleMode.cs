namespace Brix.Engine.Ui;

/// <summary>How a canvas scaler picks the scale factor.</summary>
public enum ScaleMode
{
    /// <summary>One canvas unit per window pixel times <see cref="CanvasScaler.ConstantScale"/>.</summary>
    ConstantPixelSize,

    /// <summary>Fit the reference resolution to the window, blending width and height by the match value.</summary>
    ScaleWithScreenSize,
}
