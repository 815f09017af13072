using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll.Demo;

/// <summary>One page of the demo market: its buy button is usable only while the pages rest.</summary>
internal sealed class MarketPanel : Component, IPanelObject
{
    public Button? Buy { get; set; }

    public SceneObject PanelObject => Owner;

    public void OnParentInteractivity(bool interactive)
    {
        if (Buy != null)
        {
            Buy.Interactable = interactive;
        }
    }
}
