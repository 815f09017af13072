using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

/// <summary>Base of every screen's open properties.</summary>
public class ScreenProperties
{
    /// <summary>Where a template instance is placed; null = the popups container.</summary>
    public SceneObject? ParentTransform { get; set; }

    /// <summary>Open the screen as an instance of its template instead of loading its scene.</summary>
    public bool FromPrefab { get; set; }

    public bool WithoutOpenAnimation { get; set; }
}
