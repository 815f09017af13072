namespace Brix.Client.Screens.Framework;

/// <summary>
/// Open properties of a detail that opens over its opener: a template popup draws at least one above
/// <see cref="OverrideCameraDepth"/>, so it shows over a screen that sorts above the popup stack.
/// </summary>
public interface IOverrideCameraDepth
{
    float OverrideCameraDepth { get; }
}
