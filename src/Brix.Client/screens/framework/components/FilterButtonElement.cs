using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>One toggle of a list's filter bar; subclasses carry what they filter by and draw their selected look.</summary>
public class FilterButtonElement : Component
{
    private static readonly Vector3 SelectedScale = new(1.2f, 1.2f, 1);

    public Toggle? Toggle { get; set; }

    public bool IsOn
    {
        get => Toggle?.IsOn == true;
        set
        {
            if (Toggle != null)
            {
                Toggle.IsOn = value;
            }
        }
    }

    /// <summary>Draws the on or off look: slightly larger while on.</summary>
    public virtual void RefreshSelected() => Transform.LocalScale = IsOn ? SelectedScale : Vector3.One;
}
