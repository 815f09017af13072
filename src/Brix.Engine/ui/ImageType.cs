namespace Brix.Engine.Ui;

/// <summary>How an image fills its rect.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,

    /// <summary>9-slice: borders kept at their pixel size (scaled by the canvas), the middle stretched.</summary>
    Sliced,

    /// <summary>The sprite repeated at its pixel size.</summary>
    Tiled,

    /// <summary>Only the <see cref="Image.FillAmount"/> part shown, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
