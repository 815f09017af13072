namespace Brix.Engine.Layout;

/// <summary>How a content-size fitter sizes one axis.</summary>
public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
