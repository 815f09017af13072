namespace Brix.Engine.Ui;

/// <summary>How a filled image reveals itself. Origin 0 = left / bottom / top for radial, 1 = right / top.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
