using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>A bar scaled along x to a fraction; values are not clamped, and not-a-number shows an empty bar.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>The object that is scaled.</summary>
    public SceneObject? Bar { get; set; }

    public void SetValue(double value)
    {
        if (Bar != null)
        {
            Bar.Transform.LocalScale = new Vector3(double.IsNaN(value) ? 0 : (float)value, 1, 1);
        }
    }
}
